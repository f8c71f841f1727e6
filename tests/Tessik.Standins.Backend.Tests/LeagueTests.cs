/*
 * Walks the "arena" league group the way a client does: find the current season, join it, then
 * post amounts to the division the join returned. CurrentSeason, Join and Post wrap those three
 * steps, and RecordPath builds the post route from the ids inside the joined division, so a join
 * has to come first. A division's standings are also read through the ordinary leaderboard routes,
 * using its LeaderboardId. Each test starts its own server, and the last one moves the clock to
 * cross from one season to the next.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Standins.Backend.Tests;

/// <summary>The seeded "arena" league group: back-to-back seasons, joins into tier-1 divisions, and record posts that add.</summary>
public sealed class LeagueTests
{
    private const string Groups = "/v1/league-groups";

    private static string SeasonPath(string season) => $"{Groups}/arena/seasons/{season}";

    /// <summary>
    /// Takes the season, league and division ids from the division itself, so the path is
    /// consistent with the join that produced it. A division without its League or season id would
    /// throw here.
    /// </summary>
    private static string RecordPath(LeagueDivisionDto division) =>
        $"{SeasonPath(division.League!.LeagueSeasonId!)}/leagues/{division.LeagueId}/division/{division.Id}/record";

    /// <summary>
    /// Returns the id of the running season, and on the way asserts that the list holds one group
    /// on a single, last page.
    /// </summary>
    private static async Task<string> CurrentSeason(StandinServer server, StandinServer.Guest guest)
    {
        var page = (await server.DecodeAsync<RootPageResponseLeagueGroupDtoVoid>(HttpMethod.Get, Groups, token: guest.Token)).Data!;
        var group = Assert.Single(WireJson.ContentAs<LeagueGroupDto>(page.Content)!);
        Assert.Equal(("arena", true, 1), (group.Id, page.Page!.Last, page.Page.TotalPages));
        return group.CurrentSeason!.Id!;
    }

    private static async Task<LeagueDivisionDto> Join(StandinServer server, StandinServer.Guest guest, string season) =>
        (await server.DecodeAsync<RootLeagueDivisionDto>(HttpMethod.Post, SeasonPath(season) + "/join", token: guest.Token)).Data!;

    /// <summary>
    /// The caller supplies the token and the player names whose record changes; the two may differ.
    /// Record is null unless the status is 200, so tests of refused posts must look at Status only.
    /// </summary>
    private static async Task<(int Status, LeaderboardPeriodRecordDto? Record)> Post(StandinServer server, StandinServer.Guest caller, LeagueDivisionDto division, string player, int amount)
    {
        var (status, body, _) = await server.SendAsync(HttpMethod.Post, RecordPath(division), new JObject { ["playerUid"] = player, ["amount"] = amount }.ToString(), caller.Token);
        return ((int)status, status == HttpStatusCode.OK ? JObject.Parse(body)["data"]!.ToObject<LeaderboardPeriodRecordDto>() : null);
    }

    [Fact]
    public async Task AJoinPlacesTheCallerOnceInATierOneDivisionOfBotsWhoseBoardServesThePeriodQueries()
    {
        await using var server = await StandinServer.StartAsync();
        var ann = await server.GuestAsync();
        var season = await CurrentSeason(server, ann);
        // Before the join there is no division to show, and the route answers 404 instead of an
        // empty result.
        Assert.Equal(HttpStatusCode.NotFound, (await server.GetAsync(SeasonPath(season) + "/division", ann.Token)).Status);

        var division = await Join(server, ann, season);
        // Joining twice is harmless: the second call returns the division already assigned, and so
        // does the GET below.
        Assert.Equal(division.Id, (await Join(server, ann, season)).Id);
        Assert.Equal(division.Id, (await server.DecodeAsync<RootLeagueDivisionDto>(HttpMethod.Get, SeasonPath(season) + "/division", token: ann.Token)).Data!.Id);
        Assert.Equal((1, 29, season), (division.League!.Tier, division.League.DivisionBotCount, division.League.LeagueSeasonId));
        var period = division.Leaderboard!.InstantPeriod!;
        var now = server.Clock.GetUtcNow();
        // The period must have begun at least 24 hours before the server's time and must not have
        // ended, so a client clock up to a day behind still falls inside it.
        Assert.True(period.StartAt <= now.AddHours(-24).ToUnixTimeMilliseconds() && now.ToUnixTimeMilliseconds() < period.EndAt, "the period runs from a day back");

        // The division's leaderboard must be reachable through the general leaderboard routes,
        // with the same period id listed there as active.
        var periods = WireJson.ContentAs<LeaderboardPeriodDto>((await server.DecodeAsync<RootListResponseLeaderboardPeriodDtoVoid>(
            HttpMethod.Get, $"/v1/leaderboards/{division.LeaderboardId}/periods", token: ann.Token)).Data!.Content)!;
        Assert.Contains(periods, p => p.Id == period.Id && p.State == LeaderboardPeriodDto.StateEnum.ACTIVE);
        var records = WireJson.ContentAs<LeaderboardPeriodRecordDto>((await server.DecodeAsync<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>(
            HttpMethod.Get, $"/v1/leaderboards/{division.LeaderboardId}/periods/{period.Id}/query?offset=0&limit=50", token: ann.Token)).Data!.Content)!;
        // The 29 bots and Ann make 30 records. The limit of 50 is above that, so the last record
        // in the list is really the last on the board.
        Assert.Equal((30, 29), (records.Count, records.Count(r => r.Participant!.IsBot)));
        // Ann has posted nothing and is still listed, at rank 30: joining alone puts a player on
        // the board.
        Assert.Equal((ann.Uid, 30), (records[^1].ParticipantId, records[^1].Rank));

        var bob = await server.GuestAsync();
        // A second player lands in the same division; a join does not open a new one per player.
        Assert.Equal(division.Id, (await Join(server, bob, season)).Id);
    }

    [Fact]
    public async Task RecordPostsAddEvenWhenTheyArriveTogetherAndOnlyForMembersByMembers()
    {
        await using var server = await StandinServer.StartAsync();
        var ann = await server.GuestAsync();
        var outsider = await server.GuestAsync();
        var season = await CurrentSeason(server, ann);
        var division = await Join(server, ann, season);

        // Ten posts of 3 run concurrently. If the server read and wrote the score in separate
        // unguarded steps, some would be lost and the sum would fall short of 30.
        var posts = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => Post(server, ann, division, ann.Uid, 3)));
        Assert.All(posts, p => Assert.Equal(200, p.Status));
        // Posted only after the ten have finished, so its reply shows the final total: 10 * 3 - 5
        // = 25. It also shows that negative amounts are accepted.
        var last = await Post(server, ann, division, ann.Uid, -5);
        Assert.Equal((25m, ann.Uid), (last.Record!.Score, last.Record.ParticipantId));

        // Limit 1 fetches the leading record, whose participant is the target of the next post.
        var bot = (await server.DecodeAsync<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>(HttpMethod.Get,
            $"/v1/leaderboards/{division.LeaderboardId}/periods/{division.Leaderboard!.InstantPeriod!.Id}/query?offset=0&limit=1", token: ann.Token)).Data!;
        var top = WireJson.ContentAs<LeaderboardPeriodRecordDto>(bot.Content)!.Single();
        // A member may change the record of another participant in the division, even downwards.
        Assert.Equal(200, (await Post(server, ann, division, top.ParticipantId!, -20)).Status);
        // The status tells which side is not a member: 403 when the caller is an outsider, 404
        // when the caller belongs but the named player does not.
        Assert.Equal(403, (await Post(server, outsider, division, ann.Uid, 1)).Status);
        Assert.Equal(404, (await Post(server, ann, division, outsider.Uid, 1)).Status);
    }

    [Fact]
    public async Task EveryLeagueRouteNeedsATokenAndAStrangerSeesNoDivisionOfAnother()
    {
        await using var server = await StandinServer.StartAsync();
        var ann = await server.GuestAsync();
        var season = await CurrentSeason(server, ann);
        var division = await Join(server, ann, season);
        // A valid body from a real member, so that the missing token is the only reason for the
        // record route to refuse.
        var record = new JObject { ["playerUid"] = ann.Uid, ["amount"] = 1 }.ToString();

        // Calls the routes without a token; the method and path serve as the failure message, to
        // show which one let the call through.
        foreach (var (method, path, body) in new[]
        {
            (HttpMethod.Get, Groups, null), (HttpMethod.Get, SeasonPath(season), null), (HttpMethod.Get, SeasonPath(season) + "/division", null),
            (HttpMethod.Post, SeasonPath(season) + "/join", null), (HttpMethod.Post, RecordPath(division), record),
        })
            Assert.True((await server.SendAsync(method, path, body)).Status == HttpStatusCode.Unauthorized, $"{method} {path}");

        // A stranger holds a valid token but has not joined, so the answer is 404, not 401.
        var stranger = await server.GuestAsync();
        Assert.Equal(HttpStatusCode.NotFound, (await server.GetAsync(SeasonPath(season) + "/division", stranger.Token)).Status);
        // Adding 0 reads the score without changing it. A result of 0 shows that the post of 1
        // without a token was not counted.
        Assert.Equal(0m, (await Post(server, ann, division, ann.Uid, 0)).Record!.Score);
    }

    [Fact]
    public async Task SeasonsFollowEachOtherAndOnlyTheRunningOneCanBeJoined()
    {
        await using var server = await StandinServer.StartAsync();
        var ann = await server.GuestAsync();
        var first = await CurrentSeason(server, ann);
        var season = (await server.DecodeAsync<RootLeagueSeasonDto>(HttpMethod.Get, SeasonPath(first), token: ann.Token)).Data!;
        // Leagues are expected in ascending tier order, from 1 to 4.
        Assert.Equal([1, 2, 3, 4], season.Leagues!.Select(l => l.Tier!.Value));
        Assert.All(season.Leagues!, l => Assert.Equal((2, 2), (l.RewardConditions!.Count, l.DailyRewardConditions!.Count)));
        var division = await Join(server, ann, first);

        // Sets the clock to exactly EndAt. The end is exclusive, so at this instant the next
        // season must already be the current one.
        server.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(season.EndAt!.Value));
        // The clock jump can outlast the old token, so a new one is fetched with the same uid and
        // secret. The copy keeps Ann the same player.
        ann = ann with { Token = await server.TokenAsync(ann.Uid, ann.Secret) };
        var next = await CurrentSeason(server, ann);
        Assert.NotEqual(first, next);
        // The finished season is still known, so joining it is a 409 conflict and not a 404.
        Assert.Equal(HttpStatusCode.Conflict, (await server.SendAsync(HttpMethod.Post, SeasonPath(first) + "/join", token: ann.Token)).Status);
        // Membership does not carry over: joining the new season gives a different division.
        Assert.NotEqual(division.Id, (await Join(server, ann, next)).Id);
    }
}
