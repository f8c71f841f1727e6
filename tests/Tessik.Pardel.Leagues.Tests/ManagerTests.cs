/*
 * Exercises the league manager against a scripted server whose bots, season, reward tables and
 * failures a test sets directly. Manager builds one on the fixture's save store and waits for its
 * start-up, which loads the division, names the bots and makes the first draw of opponents. What
 * must survive a restart travels through that save store, so tests call Restart and then build a
 * second manager on a new scripted server. The bot generator belongs to the fixture and records a
 * seed per data set made, which serves as a counter of draws across restarts.
 */
using System.Globalization;
using Tessik.Vintra.Time;

namespace Tessik.Pardel.Leagues.Tests;

/// <summary>The league manager over a server the test writes: bot names, the saved division, reward tables, other players' data, failed draws.</summary>
public sealed class ManagerTests
{
    /// <summary>
    /// Bots(3) gives bot_00000000, bot_00000001 and bot_00000002. The fixed width makes ordinal
    /// order the same as numeric order.
    /// </summary>
    private static string[] Bots(int count, string prefix = "bot_") =>
        [.. Enumerable.Range(0, count).Select(i => prefix + i.ToString("D8", CultureInfo.InvariantCulture))];

    /// <summary>
    /// The manager is built by hand, outside the fixture's scopes. Failures a test wants to see
    /// later must be set after this returns, or they would hit the start-up.
    /// </summary>
    private static PvPLeagueManager<TestPlayerData> Manager(LeagueFixture f, ScriptedServer server)
    {
        var manager = new PvPLeagueManager<TestPlayerData>(server, f.Saves, f.Me, f.Fight);
        f.StepUntil(() => manager.IsInitialized.CurrentValue, "the start-up");
        return manager;
    }

    /// <summary>
    /// A bot id that occurs twice makes ToDictionary throw, so each name belongs to one id.
    /// </summary>
    private static Dictionary<string, string> NamesByUid(LeagueManager<TestPlayerData> manager) =>
        manager.Leaderboard.Entries.Where(e => e.IsBot).ToDictionary(e => e.UID, e => e.Nickname!);

    [Fact]
    public void BotsAreNamedBeforeTheFirstDrawAndKeepTheirNamesAcrossRefreshesAndARestart()
    {
        using var f = LeagueFixture.Offline();
        var uids = Bots(40);
        var manager = Manager(f, new ScriptedServer(f.Bots, uids));

        var names = NamesByUid(manager);
        var list = manager.GetBotNicknames();
        // The list has 324 entries but repeats some names: 305 different ones come out when it is
        // exhausted, as the test with 320 bots shows.
        Assert.Equal(324, list.Count);
        Assert.All(names.Values, name => Assert.Contains(name, list));
        Assert.Equal(40, names.Values.Distinct().Count());
        // The opponents drawn when the division was new carry the lasting names, and their data was made from them.
        var opponents = f.Await(manager.GetOpponentEntries());
        Assert.All(opponents, o => Assert.Equal(names[o.UID], o.Nickname));
        // One seed per opponent, equal to its lasting name: no data was made from an earlier name
        // or made twice.
        Assert.Equal(opponents.Select(o => o.Nickname).Order(), f.Bots.Seeds.Order());

        f.Await(manager.RefreshLeaderboard());
        Assert.Equal(names, NamesByUid(manager));

        f.Restart();
        // The same ids come back in reverse, so the names cannot depend on the order in which the
        // server lists them.
        var again = Manager(f, new ScriptedServer(f.Bots, [.. uids.Reverse()]));
        Assert.Equal(names, NamesByUid(again));
    }

    [Fact]
    public void TheBoardAnUploadReloadsShowsTheBotsNamesAlsoWhenTheRefreshAfterTheFightFails()
    {
        using var f = LeagueFixture.Offline();
        var server = new ScriptedServer(f.Bots, Bots(9));
        var manager = Manager(f, server);
        var names = NamesByUid(manager);
        var opponent = f.Await(manager.GetOpponentEntries())[0];
        // Set after start-up and the draw, so the upload itself succeeds and reloads the board,
        // and just the refresh that follows it throws.
        server.RefreshFailure = new InvalidOperationException("The refresh failed");

        Assert.Equal("The refresh failed", Assert.Throws<InvalidOperationException>(() => f.Await(manager.PlayPvP(opponent))).Message);

        // The board now shown is the one the upload reloaded; without naming on that path it would
        // differ from the names taken before.
        Assert.Equal(names, NamesByUid(manager));
        Assert.False(manager.IsUploadingScore.CurrentValue);
    }

    [Fact]
    public void TwoBotsWhoseNamesWouldMeetGetTheNameAtTheirIndexAndTheNextFreeOne()
    {
        using var f = LeagueFixture.Offline();
        // 2000 ids spread over a few hundred places must share some, so a group of two or more is
        // sure to exist. The key of the group is the index its ids start from.
        var byIndex = Bots(2000).GroupBy(uid => BotNicknames.StartIndex(uid, BotNicknames.Count)).First(g => g.Count() >= 2);
        var pair = byIndex.Take(2).ToArray();
        var manager = Manager(f, new ScriptedServer(f.Bots, pair));

        var names = NamesByUid(manager);
        var list = manager.GetBotNicknames();
        // The id that sorts first by ordinal comparison takes the name at the shared index.
        Assert.Equal(list[byIndex.Key], names[pair.Min(StringComparer.Ordinal)!]);
        // The other moves on through the list. Entries equal to the taken name are passed over,
        // because the list contains repeats.
        Assert.Equal(list.Skip(byIndex.Key + 1).First(name => name != list[byIndex.Key]), names[pair.Max(StringComparer.Ordinal)!]);
    }

    [Fact]
    public void MoreBotsThanNamesStillAllGetOneAndTheWarningComesOnce()
    {
        using var f = LeagueFixture.Offline();
        var manager = Manager(f, new ScriptedServer(f.Bots, Bots(320)));

        // 320 bots use up the 305 different names, and the last 15 have to share.
        Assert.Equal(305, NamesByUid(manager).Values.Distinct().Count());
        f.Await(manager.RefreshLeaderboard());
        // Single fails on zero lines and on two, so the refresh above must not have warned again.
        Assert.Single(f.Log.Messages(LogLevel.Warning), line => line.Contains("bot nickname", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSeasonHookRunsOnceForEachNewDivisionIdAndNotAgainAfterARestart()
    {
        using var f = LeagueFixture.Offline();
        Manager(f, new ScriptedServer(f.Bots, Bots(9)));
        // The hook drew five opponents out of nine bots, and each left one seed.
        Assert.Equal(5, f.Bots.Seeds.Count);
        Assert.Equal("division-1", f.Saves.Get<LeagueManager<TestPlayerData>.SaveData>(LeagueManager<TestPlayerData>.SaveKey).divisionId);

        f.Restart();
        Manager(f, new ScriptedServer(f.Bots, Bots(9)));
        // The division id matches the saved one, so the hook did not run and the count stays at 5.
        Assert.Equal(5, f.Bots.Seeds.Count);

        f.Restart();
        // A division id other than the saved one counts as new, and the hook draws five more: 5 +
        // 5 = 10.
        Manager(f, new ScriptedServer(f.Bots, Bots(9)) { DivisionId = "division-2" });
        Assert.Equal(10, f.Bots.Seeds.Count);
    }

    [Fact]
    public void WithNoSeasonTheManagerStartsWithoutADivisionAndAsksAgainEachTime()
    {
        using var f = LeagueFixture.Offline();
        var server = new ScriptedServer(f.Bots, Bots(3)) { SeasonId = null };
        var manager = Manager(f, server);

        // The missing division is not remembered as a final answer: the next call asks the server
        // again and finds the season set in between.
        Assert.Null(f.Await(manager.GetLeagueDivision()));
        server.SeasonId = "season-2";
        Assert.Equal("season-2", f.Await(manager.GetLeagueDivision())!.leagueSeasonId);
        Assert.Equal(1, server.Joins);
    }

    [Theory]
    [InlineData(LeagueEnum.Bronze, "Bronze")]
    [InlineData(LeagueEnum.Silver, "Silver")]
    [InlineData(LeagueEnum.Gold, "Bronze")]
    [InlineData(LeagueEnum.Platinum, "Bronze")]
    public void ATierMissingFromTheRewardTableGetsBronzes(LeagueEnum tier, string table)
    {
        using var f = LeagueFixture.Offline();
        var bronze = new List<LeaderboardReward>();
        // The two lists are told apart by reference below, so their contents do not matter to the
        // check.
        var silver = new List<LeaderboardReward> { new(LeaderboardReward.ConditionType.RankRange, 1, 3, []) };
        var server = new ScriptedServer(f.Bots, Bots(3)) { Rewards = new() { [LeagueEnum.Bronze] = bronze, [LeagueEnum.Silver] = silver } };
        var manager = Manager(f, server);

        // Gold and Platinum have no key in the table and get the very list stored under Bronze;
        // Silver gets its own.
        Assert.Same(table == "Bronze" ? bronze : silver, f.Await(manager.GetDailyRewards(tier)));
        Assert.Same(table == "Bronze" ? bronze : silver, f.Await(manager.GetSeasonRewards(tier)));
    }

    [Fact]
    public void AnotherParticipantsDataIsAskedForByItsEntryAndAnUnknownIdIsLoggedAndNull()
    {
        using var f = LeagueFixture.Offline();
        var manager = Manager(f, new ScriptedServer(f.Bots, Bots(3)));
        var second = manager.Leaderboard.Entries[1];
        // The draw at start-up has already left seeds, so the check at the end compares with this
        // count.
        var seeds = f.Bots.Seeds.Count;

        Assert.Equal(TestBots.PowerOf(second.Nickname), f.Await(manager.GetPlayerData(second.UID))!.Power);
        f.Log.ExpectError("Player Data Not Found");
        Assert.Null(f.Await(manager.GetPlayerData("nobody")));
        // One more seed for the known participant and none for the unknown id.
        Assert.Equal(seeds + 1, f.Bots.Seeds.Count);
    }

    [Fact]
    public void OpponentsAndRewardsThatArriveAfterTheirDivisionEndedAreNotKeptForTheNextSeason()
    {
        using var f = LeagueFixture.Offline();
        var oldTable = new Dictionary<LeagueEnum, List<LeaderboardReward>> { [LeagueEnum.Bronze] = [] };
        var server = new ScriptedServer(f.Bots, Bots(9)) { Rewards = oldTable };
        var manager = Manager(f, server);
        // Replies asked for from here on wait at the gate. The local variable keeps hold of it
        // after the server's own reference is cleared.
        var gate = server.Gate = new TaskCompletionSource();
        var lateDraw = manager.RefreshOpponentEntries();
        var lateRewards = manager.GetDailyRewards(LeagueEnum.Bronze);

        // Moves the clock exactly to the end time, at which the division already counts as over.
        f.Advance(manager.EndTime - Clock.NoDebugNow);
        var newTable = new Dictionary<LeagueEnum, List<LeaderboardReward>> { [LeagueEnum.Bronze] = [] };
        (server.SeasonId, server.DivisionId, server.BotUids, server.Rewards) = ("season-2", "division-2", [.. Bots(9, "new_")], newTable);
        // Started before the gate opens, so the old draw and the new division's load really
        // overlap.
        var loading = manager.GetLeagueDivision(); // its season hook waits for the draw in flight
        // Cleared before the release, because continuations may run inside SetResult and their
        // further requests must not wait again.
        server.Gate = null;
        gate.SetResult();
        f.Await(loading);

        // The callers who asked in the old season still receive its opponents and its table.
        Assert.All(f.Await(lateDraw), o => Assert.StartsWith("bot_", o.UID, StringComparison.Ordinal));
        Assert.Same(oldTable[LeagueEnum.Bronze], f.Await(lateRewards));
        // The manager itself must hold the new season's data: had it kept the late replies, these
        // ids would begin with bot_.
        Assert.All(f.Await(manager.GetOpponentEntries()), o => Assert.StartsWith("new_", o.UID, StringComparison.Ordinal));
        Assert.Same(newTable[LeagueEnum.Bronze], f.Await(manager.GetDailyRewards(LeagueEnum.Bronze)));
    }

    [Fact]
    public void AFailedDrawLeavesTheFetchingFlagClearAndTheNextDrawRuns()
    {
        using var f = LeagueFixture.Offline();
        var server = new ScriptedServer(f.Bots, Bots(9));
        var manager = Manager(f, server);
        // The draw at start-up has already succeeded, so this failure hits the explicit draw
        // below.
        server.DataFailure = new InvalidOperationException("No data found");

        Assert.Equal("No data found", Assert.Throws<InvalidOperationException>(() => f.Await(manager.RefreshOpponentEntries())).Message);
        // The flag has to be cleared on the failing path too, or the manager would still report a
        // draw in progress.
        Assert.False(manager.IsFetchingOpponents);
        server.DataFailure = null;
        Assert.Equal(5, f.Await(manager.GetOpponentEntries()).Count);
    }
}
