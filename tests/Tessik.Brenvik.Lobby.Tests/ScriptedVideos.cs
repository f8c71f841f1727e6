using Tessik.Vintra.Products;

namespace Tessik.Brenvik.Lobby.Tests;

/// <summary>A rewarded-video provider whose videos end when the test says so, or at once with a set outcome.</summary>
public sealed class ScriptedVideos : IRVAdapter
{
    public List<(int Id, string Name)> Shown { get; } = [];

    public TaskCompletionSource<bool>? Pending { get; private set; }

    public bool? Outcome { get; set; }

    public Task<bool> ShowRewardedAdAsync(int placementId, string placementName)
    {
        Shown.Add((placementId, placementName));
        if (Outcome is { } outcome)
            return Task.FromResult(outcome);
        Pending = new TaskCompletionSource<bool>();
        return Pending.Task;
    }
}
