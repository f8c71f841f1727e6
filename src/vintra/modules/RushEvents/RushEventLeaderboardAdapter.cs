using Tessik.Pardel;

namespace Tessik.Vintra.RushEvents;

/// <summary>
/// Rush-event leaderboards over the backend's leaderboard manager: the board is the one the mission group
/// names, and the score its total progress. Failures reach the caller; nothing is retried here.
/// </summary>
public sealed class RushEventLeaderboardAdapter(LeaderboardManager leaderboardManager) : IRushEventLeaderboardAdapter
{
    private readonly LeaderboardManager _leaderboardManager = leaderboardManager;

    /// <summary>Posts the progress read now, then reloads the board's top 50; a failed post is followed by no reload.</summary>
    public async Task UpdateScore(RushEvent rushEvent)
    {
        var name = rushEvent.MissionGroup.LeaderboardName;
        var score = rushEvent.MissionGroup.Progress;
        await _leaderboardManager.UpdateMyScore(name, score);
        await _leaderboardManager.RefreshLeaderboard(name, 50);
    }

    public Task<Leaderboard> GetLeaderboard(RushEvent rushEvent) => _leaderboardManager.GetLeaderboard(rushEvent.MissionGroup.LeaderboardName);

    public Task<List<LeaderboardReward>> GetRewardTable(RushEvent rushEvent) =>
        _leaderboardManager.GetRewardTable(rushEvent.MissionGroup.LeaderboardName);
}
