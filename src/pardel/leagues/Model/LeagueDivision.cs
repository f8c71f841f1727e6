namespace Tessik.Pardel.Leagues;

/// <summary>
/// One loaded division: the ids that name it, its leaderboard period on the game clock (UTC+9 wall
/// time), its tier and its leaderboard. Built whole by a server and shared by reference; only the
/// leaderboard changes afterwards. Two divisions are equal when their ids and tier are.
/// </summary>
public sealed class LeagueDivision(
    string leagueGroupId,
    string leagueSeasonId,
    string leagueId,
    string divisionId,
    DateTime startTime,
    DateTime endTime,
    LeagueEnum league,
    Leaderboard leaderboard) : IEquatable<LeagueDivision>
{
    public readonly string leagueGroupId = leagueGroupId;
    public readonly string leagueSeasonId = leagueSeasonId;
    public readonly string leagueId = leagueId;
    public readonly string divisionId = divisionId;
    public readonly DateTime startTime = startTime;

    /// <summary>The league manager ends the season locally once the game clock reaches it.</summary>
    public readonly DateTime endTime = endTime;

    public readonly LeagueEnum league = league;
    public readonly Leaderboard leaderboard = leaderboard;

    public bool Equals(LeagueDivision? other) =>
        other is not null
        && (ReferenceEquals(this, other)
            || (string.Equals(leagueSeasonId, other.leagueSeasonId, StringComparison.Ordinal)
                && league == other.league
                && string.Equals(leagueGroupId, other.leagueGroupId, StringComparison.Ordinal)
                && string.Equals(leagueId, other.leagueId, StringComparison.Ordinal)
                && string.Equals(divisionId, other.divisionId, StringComparison.Ordinal)));

    public override bool Equals(object? obj) => Equals(obj as LeagueDivision);

    public override int GetHashCode() =>
        HashCode.Combine(StringComparer.Ordinal.GetHashCode(leagueSeasonId), league, StringComparer.Ordinal.GetHashCode(leagueGroupId),
            StringComparer.Ordinal.GetHashCode(leagueId), StringComparer.Ordinal.GetHashCode(divisionId));

    public static bool operator ==(LeagueDivision? left, LeagueDivision? right) =>
        ReferenceEquals(left, right) || (left is not null && left.Equals(right));

    public static bool operator !=(LeagueDivision? left, LeagueDivision? right) => !(left == right);
}
