/*
 * Serves the boards, their periods, ranked lists and score posts. Periods have no rows of their
 * own: Board works them out from the first start, the length and the clock, and their ids carry
 * the index. The routes that name a period go through FindPeriod, then query the Entries
 * expression, which merges posted records with the seeded bots. Lists and single records use the
 * same order and both end in Record, so a participant has the same rank in either.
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
/// Leaderboards with rolling periods of a fixed length, counted from the board's first start. The periods
/// before and after the current one are listed too: a client whose clock is up to a day off still finds the
/// period that holds its own "now". A board's seeded bots stand in every period until a score is posted for them.
/// </summary>
internal static class LeaderboardRoutes
{
    private const int DefaultLimit = 100;
    /// <summary>
    /// A larger limit in the query is cut to this without an error.
    /// </summary>
    private const int MaxLimit = 1000;

    /// <summary>A period's records with the board's bots beside them; $board and $period name the period.</summary>
    private const string Entries =
        """
        WITH entries (participant_id, score, posted_seq, is_bot) AS (
            SELECT participant_id, score, posted_seq, is_bot FROM leaderboard_records WHERE leaderboard_id = $board AND period_id = $period
            UNION ALL
            SELECT bot_id, score, position - 1000000, 1 FROM leaderboard_bots b WHERE leaderboard_id = $board
                AND NOT EXISTS (SELECT 1 FROM leaderboard_records r WHERE r.leaderboard_id = $board AND r.period_id = $period AND r.participant_id = b.bot_id))
        """;

    internal sealed record Board(string Id, string Name, string Type, string ParticipantType, bool IsActive, string ResetRule, long FirstStart, long PeriodMs, long CreatedAt, long UpdatedAt)
    {
        /// <summary>
        /// Floor and not integer division, which rounds toward zero and would be wrong before the
        /// first start. With a start of 1000 and a length of 100, a time of 950 gives -0.5 and so
        /// index -1, the period from 900 to 1000.
        /// </summary>
        public long CurrentIndex(long now) => (long)Math.Floor((now - FirstStart) / (double)PeriodMs);

        /// <summary>
        /// ParsePeriod reads this format back, so the two must change together. Records are stored
        /// under this text, and an index before the first start keeps its sign, as in "board-p-1".
        /// </summary>
        public string PeriodId(long index) => Id + "-p" + index.ToString(CultureInfo.InvariantCulture);

        /// <summary>The index of one of this board's periods up to the next one, or null.</summary>
        public long? ParsePeriod(string periodId, long now) =>
            periodId.StartsWith(Id + "-p", StringComparison.Ordinal)
            && long.TryParse(periodId.AsSpan(Id.Length + 2), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index)
            && index <= CurrentIndex(now) + 1
                ? index
                : null;

        /// <summary>
        /// Works the period out afresh on each call. With a first start of 1000 and a length of
        /// 100, index 2 runs from 1200 to 1300; at 1250 it is ACTIVE, and at exactly 1300 it is
        /// FINISHED, because the end belongs to the next period.
        /// </summary>
        public JsonObject Period(long index, long now)
        {
            var current = CurrentIndex(now);
            var start = FirstStart + (index * PeriodMs);
            return new JsonObject
            {
                ["id"] = PeriodId(index),
                ["leaderboardId"] = Id,
                ["state"] = index < current ? "FINISHED" : index == current ? "ACTIVE" : "PENDING",
                ["startAt"] = start,
                ["endAt"] = start + PeriodMs,
                ["previousPeriodId"] = PeriodId(index - 1),
                ["createdAt"] = start,
            };
        }
    }

    public static void Map(RouteGroupBuilder group)
    {
        group.MapGet("/leaderboards/{id}", (string id, Backend backend) =>
            Find(backend, id) is { } board
                ? Reply.Data(new JsonObject
                {
                    ["id"] = board.Id,
                    ["name"] = board.Name,
                    ["type"] = board.Type,
                    ["participantType"] = board.ParticipantType,
                    ["isActive"] = board.IsActive,
                    ["createdAt"] = board.CreatedAt,
                    ["updatedAt"] = board.UpdatedAt,
                    ["resetRule"] = Reply.Raw(board.ResetRule),
                })
                : Reply.NotFound("no such leaderboard"));

        group.MapGet("/leaderboards/{id}/periods", (string id, Backend backend) =>
        {
            if (Find(backend, id) is not { } board)
                return Reply.NotFound("no such leaderboard");
            var now = backend.Clock.NowMs;
            var current = board.CurrentIndex(now);
            // The next period is the last one ParsePeriod accepts. Older ones than these are not
            // listed but can still be queried by id.
            return Reply.List([board.Period(current - 1, now), board.Period(current, now), board.Period(current + 1, now)]);
        });

        group.MapGet("/leaderboards/{leaderboardId}/periods/{periodId}/query", (string leaderboardId, string periodId, int? offset, int? limit, Backend backend) =>
        {
            if (FindPeriod(backend, leaderboardId, periodId) is not { } board)
                return Reply.NotFound("no such leaderboard period");
            var skip = Math.Max(offset ?? 0, 0);
            // Without a limit 100 rows are read, and 5000 becomes 1000. The lower bound matters
            // because SQLite takes a negative LIMIT as no limit at all.
            var take = Math.Clamp(limit ?? DefaultLimit, 0, MaxLimit);
            return Reply.List(backend.Database.Read(c =>
            {
                // Equal scores go to the lower posted_seq. Posted records count up from 1 while
                // bots get their position minus 1000000, so a seeded bot comes before a player
                // with the same score, and bots tie by position.
                using var command = Command(c, null,
                    Entries + """
                    SELECT e.participant_id, e.score, e.is_bot, p.name FROM entries e LEFT JOIN players p ON p.uid = e.participant_id
                    ORDER BY e.score DESC, e.posted_seq ASC LIMIT $take OFFSET $skip
                    """,
                    ("$board", board.Id), ("$period", periodId), ("$take", take), ("$skip", skip));
                using var reader = command.ExecuteReader();
                var list = new List<JsonNode?>();
                // Ranks count from the start of the board and not of the page: with an offset of
                // 100 the first row gets rank 101.
                var rank = skip;
                while (reader.Read())
                    list.Add(Record(board.Id, periodId, reader.GetString(0), reader.GetDouble(1), ++rank, reader.GetInt64(2) != 0, PlayerStore.Text(reader, 3)));
                return list;
            }));
        });

        group.MapGet("/leaderboards/{leaderboardId}/periods/{periodId}/participants/{participantId}", (string leaderboardId, string periodId, string participantId, Backend backend) =>
        {
            if (FindPeriod(backend, leaderboardId, periodId) is not { } board)
                return Reply.NotFound("no such leaderboard period");
            // No record is an empty list, not a 404: the client would ask three more times for nothing.
            var record = backend.Database.Read(c => Ranked(c, null, board.Id, periodId, participantId));
            return Reply.List(record is null ? [] : [record]);
        });

        group.MapPost("/leaderboards/{leaderboardId}/periods/{periodId}/participants", async (string leaderboardId, string periodId, HttpContext context, Backend backend) =>
        {
            if (FindPeriod(backend, leaderboardId, periodId) is not { } board)
                return Reply.NotFound("no such leaderboard period");
            var body = await RequestBody.ReadAsync(context.Request).ConfigureAwait(false);
            var participant = body?.String("participantId");
            // The score must be a JSON number; one sent as a string is refused.
            if (string.IsNullOrEmpty(participant) || body?.Member("score") is not { ValueKind: JsonValueKind.Number } score)
                return Reply.BadRequest("participantId and score are required");
            // The score is set, not added: the caller posts its totals.
            return Reply.Data(backend.Database.Write((c, t) =>
            {
                // Each post takes the next posted_seq, counted over the whole table, even when the
                // score stays the same. If A and B both have 500 with numbers 3 and 4, a repeat by
                // A gets 5 and puts A behind B. A post under a seeded bot's id replaces that bot's
                // seeded entry for this period only.
                Execute(c, t,
                    """
                    INSERT INTO leaderboard_records (leaderboard_id, period_id, participant_id, score, posted_seq, is_bot)
                    VALUES ($board, $period, $participant, $score, (SELECT COALESCE(MAX(posted_seq), 0) + 1 FROM leaderboard_records), $bot)
                    ON CONFLICT (leaderboard_id, period_id, participant_id)
                    DO UPDATE SET score = excluded.score, posted_seq = excluded.posted_seq
                    """,
                    ("$board", board.Id), ("$period", periodId), ("$participant", participant), ("$score", score.GetDouble()),
                    ("$bot", participant.StartsWith("bot_", StringComparison.Ordinal) ? 1 : 0));
                // Runs in the same transaction, so the rank returned already takes the new score
                // into account.
                return Ranked(c, t, board.Id, periodId, participant);
            }));
        });
    }

    /// <summary>
    /// Gives null for an unknown id. The board is read afresh on each call, and inactive boards are
    /// returned like the others.
    /// </summary>
    public static Board? Find(Backend backend, string id) => backend.Database.Read(c =>
    {
        using var command = Command(c, null,
            "SELECT id, name, type, participant_type, is_active, reset_rule, first_period_starts_at, period_ms, created_at, updated_at FROM leaderboards WHERE id = $id",
            ("$id", id));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new Board(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetInt64(4) != 0, reader.GetString(5),
                reader.GetInt64(6), reader.GetInt64(7), reader.GetInt64(8), reader.GetInt64(9))
            : null;
    });

    /// <summary>
    /// Null covers both an unknown board and a period id that is malformed, belongs to another
    /// board or lies beyond the next period, so callers answer 404 alike. Finished periods pass.
    /// </summary>
    private static Board? FindPeriod(Backend backend, string leaderboardId, string periodId) =>
        Find(backend, leaderboardId) is { } board && board.ParsePeriod(periodId, backend.Clock.NowMs) is not null ? board : null;

    /// <summary>One participant's record with its rank: higher scores first, and of equal scores the earlier post.</summary>
    internal static JsonObject? Ranked(SqliteConnection connection, SqliteTransaction? transaction, string board, string period, string participant)
    {
        // The rank is one more than the number of better entries. With scores 900, 700 and 700,
        // the later of the two equal ones has two ahead of it and gets rank 3. The test must stay
        // in step with the ORDER BY of the list query.
        using var command = Command(connection, transaction,
            Entries + """
            SELECT e.participant_id, e.score, e.is_bot, p.name,
                (SELECT COUNT(*) FROM entries o WHERE o.score > e.score OR (o.score = e.score AND o.posted_seq < e.posted_seq)) + 1
            FROM entries e LEFT JOIN players p ON p.uid = e.participant_id WHERE e.participant_id = $participant
            """,
            ("$board", board), ("$period", period), ("$participant", participant));
        using var reader = command.ExecuteReader();
        // Null means the participant has neither a record nor a seeded bot here. The name comes
        // from a left join, so an id without a player row still gets a record.
        return reader.Read()
            ? Record(board, period, reader.GetString(0), reader.GetDouble(1), reader.GetInt32(4), reader.GetInt64(2) != 0, PlayerStore.Text(reader, 3))
            : null;
    }

    /// <summary>{participantId, leaderboardId, periodId, score, rank, participant {id, isBot, name}}; a bot's name is its id.</summary>
    private static JsonObject Record(string board, string period, string participant, double score, int rank, bool isBot, string? name) => new()
    {
        ["participantId"] = participant,
        ["leaderboardId"] = board,
        ["periodId"] = period,
        ["score"] = score,
        ["rank"] = rank,
        ["participant"] = new JsonObject { ["id"] = participant, ["isBot"] = isBot, ["name"] = isBot ? participant : name },
    };
}
