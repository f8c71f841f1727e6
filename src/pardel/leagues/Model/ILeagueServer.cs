using R3;

namespace Tessik.Pardel.Leagues;

/// <summary>
/// Serves one league group: its current season, the player's division and its leaderboard, score
/// changes, other participants' public data and the reward tables. <see cref="IsInitialized"/> turns
/// true once, at the first sign-in, and <see cref="PlayerUID"/> is set then; before that most
/// operations fail at once.
/// </summary>
public interface ILeagueServer<TPlayerData>
    where TPlayerData : PlayerPublicData
{
    ReadOnlyReactiveProperty<bool> IsInitialized { get; }

    string? PlayerUID { get; }

    /// <summary>The group's current season, or null when no league runs now.</summary>
    Task<string?> GetCurrentSeasonId();

    Task<bool> IsPlayerJoined(string seasonId);

    Task<LeagueDivision> Join(string seasonId);

    Task<LeagueDivision> GetLeagueDivision(string seasonId);

    /// <summary>Reloads the division's leaderboard; yields the very board the division holds.</summary>
    Task<Leaderboard> RefreshLeaderboard(LeagueDivision leagueDivision);

    /// <summary>Applies every delta, in order; completes when all are applied.</summary>
    Task UploadScoreDeltas(LeagueDivision leagueDivision, PlayerScoreDelta[] playerScoreDeltas);

    /// <summary>The participant's public data; a bot's is generated from its nickname.</summary>
    Task<TPlayerData> GetPlayerData(LeaderboardEntry leaderboardEntry);

    Task<Dictionary<LeagueEnum, List<LeaderboardReward>>> GetDailyRewards(LeagueDivision leagueDivision);

    Task<Dictionary<LeagueEnum, List<LeaderboardReward>>> GetSeasonRewards(LeagueDivision leagueDivision);
}
