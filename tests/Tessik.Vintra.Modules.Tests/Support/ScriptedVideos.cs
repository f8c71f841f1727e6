using Tessik.Vintra.Products;

namespace Tessik.Vintra.Tests.Support;

/// <summary>Rewarded videos that play until the test ends them, or end at once when <see cref="Outcome"/> is set.</summary>
public sealed class ScriptedVideos : IRVAdapter
{
    public Queue<TaskCompletionSource<bool>> Playing { get; } = new();

    public List<(int Id, string Name)> Shown { get; } = [];

    public bool? Outcome { get; set; }

    public Task<bool> ShowRewardedAdAsync(int placementId, string placementName)
    {
        Shown.Add((placementId, placementName));
        if (Outcome is { } outcome)
            return Task.FromResult(outcome);
        var video = new TaskCompletionSource<bool>();
        Playing.Enqueue(video);
        return video.Task;
    }
}
