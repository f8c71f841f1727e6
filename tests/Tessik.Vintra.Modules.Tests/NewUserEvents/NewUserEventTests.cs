/*
 * Checks the new user event as a whole: missions that open by day, a pass fed by mission points,
 * packages, and the days on which the event is built. PrepareContent supplies the tables and
 * settings, and Open then installs the module against them. Claims go through the property
 * manager, which turns points into pass levels. Packages additionally need StartStore, and the
 * date tests move the clock before opening the event again.
 */
using Tessik.Vintra.Config;
using Tessik.Vintra.Events;
using Tessik.Vintra.NewUserEvents;
using Tessik.Vintra.Passes;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;
using Tessik.Vintra.Time;
using MissionRows = Tessik.Vintra.NewUserEvents.DefaultNewUserEventDatabase.NewUserMissionGroupTableData;
using Nodes = Tessik.Vintra.NewUserEvents.DefaultNewUserEventDatabase.NewUserEventPassNodeTableData;
using Packages = Tessik.Vintra.NewUserEvents.DefaultNewUserEventDatabase.NewUserPackageGroupTableData;

namespace Tessik.Vintra.Tests.NewUserEvents;

// The save's first day is Monday 2026-03-02. Day 1 has mission 101, day 2 missions 201 (a kind without a
// class) and 202, day 4 mission 401; each counts the feed parameter of its day.
public sealed class NewUserEventTests : StoreTest
{
    private const PropertyTypeGroup ExpGroup = (PropertyTypeGroup)5005;

    protected override void PrepareContent()
    {
        // The base content comes first, so the overrides below have the last word.
        base.PrepareContent();
        PropertyType.AddType(ExpGroup, 1, "NewUserExp");
        // Has to be the number of ExpGroup, or the points would not reach the pass.
        GameConfig.Set(DefaultNewUserEventDatabase.ExpGroupKey, "5005");
        GameConfig.Set(DefaultNewUserEventDatabase.RedDotPathKey, "NUE");
        // The second and third rewards have no amount. Free claims therefore pay 1, 2 and 4 coins
        // at 10, 20 and 50 exp, and premium claims pay nothing.
        TableManager.Override("bm_nue_rewards", new List<Nodes>
        {
            new() { exp = 10, reward1Alias = "Coin", reward1Amount = 1, reward2Alias = "Coin", reward3Alias = "Coin" },
            new() { exp = 20, reward1Alias = "Coin", reward1Amount = 2, reward2Alias = "Coin", reward3Alias = "Coin" },
            new() { exp = 50, reward1Alias = "Coin", reward1Amount = 4, reward2Alias = "Coin", reward3Alias = "Coin" },
        });
        TableManager.Override("bm_nue_missions", new List<MissionRows>
        {
            new() { day = 1, missionId = 101, missionType = "2001", var = 1, objective = 3, point = 5, reward1Alias = "Coin", reward2Alias = "Diamond", reward2Amount = 100 },
            new() { day = 2, missionId = 201, missionType = "Unknown", var = 2, objective = 1, point = 1 },
            new() { day = 2, missionId = 202, missionType = "2001", var = 2, objective = 1, point = 1 },
            new() { day = 4, missionId = 401, missionType = "2001", var = 4, objective = 1, point = 1 },
        });
        TableManager.Override("bm_nue_packages", new List<Packages>
        {
            new() { day = 1, isFree = 1, iapId = "pack", limit = 5 },
            new() { day = 2, isFree = 2, iapId = "gems", limit = 2 },
        });
    }

    private NewUserEvent Open()
    {
        // Mission 201 has a kind without a class, so building the missions logs this error, which
        // has to be expected beforehand.
        Log.ExpectError("NewUserEvent: no mission class for mission 201 of type 1001");
        return ModuleScope(new NewUserEventModuleInstaller().InstallTo).Resolve<NewUserEvent>();
    }

    private static Property Exp(int amount) => new(ExpGroup, 1, amount);

    [Fact]
    public void MissionsStartOnTheirDayAndTheirClaimAdvancesThePassThroughThePropertyManager()
    {
        var nue = Open();
        Assert.Equal((new GameDate(2026, 3, 2), new GameDate(2026, 3, 12), true), (nue.StartDate, nue.EndDate, nue.IsActivated));
        // One group is made per mission row, so day 2 appears twice. The group of mission 201
        // stays in the list but is empty.
        Assert.Equal([1, 2, 2, 4], nue.MissionGroupList.Select(group => group.Day));
        Assert.Equal([true, false, false, false], nue.MissionGroupList.Select(group => group.IsMissionStarted));
        Assert.Empty(nue.MissionGroupList[1].MissionList);

        // Parameter 1 belongs to mission 101, and 3 reaches its objective, so the badge lights.
        Feed.Added.OnNext((1, 3));
        Assert.True(RedDot.GetNotified("NUE/Mission/1/101"));
        var mission = nue.MissionGroupList[0].MissionList[0];
        // The row's 5 points come first as exp. Its coin reward has no amount and is left out.
        Assert.Equal([Exp(5), Diamond(100)], mission.Rewards);
        mission.Claim(Action);
        // Level 5 lies below the first node at 10, and no coins have been paid.
        Assert.Equal((5, 0), (nue.ProgressPass.CurrentLevel, (int)Balance(nue.ProgressPass.Nodes[0].FreeReward.type!)));
        Assert.Equal(100, (int)Balance(DiamondType));

        AdvanceTo(new DateTime(2026, 3, 3, 5, 0, 1));
        Assert.Equal([true, true, true, false], nue.MissionGroupList.Select(group => group.IsMissionStarted));
        AdvanceTo(new DateTime(2026, 3, 11, 12, 0, 0));
        Assert.True(nue.IsActivated);
        // The end date itself is already outside the event: it is active through 11 March and
        // inactive on 12 March.
        AdvanceTo(new DateTime(2026, 3, 12, 12, 0, 0));
        Assert.False(nue.IsActivated);
    }

    [Fact]
    public void ThePassLevelIsTheExpObtainedUpToTheHighestNode()
    {
        var nue = Open();
        Properties.Obtain(Exp(30), Action);
        Assert.Equal(30, nue.ProgressPass.CurrentLevel);
        Assert.Equal([PassNode.State.Claimable, PassNode.State.Claimable, PassNode.State.Locked],
            nue.ProgressPass.Nodes.Select(node => node.FreeRewardState));
        // 30 and 40 make 70, but the level stops at the highest node, 50. The saved exp is one
        // less than the level, so 49 is stored.
        Properties.Obtain(Exp(40), Action);
        Assert.Equal((50, 49), (nue.ProgressPass.CurrentLevel, Store.Get<NewUserEvent.SaveData>(NewUserEvent.SaveKey).progressPassSaveData!.exp));
        Assert.Equal([Coin(1), Coin(2), Coin(4)], nue.ProgressPass.ClaimFreeRewards(Action));
        Assert.Empty(nue.ProgressPass.ClaimPremiumRewards(Action));
    }

    [Fact]
    public void PackagesComeWithTheStoreAFreeOneIsTakenUpToItsLimitAndAStoreOneIsBought()
    {
        var nue = Open();
        Assert.Empty(nue.PackageGroupList);
        // The package groups are empty until the store has started, then both appear, and the free
        // one lights its badge at once.
        StartStore();
        Assert.Equal([1, 2], nue.PackageGroupList.Select(group => group.Day));
        Assert.True(RedDot.GetNotified("NUE/Package/1/pack"));

        var free = nue.PackageGroupList[0].ProductList[0];
        Assert.True(Rig.Await(free.PurchaseAsync(Action)).isSuccess);
        Assert.Equal(1000, (int)Balance(CoinType));
        // This one goes through the store, so it raises the purchase count of "gems" and leaves 1
        // of its limit of 2.
        var bought = Rig.Await(nue.PackageGroupList[1].ProductList[0].PurchaseAsync(Action));

        Assert.True(bought.isSuccess);
        Assert.Equal(50 + 100, (int)Balance(DiamondType));
        Assert.Equal(1, Iap.GetPurchaseCount("gems"));
        Assert.Equal(1, nue.PackageGroupList[1].ProductList[0].Remaining);
    }

    [Fact]
    public void TheDayAfterTheEndStillBuildsTheEventAndTheDayAfterThatBuildsNoMissions()
    {
        // Opened once on 2 March, so the later openings meet an event that began in the past.
        Open();
        Restart();
        // On the end date the event is inactive but its four mission groups are still built. One
        // day later neither missions nor packages are, even with the store started.
        AdvanceTo(new DateTime(2026, 3, 12, 12, 0, 0));
        var nue = Open();
        Assert.Equal(4, nue.MissionGroupList.Count);
        Assert.False(nue.IsActivated);

        Restart();
        AdvanceTo(new DateTime(2026, 3, 13, 12, 0, 0));
        nue = Open();
        StartStore();
        Assert.Empty(nue.MissionGroupList);
        Assert.Empty(nue.PackageGroupList);
    }

    [Fact]
    public void AnEventBuiltAgainInTheSameRunCountsEachReportOnce()
    {
        var scope = ModuleScope(new NewUserEventModuleInstaller().InstallTo);
        Log.ExpectError("NewUserEvent: no mission class");
        // Disposing must end the first event's link to the feed. If it still listened, the report
        // of 1 below could be counted twice.
        scope.Dispose();
        var nue = Open();

        Feed.Added.OnNext((1, 1));

        Assert.Equal(1, (int)nue.MissionGroupList[0].MissionList[0].Progress.CurrentValue);
    }
}
