/*
 * Checks the "test" leaderboard through its HTTP routes, partly as raw JSON and partly decoded
 * into the client's own DTOs. Each test starts a fresh server and signs in at least one guest. The
 * Periods helper returns the board's list in the order finished, active, pending, so index 1 is
 * the period to post to and index 2 the one after it. Scores go to a period's participants route
 * and are read back through its query route, where players and bots are ranked together.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Standins.Backend.Tests;

/// <summary>The seeded "test" board: rolling weekly periods, ranks, score posts and the seeded bots.</summary>
public sealed class LeaderboardTests
{
    /// <summary>
    /// Moves the server clock through many instants and, at each one, asks whether a client whose
    /// clock is off by a given offset would still find itself inside a listed period and inside the
    /// announcement's time span.
    /// </summary>
    [Fact]
    public async Task AClientClockFrom21HoursBehindTo5HoursAheadFindsACurrentPeriodAndTheAnnouncement()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        var offsets = new[] { -21, -12, -9, 0, 5 }.Select(h => TimeSpan.FromHours(h)).ToArray();
        // Three weeks in 5-hour steps, plus the instants around one period's end.
        var firstEnd = DateTimeOffset.FromUnixTimeMilliseconds((long)(await Periods(server, guest))[1]["endAt"]!);
        // Steps 0 to 100 of 5 hours reach 500 hours, just under 21 days. The three extra instants
        // sit one millisecond before, exactly at and one millisecond after the end of the active
        // period. Sorting merges them in, so the clock only moves forward.
        var times = Enumerable.Range(0, 101).Select(i => StandinServer.Start.AddHours(5 * i))
            .Concat([firstEnd.AddMilliseconds(-1), firstEnd, firstEnd.AddMilliseconds(1)])
            .Order();

        foreach (var time in times)
        {
            server.Clock.SetUtcNow(time);
            var periods = await Periods(server, guest);
            // The three states must hold at the boundary too: at the exact end instant the old
            // period is already finished and the next one active.
            Assert.Equal(["FINISHED", "ACTIVE", "PENDING"], periods.Select(p => (string)p["state"]!));
            // Announcements are requested without a token, and exactly one must be present at
            // every instant.
            var announcement = Assert.Single((JArray)(await server.JsonAsync(HttpMethod.Get, "/v1/announcements"))["data"]!["content"]!);
            foreach (var offset in offsets)
            {
                // The time the client believes it is. With an offset of -21 it may fall in the
                // finished period, which is why any listed period counts and not just the active
                // one.
                var seen = (time + offset).ToUnixTimeMilliseconds();
                // Periods include their start and exclude their end, so an instant on a border
                // belongs to one period only. The announcement check below accepts both ends.
                Assert.True(periods.Any(p => (long)p["startAt"]! <= seen && seen < (long)p["endAt"]!), $"{time:O} {offset}");
                Assert.True((long)announcement["startsAt"]! <= seen && seen <= (long)announcement["endsAt"]!, $"{time:O} {offset}");
            }
        }
    }

    [Fact]
    public async Task RecordsRankByScoreThenByTheEarlierPost()
    {
        await using var server = await StandinServer.StartAsync();
        var ann = await server.GuestAsync();
        var bob = await server.GuestAsync();
        // Sets the name that the record's participant is expected to show further down.
        await server.JsonAsync(HttpMethod.Put, "/v1/players", """{"name":"Ann"}""", ann.Token);
        var period = (string)(await Periods(server, ann))[1]["id"]!;
        var board = $"/v1/leaderboards/test/periods/{period}";

        var posted = (await server.DecodeAsync<RootLeaderboardPeriodRecordDto>(HttpMethod.Post, board + "/participants",
            new JObject { ["participantId"] = ann.Uid, ["score"] = 900 }.ToString(), ann.Token)).Data!;
        // A score of 900 takes rank 2, so one bot stands above it. After the repost at 800 two
        // bots do, which puts the second bot's score between those values.
        Assert.Equal((900m, 2, "Ann", false), (posted.Score, posted.Rank, posted.Participant!.Name, posted.Participant.IsBot));
        // A post sets the score, it does not add to it; an equal score ranks after the earlier post.
        await server.JsonAsync(HttpMethod.Post, board + "/participants", new JObject { ["participantId"] = ann.Uid, ["score"] = 800 }.ToString(), ann.Token);
        // Ann's token posts Bob's score: the participantId in the body decides whose record is
        // written, not the caller.
        await server.JsonAsync(HttpMethod.Post, board + "/participants", new JObject { ["participantId"] = bob.Uid, ["score"] = 800 }.ToString(), ann.Token);

        var top = WireJson.ContentAs<LeaderboardPeriodRecordDto>((await server.DecodeAsync<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>(
            HttpMethod.Get, board + "/query?offset=0&limit=10", token: ann.Token)).Data!.Content)!;
        // Ann and Bob both have 800. Ann posted that score first and so takes rank 3, Bob rank 4.
        Assert.Equal(["bot_k7m2q9x4", "bot_p3t8w1z6", ann.Uid, bob.Uid, "bot_a5d9f2h7", "bot_r4n6b8c1"], top.Select(r => r.ParticipantId));
        Assert.Equal([1, 2, 3, 4, 5, 6], top.Select(r => r.Rank!.Value));
        Assert.Equal(("bot_k7m2q9x4", true), (top[0].Participant!.Name, top[0].Participant!.IsBot));
        Assert.All(top, r => Assert.Equal((period, "test"), (r.PeriodId, r.LeaderboardId)));

        // Offset 2 skips ranks 1 and 2. The rows keep their rank on the whole board, 3 and 4, and
        // do not restart at 1 for the page.
        var page = (JArray)(await server.JsonAsync(HttpMethod.Get, board + "/query?offset=2&limit=2", token: ann.Token))["data"]!["content"]!;
        Assert.Equal([(ann.Uid, 3), (bob.Uid, 4)], page.Select(r => ((string)r["participantId"]!, (int)r["rank"]!)));

        // With gap=0 the reply holds just the participant's own record, without neighbours.
        var mine = WireJson.ContentAs<LeaderboardPeriodRecordDto>((await server.DecodeAsync<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>(
            HttpMethod.Get, $"{board}/participants/{bob.Uid}?gap=0", token: ann.Token)).Data!.Content)!;
        Assert.Equal(4, Assert.Single(mine).Rank);
        // A player who never posted gets an empty list, not an error.
        var carol = await server.GuestAsync();
        Assert.Empty((JArray)(await server.JsonAsync(HttpMethod.Get, $"{board}/participants/{carol.Uid}?gap=0", token: carol.Token))["data"]!["content"]!);

        // Each period keeps its own records; the bots stand in every one.
        var next = (string)(await Periods(server, ann))[2]["id"]!;
        var fresh = (JArray)(await server.JsonAsync(HttpMethod.Get, $"/v1/leaderboards/test/periods/{next}/query", token: ann.Token))["data"]!["content"]!;
        Assert.All(fresh, r => Assert.StartsWith("bot_", (string)r["participantId"]!, StringComparison.Ordinal));
    }

    [Fact]
    public async Task TheBoardDecodesWithItsRewardRules()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        var board = (await server.DecodeAsync<RootLeaderboardDto>(HttpMethod.Get, "/v1/leaderboards/test", token: guest.Token)).Data!;
        Assert.Equal(("test", "Test", true), (board.Id, board.Name, board.IsActive));
        // The condition types are compared in order, so the order of the reward rules is part of
        // what the test fixes.
        Assert.Equal(
            [LeaderboardCondition.ConditionTypeEnum.RANKRANGE, LeaderboardCondition.ConditionTypeEnum.PERCENTILERANGE, LeaderboardCondition.ConditionTypeEnum.SCORERANGE],
            board.ResetRule!.RewardConditions!.Select(r => r.Condition!.ConditionType));
        Assert.All(board.ResetRule.RewardConditions!, r => Assert.NotEmpty(r.RewardMail!.Attachments!));
        var periods = WireJson.ContentAs<LeaderboardPeriodDto>((await server.DecodeAsync<RootListResponseLeaderboardPeriodDtoVoid>(
            HttpMethod.Get, "/v1/leaderboards/test/periods", token: guest.Token)).Data!.Content)!;
        Assert.Equal(LeaderboardPeriodDto.StateEnum.ACTIVE, periods[1].State);
        // The active period ends at the very instant the next one starts, leaving no gap or
        // overlap.
        Assert.Equal(periods[1].EndAt, periods[2].StartAt);
    }

    [Fact]
    public async Task AnUnknownBoardOrPeriodIsNotFound()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        // A period id ends in "-p" and a number. For an id "test-p7", the split gives 7 and later
        // becomes 8, one past the last listed period.
        var later = long.Parse(((string)(await Periods(server, guest))[2]["id"]!).Split("-p")[1], System.Globalization.CultureInfo.InvariantCulture) + 1;
        // Covers an unknown board, its period list, a period id of another board, a number past
        // the pending period and an id without a number. The malformed id is also 404, not 400.
        foreach (var path in new[] { "/v1/leaderboards/none", "/v1/leaderboards/none/periods", "/v1/leaderboards/test/periods/other-p1/query", $"/v1/leaderboards/test/periods/test-p{later}/query", "/v1/leaderboards/test/periods/test-px/query" })
            Assert.Equal(HttpStatusCode.NotFound, (await server.GetAsync(path, guest.Token)).Status);
    }

    /// <summary>
    /// Fetches a new token on each call, because callers move the clock far beyond a token's
    /// one-hour life. The result is copied to a list so that callers can index it.
    /// </summary>
    private static async Task<List<JToken>> Periods(StandinServer server, StandinServer.Guest guest)
    {
        var token = await server.TokenAsync(guest.Uid, guest.Secret);
        return [.. (JArray)(await server.JsonAsync(HttpMethod.Get, "/v1/leaderboards/test/periods", token: token))["data"]!["content"]!];
    }
}
