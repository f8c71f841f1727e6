namespace Tessik.Pardel.Leagues;

/// <summary>One drawn opponent: what its leaderboard entry said when it was drawn, its data, and what a fight against it is worth.</summary>
public sealed class PvPOpponentEntry<TPlayerData>(LeaderboardEntry entry, TPlayerData playerData, int power, int winScore, int loseScore)
    where TPlayerData : PlayerPublicData
{
    public TPlayerData PlayerData { get; } = playerData;

    public string? Nickname { get; } = entry.Nickname;

    public string UID { get; } = entry.UID;

    public int Power { get; } = power;

    /// <summary>The entry's score when drawn; it is not redrawn after a fight.</summary>
    public int Rating { get; } = entry.Score;

    public int WinScore { get; } = winScore;

    /// <summary>What the player gains by losing: negative.</summary>
    public int LoseScore { get; } = loseScore;

    public bool IsBot { get; } = entry.IsBot;
}
