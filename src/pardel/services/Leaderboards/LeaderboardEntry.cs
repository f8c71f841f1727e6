namespace Tessik.Pardel;

/// <summary>One row of a leaderboard; rank <see cref="Unranked"/> marks a participant without a record.</summary>
public sealed class LeaderboardEntry
{
    public const int Unranked = int.MaxValue;

    /// <summary>An absent or empty nickname becomes "Player_" and four characters of the id (from index 6 for a bot).</summary>
    public LeaderboardEntry(string uid, bool isBot, string? nickname, int score, int rank)
    {
        UID = uid;
        IsBot = isBot;
        Nickname = string.IsNullOrEmpty(nickname) ? "Player_" + uid.Substring(isBot ? 6 : 0, 4) : nickname;
        Score = score;
        Rank = rank;
    }

    /// <summary>The player's own entry when the player has no record in the period.</summary>
    public LeaderboardEntry(string uid)
    {
        UID = uid;
        Nickname = "Player_" + uid.Substring(0, 4);
        Rank = Unranked;
    }

    public LeaderboardEntry(string uid, int score, int rank)
    {
        UID = uid;
        Score = score;
        Rank = rank;
    }

    public string UID { get; }

    public string? Nickname { get; private set; }

    public int Score { get; set; }

    public int Rank { get; set; }

    public bool IsBot { get; }

    public void OverrideNickname(string nickname) => Nickname = nickname;
}
