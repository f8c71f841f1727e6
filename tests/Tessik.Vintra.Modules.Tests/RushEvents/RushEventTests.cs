/*
 * Checks the rush events, in which reported actions fill a ladder of missions that can repeat over
 * several rounds, next to a group of limited packages. PrepareContent writes the event, mission
 * and package tables, and Open adds the schedules and binds a scripted progress source and
 * leaderboard. A report flows from ProgressReports through the manager to the running events of
 * that action, and each then posts its total to ScriptedBoards. Tests claim missions first and
 * round rewards after, and look at badges, balances and saved state.
 */
using R3;
using Tessik.Pardel;
using Tessik.Vintra.Config;
using Tessik.Vintra.EventSchedules;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.RushEvents;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;
using EventRows = Tessik.Vintra.RushEvents.DefaultRushEventDatabase.RushEventTableData;
using MissionRows = Tessik.Vintra.RushEvents.DefaultRushEventDatabase.RushEventMissionTableData;
using PackageRows = Tessik.Vintra.RushEvents.DefaultRushEventDatabase.RushEventPackageTableData;

namespace Tessik.Vintra.Tests.RushEvents;

// Definition 1 counts "Win" over two rounds with missions 50, 100 and 30; definition 2 counts "Win" too,
// with one mission of 10. Schedule 1 runs definition 1 all week, schedule 2 definition 2 on day 1 only.
public sealed class RushEventTests : StoreTest
{
    /// <summary>
    /// This and the leaderboard below outlive Restart, so a manager opened later is bound to the
    /// same two objects.
    /// </summary>
    private readonly ProgressReports _reports = new();
    private readonly ScriptedBoards _boards = new();
    /// <summary>
    /// The values are the schedule id, the kind, the definition and, at the end, the first and last
    /// day. Open passes this same list, so tests edit it to change later schedules.
    /// </summary>
    private readonly List<EventScheduleData> _schedules = [new(1, "rush", 1, 1, 1, 7), new(2, "rush", 2, 1, 1, 1)];

    protected override void PrepareContent()
    {
        base.PrepareContent();
        GameConfig.Set(DefaultRushEventDatabase.RedDotPathKey, "Rush");
        // Definition 3 has an event row but no mission rows, which makes it the case for a
        // definition that must be skipped.
        TableManager.Override("bm_rush", new List<EventRows>
        {
            new() { eventVar = 1, targetAction = "Win", totalRound = 2, leaderboardName = "rush_a", roundReward1Type = PropertyTypeAlias.Diamond, roundReward1Amount = 10 },
            new() { eventVar = 2, targetAction = "Win", totalRound = 1, leaderboardName = "rush_b", roundReward1Type = PropertyTypeAlias.Coin, roundReward1Amount = 1 },
            new() { eventVar = 3, targetAction = "Win", totalRound = 1 },
        });
        // Definition 1 is listed as 50, 100, 30 and comes out sorted by objective. In the 100 row
        // reward2 has a type but no amount, so it is dropped and two rewards remain.
        TableManager.Override("bm_rush_missions", new List<MissionRows>
        {
            new() { eventVar = 1, objective = 50, reward1Type = PropertyTypeAlias.Coin, reward1Amount = 5 },
            new() { eventVar = 1, objective = 100, reward1Type = PropertyTypeAlias.Coin, reward1Amount = 10, reward2Type = PropertyTypeAlias.Diamond, reward3Type = PropertyTypeAlias.Diamond, reward3Amount = 500 },
            new() { eventVar = 1, objective = 30, reward1Type = PropertyTypeAlias.Coin, reward1Amount = 3 },
            new() { eventVar = 2, objective = 10, reward1Type = PropertyTypeAlias.Coin, reward1Amount = 1 },
        });
        TableManager.Override("bm_rush_packages", new List<PackageRows>
        {
            new() { eventVar = 1, productId = 1, packageId = "pack", limit = 5, isFree = 1 },
            new() { eventVar = 1, productId = 2, packageId = "gems", limit = 2, isFree = 0 },
        });
    }

    private RushEventManager Open()
    {
        TableManager.Override(DefaultEventScheduleDatabase.TableName, _schedules);
        return ModuleScope(container =>
        {
            container.BindInstance<IRushEventProgressHandler>(_reports);
            container.BindInstance<IRushEventLeaderboardAdapter>(_boards);
            new EventScheduleModuleInstaller().InstallTo(container);
            new RushEventModuleInstaller().InstallTo(container);
        }).Resolve<RushEventManager>();
    }

    /// <summary>
    /// Looks an event up by its schedule id, not its definition, and fails the test if the event is
    /// not running.
    /// </summary>
    private static RushEvent Event(RushEventManager manager, int id) => Assert.Single(manager.ActiveEvents, active => active.EventScheduleId == id);

    [Fact]
    public void TheLadderRepeatsInRoundsAndProgressBeyondARoundCarriesIntoTheNext()
    {
        StartStore();
        var rush = Event(Open(), 1).MissionGroup;
        Assert.Equal([30, 50, 100], rush.Missions.Select(mission => mission.Objective));
        Assert.Equal([Coin(10), Diamond(500)], rush.Missions[2].Rewards);
        // Nothing has been reported yet, so the claim returns null and pays nothing.
        Assert.Null(rush.Missions[0].Claim(Action));

        // One report large enough for both rounds: the first uses up 100, the top objective, and
        // leaves 150 for the second.
        _reports.Report("Win", 250);
        Assert.True(RedDot.GetNotified("Rush/Mission/100"));
        foreach (var mission in rush.Missions)
            mission.Claim(Action);
        // The round reward becomes claimable once all three missions of the round are claimed.
        Assert.True(RedDot.GetNotified("Rush/Mission/RoundRewards"));
        Assert.Equal([Diamond(10)], rush.ClaimRoundRewards(Action));

        Assert.Equal(2, rush.CurrentRound);
        // The claim above opened round 2 with 250 - 100 = 150, enough for all three missions at
        // once.
        Assert.All(rush.Missions, mission => Assert.Equal(150, mission.Progress));
        Assert.True(RedDot.GetNotified("Rush/Mission/30") && RedDot.GetNotified("Rush/Mission/100"));
        foreach (var mission in rush.Missions)
            mission.Claim(Action);
        rush.ClaimRoundRewards(Action);
        // Round 2 is the last, so no new round opens: the reward stays marked as claimed and
        // another claim returns null.
        Assert.True(rush.IsRoundRewardsClaimed);
        Assert.False(rush.IsRoundRewardsClaimable);
        Assert.Null(rush.ClaimRoundRewards(Action));
        Assert.False(RedDot.GetNotified("Rush/Mission/RoundRewards"));
        // A round pays 3 + 5 + 10 = 18 coins from its missions.
        Assert.Equal(2 * 18, (int)Balance(CoinType));
        // A round pays 500 diamonds from the top mission and 10 as its round reward.
        Assert.Equal(2 * 510, (int)Balance(DiamondType));
    }

    [Fact]
    public void ProgressReachesOnlyTheEventsOfThatExactActionAndEachPostsItsTotal()
    {
        StartStore();
        var manager = Open();
        // Differs from the target action in letter case, so no event counts these 5 and nothing is
        // posted for them.
        _reports.Report("win", 5);
        _reports.Report("Win", 40);
        _reports.Report("Win", 80);

        Assert.Equal(120, Event(manager, 1).MissionGroup.Progress);
        // The total keeps growing past the event's single objective of 10, with 40 + 80 = 120.
        Assert.Equal(120, Event(manager, 2).MissionGroup.Progress);
        // Both events post after each report, event 1 first, and they send the running total, not
        // the amount just added.
        Assert.Equal(["rush_a 40", "rush_b 40", "rush_a 120", "rush_b 120"], _boards.Posted);
    }

    [Fact]
    public void ARestartKeepsTheRoundAndAScheduleThatStartsAgainBeginsFromNothing()
    {
        StartStore();
        var manager = Open();
        _reports.Report("Win", 60);
        Event(manager, 1).MissionGroup.Missions[0].Claim(Action);

        Restart();
        StartStore();
        var rush = Event(Open(), 1).MissionGroup;
        // 60 passes the objectives 30 and 50. The first was claimed before the restart and the
        // second was not, so its badge is lit again.
        Assert.Equal((60, true, false), (rush.Progress, rush.Missions[0].IsClaimed, rush.Missions[1].IsClaimed));
        Assert.True(RedDot.GetNotified("Rush/Mission/50"));

        // Schedule 2 keeps its id but now runs on day 3. A progress of 99 is put in the store
        // under that id before the restart, as if left from an earlier run.
        _schedules[1] = new(2, "rush", 2, 1, 3, 3);
        Store.Get<RushEventManager.SaveData>(RushEventManager.SaveKey).rushEventSaveDatas[2] =
            new RushEvent.SaveData { missionGroupSaveData = new() { progress = 99 } };
        Restart();
        StartStore();
        manager = Open();
        // Day 3, when schedule 2 starts. It has to begin at 0 and not pick up the stored 99.
        AdvanceTo(new DateTime(2026, 3, 4, 5, 0, 1));
        Assert.Equal(0, Event(manager, 2).MissionGroup.Progress);
    }

    [Fact]
    public void AnEndedEventPutsOutItsBadgesAndTheBadgesOfARunningEventOnTheSamePathsStay()
    {
        StartStore();
        var manager = Open();
        _reports.Report("Win", 30);
        // Mission badges are named by objective and carry no event id. 10 belongs to definition 2
        // and 30 to definition 1.
        Assert.True(RedDot.GetNotified("Rush/Mission/10"));
        Assert.True(RedDot.GetNotified("Rush/Mission/30"));
        Event(manager, 1).MissionGroup.Missions[0].Claim(Action);
        // Runs definition 1 on day 2, so its badge paths are the same as those of event 1.
        _schedules.Add(new(3, "rush", 1, 1, 2, 2));

        // Day 2, when schedule 2 is over. Its badge must go out without touching the package badge
        // of event 1, which is still running.
        AdvanceTo(new DateTime(2026, 3, 3, 5, 0, 1));

        Assert.DoesNotContain(manager.ActiveEvents, active => active.EventScheduleId == 2);
        Assert.False(RedDot.GetNotified("Rush/Mission/10"));
        Assert.True(RedDot.GetNotified("Rush/Package/1"));
    }

    [Fact]
    public void AFreePackageIsTakenOnceAStorePackageIsBoughtAndDefinitionsWithoutRowsOrMissionsAreSkipped()
    {
        // Expected errors are announced before Open, which is where the two schedules are turned
        // down.
        Log.ExpectError("Rush event 4: No rush event data for eventVar 9");
        Log.ExpectError("Rush event 5: its definition 3 has no missions");
        _schedules.Add(new(4, "rush", 9, 1, 1, 7));
        _schedules.Add(new(5, "rush", 3, 1, 1, 7));
        StartStore();
        var manager = Open();
        // Schedules 4 and 5 are left out, and the valid ones beside them still start.
        Assert.Equal([1, 2], manager.ActiveEvents.Select(active => active.EventScheduleId));
        var packages = Event(manager, 1).PackageGroup.LimitedProducts;

        // The free package can be taken once. The second attempt fails although its limit is 5,
        // and the badge is out.
        Assert.True(Rig.Await(packages[0].PurchaseAsync(Action)).isSuccess);
        Assert.False(Rig.Await(packages[0].PurchaseAsync(Action)).isSuccess);
        Assert.False(RedDot.GetNotified("Rush/Package/1"));
        Assert.True(Rig.Await(packages[1].PurchaseAsync(Action)).isSuccess);
        // The two successful purchases give 150 diamonds together, so the refused one paid
        // nothing.
        Assert.Equal(50 + 100, (int)Balance(DiamondType));
        // One purchase out of a limit of 2 leaves 1.
        Assert.Equal(1, packages[1].Remaining);
    }

    private sealed class ProgressReports : IRushEventProgressHandler
    {
        private readonly Subject<(string action, int progress)> _added = new();

        public Observable<(string action, int progress)> OnProgressAdded => _added;

        /// <summary>
        /// The subject calls its subscribers before OnNext returns, so a test can check the result
        /// on the next line. A report made with no subscriber is lost.
        /// </summary>
        public void Report(string action, int progress) => _added.OnNext((action, progress));
    }

    private sealed class ScriptedBoards : IRushEventLeaderboardAdapter
    {
        public List<string> Posted { get; } = [];

        /// <summary>
        /// Writes down the leaderboard name and the total as they are at the time of the call, then
        /// returns a finished task so that nothing has to be awaited.
        /// </summary>
        public Task UpdateScore(RushEvent rushEvent)
        {
            Posted.Add($"{rushEvent.MissionGroup.LeaderboardName} {rushEvent.MissionGroup.Progress}");
            return Task.CompletedTask;
        }

        public Task<Leaderboard> GetLeaderboard(RushEvent rushEvent) => Task.FromResult(new Leaderboard(rushEvent.MissionGroup.LeaderboardName));

        public Task<List<LeaderboardReward>> GetRewardTable(RushEvent rushEvent) => Task.FromResult(new List<LeaderboardReward>());
    }
}
