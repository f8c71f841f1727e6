/*
 * Checks league managers end to end: the fixture starts a server in this process, signs a guest
 * in, and builds a manager whose requests travel over HTTP. Tests wait through the fixture, which
 * steps frames until a task ends, then compare the manager's state with the number of requests the
 * server logged. Failed calls are announced before the first manager is made, because a new
 * player's joined check is answered with 404 and leaves error lines. Server and game share one
 * clock, so advancing it ends divisions on both sides.
 */
using System.Text.Json.Nodes;
using R3;
using Tessik.Engine.Injection;
using Tessik.Vintra.Time;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel.Leagues.Tests;

/// <summary>The managers over the backend league server, against the stand-in backend server over loopback HTTP.</summary>
public sealed class BackendLeagueTests
{
    /// <summary>
    /// The first season's path. Served matches a path up to the arrow in the log line, so counting
    /// this one leaves out its sub-paths such as /join and /division.
    /// </summary>
    private const string Season = "/v1/league-groups/arena/seasons/arena-s0";

    /// <summary>
    /// ToDictionary throws on a repeated key, so this also fails when two bots share an id.
    /// </summary>
    private static Dictionary<string, string> NamesByUid(LeagueManager<TestPlayerData> manager) =>
        manager.Leaderboard.Entries.Where(e => e.IsBot).ToDictionary(e => e.UID, e => e.Nickname!);

    /// <summary>
    /// Reads the scope made last, so it must be called before another manager or scope is created.
    /// </summary>
    private static ILeagueServer<TestPlayerData> ServerOf(LeagueFixture f) => f.LastScope!.Resolve<ILeagueServer<TestPlayerData>>();

    [Fact]
    public void ANewPlayerJoinsTheTierOneDivisionAndARestartLoadsItWithoutASecondJoin()
    {
        using var f = LeagueFixture.Online();
        f.ExpectFailedCalls(); // the first joined check: 404, asked four times
        var pve = f.BackendPvE();

        var division = f.Await(pve.GetLeagueDivision())!;
        Assert.Equal(("arena", "arena-s0", "arena-s0-t1", LeagueEnum.Bronze), (division.leagueGroupId, division.leagueSeasonId, division.leagueId, division.league));
        Assert.True(division.startTime < Clock.NoDebugNow && Clock.NoDebugNow < division.endTime);
        Assert.Equal((30, 29), (pve.Leaderboard.Entries.Count, pve.Leaderboard.Entries.Count(e => e.IsBot)));
        // With no score yet the player stands last, at 30 behind the 29 bots.
        Assert.Equal((f.Uid, 30), (pve.Leaderboard.MyEntry!.UID, pve.MyRank));
        Assert.True(f.Log.Contains("Player Not joined"));
        Assert.True(f.Log.Contains("Player joined league division: arena-s0-t1"));
        Assert.Equal(1, f.Served("POST", Season + "/join"));

        var names = NamesByUid(pve);
        Assert.Equal(29, names.Values.Distinct().Count());
        Assert.All(names.Values, name => Assert.Contains(name, pve.GetBotNicknames()));
        f.Await(pve.RefreshLeaderboard());
        Assert.Equal(names, NamesByUid(pve));

        // The server keeps running through a restart, so the division and the request log live on
        // while the manager and its scope are new.
        f.Restart();
        var again = f.BackendPvE();
        Assert.Equal(division.divisionId, f.Await(again.GetLeagueDivision())!.divisionId);
        // The count spans both managers: a second join would make it 2.
        Assert.Equal(1, f.Served("POST", Season + "/join"));
        Assert.Equal(names, NamesByUid(again));
    }

    [Fact]
    public void TwoFightsAtOnceBothLandAndAFailedUploadLeavesNoFlagSoTheNextRefreshRuns()
    {
        using var f = LeagueFixture.Online();
        f.ExpectFailedCalls();
        var pvp = f.PvP(backend: true);
        var opponents = f.Await(pvp.GetOpponentEntries());
        // Ratings are copied before the fights, since the scores on the board change with them.
        var scores = opponents.ToDictionary(o => o.UID, o => o.Rating);

        // Both fights are under way before either is awaited, so their uploads can overlap.
        var first = pvp.PlayPvP(opponents[0]);
        var second = pvp.PlayPvP(opponents[1]);
        f.Await(first);
        f.Await(second);
        f.Await(pvp.RefreshLeaderboard());

        int ScoreOf(string uid) => pvp.Leaderboard.Entries.Single(e => e.UID == uid).Score;
        // 35 is the 20 and the 15 that the two opponents lose below; an upload that overwrote the
        // other would leave a smaller sum.
        Assert.Equal(35, pvp.Leaderboard.MyEntry!.Score);
        Assert.Equal(scores[opponents[0].UID] - 20, ScoreOf(opponents[0].UID));
        Assert.Equal(scores[opponents[1].UID] - 15, ScoreOf(opponents[1].UID));

        var refreshes = 0;
        using var _ = pvp.OnLeaderboardRefresh.Subscribe(_ => refreshes++);
        // A failing call is tried four times, so eight failures outlast the retries and the error
        // reaches the caller.
        f.Server!.FailNext("POST", Season + "/leagues/", 8, 500);
        // Await unwraps the task with GetResult, so the ApiException arrives itself and not inside
        // an AggregateException.
        Assert.Equal(500, Assert.Throws<ApiException>(() => f.Await(pvp.PlayPvP(opponents[2]))).ErrorCode);
        Assert.False(pvp.IsUploadingScore.CurrentValue);
        Assert.False(pvp.IsFetchingOpponents);
        f.Await(pvp.RefreshLeaderboard());
        // Counting began after the earlier refreshes, so 1 means the failed fight announced none
        // and the explicit refresh ran.
        Assert.Equal(1, refreshes);
        Assert.Equal(35, pvp.Leaderboard.MyEntry!.Score);
    }

    /// <summary>
    /// With false, the first season is set to start 24 hours from now, so the manager begins
    /// without a division and gets one after 25 hours have passed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PastTheDivisionsEndTheMinuteCheckDropsItsTablesAndOpponentsAndTheNextAskJoinsTheNextSeason(bool seasonAtStart)
    {
        using var f = LeagueFixture.Online(seasonAtStart ? null : group => group["firstSeasonStartsHoursAgo"] = -24);
        f.ExpectFailedCalls();
        var pvp = f.PvP(backend: true);
        if (!seasonAtStart)
        {
            Assert.Null(f.Await(pvp.GetLeagueDivision()));
            f.Advance(TimeSpan.FromHours(25));
        }
        var first = f.Await(pvp.GetLeagueDivision())!;
        var opponents = f.Await(pvp.GetOpponentEntries());
        var rewards = f.Await(pvp.GetDailyRewards(LeagueEnum.Bronze));
        var changes = 0;
        using var _ = pvp.OnSeasonChanged.Subscribe(_ => changes++);

        // The time left plus one minute puts the clock just past the end, and Advance then ticks
        // the game clock, which triggers the check.
        f.Advance(first.endTime - Clock.NoDebugNow + TimeSpan.FromMinutes(1));

        Assert.Equal(1, changes);
        // Once the division is dropped, reading the board throws until the next division is
        // loaded.
        Assert.Throws<InvalidOperationException>(() => pvp.Leaderboard);
        var next = f.Await(pvp.GetLeagueDivision())!;
        Assert.Equal("arena-s1", next.leagueSeasonId);
        Assert.NotEqual(first.divisionId, next.divisionId);
        var drawn = f.Await(pvp.GetOpponentEntries());
        // NotSame compares references, so it proves a new draw even if the contents happened to
        // look alike.
        Assert.NotSame(opponents, drawn);
        Assert.All(drawn, o => Assert.Contains(next.leaderboard.Entries, e => e.UID == o.UID));
        Assert.NotSame(rewards, f.Await(pvp.GetDailyRewards(LeagueEnum.Bronze)));
        // The division and the reward tables of the new season came from a single request for it.
        Assert.Equal(1, f.Served("GET", "/v1/league-groups/arena/seasons/arena-s1"));
    }

    [Fact]
    public void TheRewardTablesComeByTierFromTheSeasonAndAMissingTierGetsBronzes()
    {
        // Keeps the first two tiers, leaving Gold and Platinum without tables. The clones are
        // needed because a JsonNode can have just one parent and throws when added to a second.
        using var f = LeagueFixture.Online(group => group["leagues"] = new JsonArray([.. group["leagues"]!.AsArray().Take(2).Select(l => l!.DeepClone())]));
        f.ExpectFailedCalls();
        var pve = f.BackendPvE();

        var bronze = f.Await(pve.GetDailyRewards(LeagueEnum.Bronze));
        var silver = f.Await(pve.GetDailyRewards(LeagueEnum.Silver));
        // Same proves the fallback hands out Bronze's own list instead of a copy.
        Assert.Same(bronze, f.Await(pve.GetDailyRewards(LeagueEnum.Gold)));
        Assert.Same(bronze, f.Await(pve.GetDailyRewards(LeagueEnum.Platinum)));
        Assert.Equal([(LeaderboardReward.ConditionType.RankRange, 1.0, 1.0, "Diamond", 5), (LeaderboardReward.ConditionType.PercentileRange, 0.0, 50.0, "Coin", 50)],
            bronze.Select(r => (r.Condition, r.MinValue, r.MaxValue, r.Rewards[0].type!.alias, (int)r.Rewards[0].amount)));
        Assert.Equal([10, 100], silver.Select(r => (int)r.Rewards[0].amount));
        var season = f.Await(pve.GetSeasonRewards(LeagueEnum.Silver));
        Assert.Equal([("Diamond", 100), ("Coin", 1000)], season.Select(r => (r.Rewards[0].type!.alias, (int)r.Rewards[0].amount)));
        // Daily and season tables of different tiers were read from one season reply.
        Assert.Equal(1, f.Served("GET", Season));
    }

    [Fact]
    public void AHumanParticipantsDataIsTheirPublicSectionAndABotsIsMadeFromItsName()
    {
        using var f = LeagueFixture.Online();
        f.ExpectFailedCalls();
        var pve = f.BackendPvE();
        var api = f.Await(PardelApis.PlayerApi);
        // Writes the player's public section on the server, so the value read back next has to
        // come from there and not from the bot generator.
        f.Await(api.EditPlayersAsync(new PlayerUpdateReqDto(gameData: new Dictionary<string, object?> { ["public_data"] = new { power = 4321 } })));

        Assert.Equal(4321, f.Await(pve.GetPlayerData(f.Uid))!.Power);
        var bot = pve.Leaderboard.Entries.First(e => e.IsBot);
        Assert.Equal(TestBots.PowerOf(bot.Nickname), f.Await(pve.GetPlayerData(bot.UID))!.Power);
        // The generator's latest seed is the bot's nickname, so its data was made from the name
        // shown on the board.
        Assert.Equal(bot.Nickname, f.Bots.Seeds[^1]);
    }

    [Fact]
    public void TheJoinedCheckIsSkippedUntilTheDivisionEndsAndAnErrorOtherThanNotFoundIsPassedOn()
    {
        using var f = LeagueFixture.Online();
        f.ExpectFailedCalls();
        f.BackendPvE();
        var server = ServerOf(f);

        Assert.True(f.Await(server.IsPlayerJoined("arena-s0")));
        var asked = f.Served("GET", Season + "/division");
        // While the division lasts the answer is yes whatever season is named, and the unchanged
        // request count shows the server was not asked.
        Assert.True(f.Await(server.IsPlayerJoined("some-other-season")));
        Assert.Equal(asked, f.Served("GET", Season + "/division"));

        f.Restart();
        // Four failures use up the attempts of one call. They are set after the restart, when a
        // new server object no longer remembers the join.
        f.Server!.FailNext("GET", Season + "/division", 4, 500);
        var fresh = f.Scope();
        // Resolves just the server and starts no manager, whose own start-up check would otherwise
        // use up the failures.
        PvELeagueManager<TestPlayerData>.InstallWithPardelServer(fresh, LeagueFixture.Arena);
        var failure = Assert.Throws<ApiException>(() => f.Await(fresh.Resolve<ILeagueServer<TestPlayerData>>().IsPlayerJoined("arena-s0")));
        Assert.Equal(500, failure.ErrorCode);
        Assert.True(f.Log.Contains("LeagueServer Error: 500 "));
    }
}
