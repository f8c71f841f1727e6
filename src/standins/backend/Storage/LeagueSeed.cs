/*
 * Supplies the league tables and the seed part that fills league_groups. BackendDatabase runs
 * Schema with its own tables at every start, and BackendSeed calls Load as its "leagueGroups"
 * part, after the others and inside the shared seed transaction. Load writes only the groups;
 * divisions and members get their tables here but no rows. An exception from Load therefore undoes
 * the other parts loaded in the same run as well.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using static Tessik.Standins.Backend.Storage.BackendDatabase;

namespace Tessik.Standins.Backend.Storage;

/// <summary>
/// League groups of the seed. A group's seasons follow each other at a fixed length from a first start
/// counted from the seeding time; every season has the same leagues, one per tier, kept as the seed wrote them.
/// </summary>
internal static class LeagueSeed
{
    /// <summary>
    /// league_members is keyed by group, season and participant, so a participant can be in only
    /// one division per season of a group.
    /// </summary>
    public static readonly string[] Schema =
    [
        """
        CREATE TABLE IF NOT EXISTS league_groups (
            id TEXT PRIMARY KEY, name TEXT NOT NULL, description TEXT, first_season_starts_at INTEGER NOT NULL,
            season_ms INTEGER NOT NULL, division_capacity INTEGER NOT NULL, bot_score_step REAL NOT NULL, leagues TEXT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS league_divisions (
            id TEXT PRIMARY KEY, group_id TEXT NOT NULL, season_index INTEGER NOT NULL, tier INTEGER NOT NULL,
            leaderboard_id TEXT NOT NULL, created_at INTEGER NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS league_members (
            group_id TEXT NOT NULL, season_index INTEGER NOT NULL, participant_id TEXT NOT NULL, division_id TEXT NOT NULL,
            is_bot INTEGER NOT NULL, PRIMARY KEY (group_id, season_index, participant_id))
        """,
        "CREATE INDEX IF NOT EXISTS league_members_by_division ON league_members (division_id)",
    ];

    public static void Load(SqliteConnection c, SqliteTransaction t, JsonElement seed, DateTimeOffset now)
    {
        // A seed without a leagueGroups array adds nothing, yet LoadMissing still marks the part
        // as loaded.
        foreach (var group in BackendSeed.Array(seed, "leagueGroups"))
        {
            var id = group.GetProperty("id").GetString()!;
            var leagues = group.GetProperty("leagues");
            // A leagues value that is not an array counts as empty and fails here too; a missing
            // one has already thrown above.
            if (!BackendSeed.Array(group, "leagues").Any(l => l.GetProperty("tier").GetInt32() == 1))
                throw new FormatException($"league group {id}: a league of tier 1 is needed, where players join");
            // Lengths become milliseconds: seasonDays 7 is stored as 604800000. The start is
            // counted back from now, so firstSeasonStartsHoursAgo 24 means one day before seeding.
            // Capacity falls back to 50 and the score step to 0. A repeated id breaks the primary
            // key and fails the seed.
            Execute(c, t,
                """
                INSERT INTO league_groups (id, name, description, first_season_starts_at, season_ms, division_capacity, bot_score_step, leagues)
                VALUES ($id, $name, $description, $first, $season, $capacity, $step, $leagues)
                """,
                ("$id", id),
                ("$name", group.GetProperty("name").GetString()),
                ("$description", group.TryGetProperty("description", out var description) ? description.GetString() : null),
                ("$first", now.AddHours(-group.GetProperty("firstSeasonStartsHoursAgo").GetDouble()).ToUnixTimeMilliseconds()),
                ("$season", (long)TimeSpan.FromDays(group.GetProperty("seasonDays").GetDouble()).TotalMilliseconds),
                ("$capacity", group.TryGetProperty("divisionCapacity", out var capacity) ? capacity.GetInt32() : 50),
                ("$step", group.TryGetProperty("botScoreStep", out var step) ? step.GetDouble() : 0),
                ("$leagues", leagues.GetRawText()));
        }
    }
}
