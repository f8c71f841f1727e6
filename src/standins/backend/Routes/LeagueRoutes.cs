/*
 * Serves league play for groups whose seasons are not stored but worked out from the group's row
 * and the clock. The season routes resolve their path through FindSeason, and the answers about a
 * division are built by ToWire. Divisions come into being on demand: Join returns the caller's
 * existing division, else takes one from OpenDivision, else has MakeDivision write a leaderboard,
 * a division row and its bots in the same transaction. Membership sits in league_members and
 * scores in leaderboard_records; AddMember writes both, and AddToRecord relies on both being
 * there. A player must therefore join before a record post can succeed.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;
using Tessik.Standins.Backend.Storage;
using Tessik.Standins.Backend.Wire;
using static Tessik.Standins.Backend.Storage.BackendDatabase;

namespace Tessik.Standins.Backend.Routes;

/// <summary>
/// League groups with back-to-back seasons of a fixed length. A player joins the running season's
/// tier-1 league: it is placed in a division that has room, or in a new one filled with the league's
/// bots, and every division ranks its members on a leaderboard of its own. Record posts add to a
/// member's score. Promotion, payouts, score resets and moving bots are not served.
/// </summary>
internal static class LeagueRoutes
{
    /// <summary>
    /// Join, OpenDivision and MakeDivision all work on this tier, so the leagues of each group need
    /// a template whose tier is 1; without one, Template throws and joining fails.
    /// </summary>
    private const int JoinTier = 1;

    /// <summary>
    /// A division's leaderboard period opens this long before its season, so that a client whose clock
    /// runs up to a day behind the server's still finds the period running.
    /// </summary>
    private static readonly long LeadInMs = (long)TimeSpan.FromHours(24).TotalMilliseconds;

    /// <summary>
    /// One league_groups row. SeasonMs must be positive, since season indexes come from dividing by
    /// it and flooring. With FirstStart 1000 and SeasonMs 500, now 1700 gives 1.4 and so index 1,
    /// while now 900 gives -0.2 and so -1; a plain cast would turn that into 0 and start the first
    /// season early. Leagues is the JSON text of an array of league templates.
    /// </summary>
    internal sealed record Group(string Id, string Name, string? Description, long FirstStart, long SeasonMs, int Capacity, double BotScoreStep, string Leagues)
    {
        /// <summary>The season running at <paramref name="now"/>; negative before the first.</summary>
        public long CurrentIndex(long now) => (long)Math.Floor((now - FirstStart) / (double)SeasonMs);

        /// <summary>
        /// Indexes count from 0, so the first season of group "g" is "g-s0". ParseSeason reads this
        /// form back, so the two must change together.
        /// </summary>
        public string SeasonId(long index) => Id + "-s" + index.ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// The start of index + 1 also serves as the end of index, which leaves no gap or overlap
        /// between seasons.
        /// </summary>
        public long StartOf(long index) => FirstStart + (index * SeasonMs);

        /// <summary>The index of one of this group's seasons, from the first to the next one, or null.</summary>
        public long? ParseSeason(string seasonId, long now) =>
            seasonId.StartsWith(Id + "-s", StringComparison.Ordinal)
            && long.TryParse(seasonId.AsSpan(Id.Length + 2), NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            && index <= CurrentIndex(now) + 1
                ? index
                : null;

        /// <summary>
        /// Group "g", index 2 and tier 1 give "g-s2-t1". AddToRecord compares this whole text with
        /// the path instead of parsing it.
        /// </summary>
        public string LeagueId(long index, int tier) => SeasonId(index) + "-t" + tier.ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// The text is parsed afresh on each call, so callers never share nodes. League still
        /// clones what it copies, because a JsonNode that already has a parent cannot be put under
        /// another.
        /// </summary>
        public IEnumerable<JsonObject> LeagueTemplates() => JsonNode.Parse(Leagues)!.AsArray().Select(static l => l!.AsObject());

        /// <summary>
        /// Throws when no template has the tier, so a tier that divisions already use must stay in
        /// the group's leagues.
        /// </summary>
        public JsonObject Template(int tier) => LeagueTemplates().First(l => (int)l["tier"]! == tier);

        /// <summary>{id, leagueSeasonId, name, tier, hasSingleDivision, divisionBotCount, initialScore, rewardConditions, dailyRewardConditions}.</summary>
        public JsonObject League(long index, JsonObject template) => new()
        {
            ["id"] = LeagueId(index, (int)template["tier"]!),
            ["leagueSeasonId"] = SeasonId(index),
            ["name"] = template["name"]?.DeepClone(),
            ["tier"] = template["tier"]!.DeepClone(),
            ["hasSingleDivision"] = template["hasSingleDivision"]?.DeepClone() ?? false,
            ["divisionBotCount"] = template["divisionBotCount"]?.DeepClone() ?? 0,
            ["initialScore"] = template["initialScore"]?.DeepClone() ?? 0,
            ["rewardConditions"] = template["rewardConditions"]?.DeepClone() ?? new JsonArray(),
            ["dailyRewardConditions"] = template["dailyRewardConditions"]?.DeepClone() ?? new JsonArray(),
        };

        /// <summary>
        /// Works for an index that has no rows at all, as everything comes from the group and the
        /// clock. The displayed name counts from 1, so index 0 is called "season 1".
        /// </summary>
        public JsonObject Season(long index, long now, bool withLeagues)
        {
            // With current at 3, index 2 is FINISHED, 3 is ACTIVE and 4 is PENDING. Before the
            // first season current is negative, which makes index 0 PENDING.
            var current = CurrentIndex(now);
            var season = new JsonObject
            {
                ["id"] = SeasonId(index),
                ["leagueGroupId"] = Id,
                ["state"] = index < current ? "FINISHED" : index == current ? "ACTIVE" : "PENDING",
                ["name"] = Name + " season " + (index + 1).ToString(CultureInfo.InvariantCulture),
                ["startAt"] = StartOf(index),
                ["endAt"] = StartOf(index + 1),
                ["previousLeagueSeasonId"] = index > 0 ? SeasonId(index - 1) : null,
            };
            // Without this the "leagues" key is absent, not an empty array.
            if (withLeagues)
                season["leagues"] = new JsonArray([.. LeagueTemplates().Select(t => League(index, t))]);
            return season;
        }
    }

    /// <summary>
    /// One league_divisions row. SeasonIndex and Tier are kept as numbers, and the season and
    /// league ids are rebuilt from them through the Group.
    /// </summary>
    private sealed record Division(string Id, string GroupId, long SeasonIndex, int Tier, string LeaderboardId, long CreatedAt);

    /// <summary>
    /// Each handler reads the clock once and passes that value on, so a season that ends during a
    /// request cannot make the lookup and the reported state disagree.
    /// </summary>
    public static void Map(RouteGroupBuilder group)
    {
        // A group whose first season is still ahead has a negative index and is listed with a null
        // currentSeason. The page size is kept at 1 or more, even when there are no groups.
        group.MapGet("/league-groups", (Backend backend) =>
        {
            var now = backend.Clock.NowMs;
            var groups = backend.Database.Read(AllGroups);
            var content = groups.Select(g => (JsonNode?)new JsonObject
            {
                ["id"] = g.Id,
                ["name"] = g.Name,
                ["description"] = g.Description,
                ["currentSeason"] = g.CurrentIndex(now) is var index and >= 0 ? g.Season(index, now, withLeagues: false) : null,
            });
            // Every group on one page.
            return Reply.Data(new JsonObject
            {
                ["content"] = new JsonArray([.. content]),
                ["page"] = new JsonObject
                {
                    ["size"] = Math.Max(groups.Count, 1),
                    ["page"] = 0,
                    ["first"] = true,
                    ["last"] = true,
                    ["numberOfElements"] = groups.Count,
                    ["totalElements"] = groups.Count,
                    ["totalPages"] = 1,
                },
            });
        });

        // The pattern "is var (g, index)" matches only when FindSeason returned a pair, so an
        // unknown group and an unusable season id end in the same not-found reply.
        group.MapGet("/league-groups/{groupId}/seasons/{seasonId}", (string groupId, string seasonId, Backend backend) =>
        {
            var now = backend.Clock.NowMs;
            return FindSeason(backend, groupId, seasonId, now) is var (g, index)
                ? Reply.Data(g.Season(index, now, withLeagues: true))
                : Reply.NotFound("no such league season");
        });

        // Only reads, and also answers for finished seasons. The next season passes FindSeason
        // too, but ends in not found because nobody can join it yet.
        group.MapGet("/league-groups/{groupId}/seasons/{seasonId}/division", (string groupId, string seasonId, HttpContext context, Backend backend) =>
        {
            var now = backend.Clock.NowMs;
            if (FindSeason(backend, groupId, seasonId, now) is not var (g, index))
                return Reply.NotFound("no such league season");
            var caller = Backend.CallerUid(context);
            var division = backend.Database.Read(c => MemberDivision(c, null, g.Id, index, caller));
            return division is null ? Reply.NotFound("the player has not joined this season") : Reply.Data(ToWire(backend, g, division, now));
        });

        // Repeating the call is harmless: a player who has joined gets the same division back and
        // nothing is added.
        group.MapPost("/league-groups/{groupId}/seasons/{seasonId}/join", (string groupId, string seasonId, HttpContext context, Backend backend) =>
        {
            var now = backend.Clock.NowMs;
            if (FindSeason(backend, groupId, seasonId, now) is not var (g, index))
                return Reply.NotFound("no such league season");
            // FindSeason accepts finished seasons and the next one, so the running season has to
            // be checked separately here.
            if (index != g.CurrentIndex(now))
                return Reply.Conflict("the season is not running");
            // The membership check, the choice of division and the inserts share one write
            // transaction, so a failure leaves no half-filled division behind.
            var caller = Backend.CallerUid(context);
            var (division, made) = backend.Database.Write((c, t) => Join(c, t, g, index, caller, now));
            if (made)
                backend.Log($"League division {division.Id} made for season {g.SeasonId(index)}");
            // ToWire finds the leaderboard through the backend, not through the transaction's
            // connection, so it runs once the write that may have made the board is over.
            return Reply.Data(ToWire(backend, g, division, now));
        });

        // The amount is added to the score; it is not a new total. The reply is the player's
        // ranked record after the addition.
        group.MapPost("/league-groups/{groupId}/seasons/{seasonId}/leagues/{leagueId}/division/{divisionId}/record",
            async (string groupId, string seasonId, string leagueId, string divisionId, HttpContext context, Backend backend) =>
            {
                var now = backend.Clock.NowMs;
                if (FindSeason(backend, groupId, seasonId, now) is not var (g, index))
                    return Reply.NotFound("no such league season");
                // The body is awaited before the transaction begins, because the delegate given to
                // Write is synchronous.
                var body = await RequestBody.ReadAsync(context.Request).ConfigureAwait(false);
                var player = body?.String("playerUid");
                if (string.IsNullOrEmpty(player) || body?.Member("amount") is not { ValueKind: JsonValueKind.Number } amount)
                    return Reply.BadRequest("playerUid and amount are required");
                // The caller comes from the request's identity and the player from the body; they
                // may differ, and AddToRecord checks each of them.
                var caller = Backend.CallerUid(context);
                return backend.Database.Write((c, t) => AddToRecord(c, t, backend, g, index, leagueId, divisionId, caller, player, amount.GetDouble()));
            });
    }

    private static Reply AddToRecord(SqliteConnection c, SqliteTransaction t, Backend backend, Group g, long index, string leagueId, string divisionId,
        string caller, string player, double amount)
    {
        // The division id alone finds the row. Its group, season and league id must then all agree
        // with the path, or the reply is not found.
        var division = FindDivision(c, t, divisionId);
        if (division is null || division.GroupId != g.Id || division.SeasonIndex != index || g.LeagueId(index, division.Tier) != leagueId)
            return Reply.NotFound("no such division");
        if (!IsMember(c, t, division.Id, caller))
            return Reply.Forbidden("the caller is not in this division");
        // The player may be another member than the caller, bots included, since bots have
        // league_members rows as well.
        if (!IsMember(c, t, division.Id, player))
            return Reply.NotFound("no such member of the division");
        // MakeDivision writes the board in the same transaction as its division, so a division
        // that was found has one.
        var board = LeaderboardRoutes.Find(backend, division.LeaderboardId)!;
        // This must equal the "-p0" id that AddMember writes, or the update below matches no row
        // and the amount is lost without an error.
        var period = board.PeriodId(0);
        // Added in one statement, so two posts that arrive together both count.
        Execute(c, t,
            """
            UPDATE leaderboard_records SET score = score + $amount, posted_seq = (SELECT COALESCE(MAX(posted_seq), 0) + 1 FROM leaderboard_records)
            WHERE leaderboard_id = $board AND period_id = $period AND participant_id = $player
            """,
            ("$amount", amount), ("$board", board.Id), ("$period", period), ("$player", player));
        // Reads through the same connection and transaction, so the rank already reflects the new
        // score.
        return Reply.Data(LeaderboardRoutes.Ranked(c, t, board.Id, period, player));
    }

    /// <summary>
    /// Made is true only when this call created the division; the route uses it to decide whether
    /// to log.
    /// </summary>
    private static (Division Division, bool Made) Join(SqliteConnection c, SqliteTransaction t, Group g, long index, string caller, long now)
    {
        if (MemberDivision(c, t, g.Id, index, caller) is { } joined)
            return (joined, false);
        var made = false;
        // A new division takes the player without another capacity check, so divisionBotCount has
        // to stay below the group's capacity. With capacity 10 and 9 bots, the first player fills
        // the division and the next one gets a new division.
        var division = OpenDivision(c, t, g, index);
        if (division is null)
        {
            division = MakeDivision(c, t, g, index, now);
            made = true;
        }
        // A template without initialScore counts as 0, the same default that League reports and
        // MakeDivision uses.
        var initial = (double?)g.Template(JoinTier)["initialScore"] ?? 0;
        AddMember(c, t, g, division, caller, isBot: false, initial);
        return (division, made);
    }

    /// <summary>
    /// Writes the leaderboard, then the division that names it, then the bots. The joining player
    /// is not included; Join adds it afterwards.
    /// </summary>
    private static Division MakeDivision(SqliteConnection c, SqliteTransaction t, Group g, long index, long now)
    {
        // The slice id[4..] below drops "div_", so a division and its board share their 12 hex
        // digits: "div_0a1b2c3d4e5f" goes with "lb_0a1b2c3d4e5f".
        var id = "div_" + Guid.NewGuid().ToString("N")[..12];
        var division = new Division(id, g.Id, index, JoinTier, "lb_" + id[4..], now);
        // The period length is measured from this earlier start to the season's end, so period 0
        // covers the whole season. For a season of 7 days it is 8 days, or 691,200,000 ms.
        var start = g.StartOf(index) - LeadInMs;
        Execute(c, t,
            """
            INSERT INTO leaderboards (id, name, type, participant_type, is_active, reset_rule, first_period_starts_at, period_ms, created_at, updated_at)
            VALUES ($id, $name, 'INSTANT', 'PLAYER', 1, '{}', $first, $period, $now, $now)
            """,
            ("$id", division.LeaderboardId), ("$name", "Division " + id), ("$first", start), ("$period", g.StartOf(index + 1) - start), ("$now", now));
        Execute(c, t,
            "INSERT INTO league_divisions (id, group_id, season_index, tier, leaderboard_id, created_at) VALUES ($id, $group, $season, $tier, $board, $now)",
            ("$id", id), ("$group", g.Id), ("$season", index), ("$tier", JoinTier), ("$board", division.LeaderboardId), ("$now", now));
        var template = g.Template(JoinTier);
        var bots = (int?)template["divisionBotCount"] ?? 0;
        // With an initial score of 100, a step of 50 and 3 bots, the bots get 250, 200 and 150, so
        // the lowest stands one step above a player who has just joined.
        var initial = (double?)template["initialScore"] ?? 0;
        // The bots stand at spread scores above the start, so that a new division has an order.
        for (var i = 0; i < bots; i++)
            AddMember(c, t, g, division, "bot_" + Guid.NewGuid().ToString("N")[..8], isBot: true, initial + (g.BotScoreStep * (bots - i)));
        return division;
    }

    /// <summary>
    /// The two rows belong together: league_members decides membership and room, and
    /// leaderboard_records holds the score that later posts update. Run it inside the transaction
    /// that found or made the division.
    /// </summary>
    private static void AddMember(SqliteConnection c, SqliteTransaction t, Group g, Division division, string participant, bool isBot, double score)
    {
        Execute(c, t,
            "INSERT INTO league_members (group_id, season_index, participant_id, division_id, is_bot) VALUES ($group, $season, $participant, $division, $bot)",
            ("$group", g.Id), ("$season", division.SeasonIndex), ("$participant", participant), ("$division", division.Id), ("$bot", isBot ? 1 : 0));
        // posted_seq is one above the highest in the whole table, not in this board, so each
        // insert or score update is numbered after all earlier ones.
        Execute(c, t,
            """
            INSERT INTO leaderboard_records (leaderboard_id, period_id, participant_id, score, posted_seq, is_bot)
            VALUES ($board, $period, $participant, $score, (SELECT COALESCE(MAX(posted_seq), 0) + 1 FROM leaderboard_records), $bot)
            """,
            ("$board", division.LeaderboardId), ("$period", division.LeaderboardId + "-p0"), ("$participant", participant), ("$score", score), ("$bot", isBot ? 1 : 0));
    }

    /// <summary>{id, leagueId, leaderboardId, league, leaderboard {..., instantPeriod}}.</summary>
    private static JsonObject ToWire(Backend backend, Group g, Division division, long now)
    {
        // Reports the board's period 0, the one that holds the division's scores, as
        // instantPeriod.
        var board = LeaderboardRoutes.Find(backend, division.LeaderboardId)!;
        return new JsonObject
        {
            ["id"] = division.Id,
            ["leagueId"] = g.LeagueId(division.SeasonIndex, division.Tier),
            ["leaderboardId"] = board.Id,
            ["league"] = g.League(division.SeasonIndex, g.Template(division.Tier)),
            ["leaderboard"] = new JsonObject
            {
                ["id"] = board.Id,
                ["name"] = board.Name,
                ["type"] = board.Type,
                ["participantType"] = board.ParticipantType,
                ["isActive"] = board.IsActive,
                ["createdAt"] = board.CreatedAt,
                ["updatedAt"] = board.UpdatedAt,
                ["resetRule"] = new JsonObject(),
                ["instantPeriod"] = board.Period(0, now),
            },
        };
    }

    /// <summary>
    /// Returns null for an unknown group or a season id that ParseSeason refuses. NumberStyles.None
    /// allows digits only, so an index is never negative. With season 3 running, "-s0" to "-s4" are
    /// accepted and "-s5" is not.
    /// </summary>
    private static (Group Group, long Index)? FindSeason(Backend backend, string groupId, string seasonId, long now) =>
        backend.Database.Read(c => AllGroups(c).FirstOrDefault(g => g.Id == groupId)) is { } g && g.ParseSeason(seasonId, now) is { } index
            ? (g, index)
            : null;

    private static List<Group> AllGroups(SqliteConnection c)
    {
        // The reader calls below go by position, so a change to this column list must be matched
        // there. Ordering by rowid keeps the list of groups stable.
        using var command = Command(c, null,
            "SELECT id, name, description, first_season_starts_at, season_ms, division_capacity, bot_score_step, leagues FROM league_groups ORDER BY rowid");
        using var reader = command.ExecuteReader();
        var groups = new List<Group>();
        while (reader.Read())
            groups.Add(new Group(reader.GetString(0), reader.GetString(1), PlayerStore.Text(reader, 2), reader.GetInt64(3), reader.GetInt64(4),
                reader.GetInt32(5), reader.GetDouble(6), reader.GetString(7)));
        return groups;
    }

    /// <summary>
    /// Expects at most one division per player and season, which Join keeps by checking here before
    /// it adds a member. Returns null for a player who has not joined.
    /// </summary>
    private static Division? MemberDivision(SqliteConnection c, SqliteTransaction? t, string groupId, long index, string participant) =>
        Scalar(c, t, "SELECT division_id FROM league_members WHERE group_id = $group AND season_index = $season AND participant_id = $participant",
            ("$group", groupId), ("$season", index), ("$participant", participant)) is string id
            ? FindDivision(c, t, id)
            : null;

    /// <summary>
    /// Bots count towards capacity, because the count takes every member row. Divisions fill oldest
    /// first, with the id settling equal creation times; at capacity 10, one with 9 members still
    /// qualifies and one with 10 does not.
    /// </summary>
    private static Division? OpenDivision(SqliteConnection c, SqliteTransaction t, Group g, long index) =>
        Scalar(c, t,
            """
            SELECT d.id FROM league_divisions d WHERE d.group_id = $group AND d.season_index = $season AND d.tier = $tier
                AND (SELECT COUNT(*) FROM league_members m WHERE m.division_id = d.id) < $capacity
            ORDER BY d.created_at, d.id LIMIT 1
            """,
            ("$group", g.Id), ("$season", index), ("$tier", JoinTier), ("$capacity", g.Capacity)) is string id
            ? FindDivision(c, t, id)
            : null;

    /// <summary>
    /// Returns null for an unknown id. The transaction may be null for plain reads, but callers
    /// inside a write pass theirs, so that a division is read in the same transaction.
    /// </summary>
    private static Division? FindDivision(SqliteConnection c, SqliteTransaction? t, string id)
    {
        using var command = Command(c, t, "SELECT id, group_id, season_index, tier, leaderboard_id, created_at FROM league_divisions WHERE id = $id", ("$id", id));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new Division(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetInt32(3), reader.GetString(4), reader.GetInt64(5))
            : null;
    }

    /// <summary>
    /// Looks in one division only, so a member of another division of the same season does not
    /// pass.
    /// </summary>
    private static bool IsMember(SqliteConnection c, SqliteTransaction t, string divisionId, string participant) =>
        Scalar(c, t, "SELECT 1 FROM league_members WHERE division_id = $division AND participant_id = $participant",
            ("$division", divisionId), ("$participant", participant)) is not null;
}
