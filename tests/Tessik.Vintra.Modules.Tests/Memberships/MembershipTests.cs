/*
 * Checks the membership module from purchase to expiry: end dates, daily rewards, badges, and what
 * storage holds after a failed write. The constructor puts the group, table row and store package
 * in place, and Open then installs the module, so configuration changes must come before Open.
 * Tests move the clock across the 5:00 day change and use Restart to read the state back from
 * storage.
 */
using R3;
using Tessik.Engine.Injection;
using Tessik.Vintra.Config;
using Tessik.Vintra.Memberships;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.Tests.Memberships;

public sealed class MembershipTests : LiveOpsTest
{
    private readonly PropertyTypeGroup _group;

    // The 30-day membership "vip" grants 300 diamonds at once and 50 coins a day; the clock starts on 2026-03-02.
    public MembershipTests()
    {
        _group = Group(DefaultMembershipDatabase.TypeGroupKey, 7401);
        GameConfig.Set(DefaultMembershipDatabase.RedDotPathKey, "Vip");
        PropertyType.AddType(_group, 1, "Vip");
        TableManager.Override(DefaultMembershipDatabase.TableName, new List<DefaultMembershipDatabase.MembershipTableData>
        {
            new()
            {
                // The second reward has amount 0 and is left out, so DailyRewards holds just the
                // 50 coins.
                id = 1, iapId = "vip", dailyReward1AliasType = PropertyTypeAlias.Coin, dailyReward1Amount = 50,
                dailyReward2AliasType = PropertyTypeAlias.Diamond, dailyReward2Amount = 0, pv1 = "ad_free", pv1Desc = "Vip/AdFree",
            },
        });
        Package("vip", "Diamond", 300);
        // The amount granted of the group's own type is the number of days, and the package id
        // matches the row's iapId.
        Package("vip", "Vip", 30);
    }

    private MembershipManager Open() => Install(null, new MembershipModuleInstaller()).Resolve<MembershipManager>();

    /// <summary>
    /// One second past 5:00, so the new game day has begun and its reset is due.
    /// </summary>
    private static DateTime Morning(int month, int day) => new(2026, month, day, 5, 0, 1);

    [Fact]
    public async Task ThirtyDaysRunThroughTheTwentyNinthDayAfterThePurchaseAndABuyWhileActiveExtends()
    {
        var vip = Open().MembershipList[0];
        Assert.Equal([Coin(50)], vip.DailyRewards);
        Assert.Equal(new MembershipPrivilege("ad_free", "Vip/AdFree"), vip.Privileges.Single());
        Assert.True((await vip.Purchase()).isSuccess);
        // The day of purchase counts as the first, so 30 days from 2 March end on 31 March, which
        // is still active.
        Assert.Equal((true, new GameDate(20260331), 300), (vip.IsActive, vip.EndDate, (int)Balance(DiamondType)));

        AdvanceTo(Morning(3, 31));
        Assert.True(vip.IsActive && Lit("Vip/1/DailyRewards"));
        AdvanceTo(Morning(4, 1));
        Assert.False(vip.IsActive || Lit("Vip/1/DailyRewards"));

        // The first purchase on 1 April starts afresh and runs to 30 April. The second finds it
        // active and adds 30 days, giving 30 May.
        await vip.Purchase();
        await vip.Purchase();
        Assert.Equal(new GameDate(20260530), vip.EndDate);
    }

    [Fact]
    public async Task APurchaseAfterTheLastDayStartsAgainFromTodayBeforeAnyResetRan()
    {
        var vip = Open().MembershipList[0];
        // At 4:30 the game day is still 2 March, so the end date is 31 March and not 1 April.
        AdvanceTo(new DateTime(2026, 3, 3, 4, 30, 0));
        await vip.Purchase();
        Assert.Equal(new GameDate(20260331), vip.EndDate);
        Restart();
        Rig.Clock.Advance(TimeSpan.FromDays(30));

        vip = Open().MembershipList[0];
        // The clock now stands at 4:30 on 2 April, which is game day 1 April. Two days counted
        // from there end on 2 April, although the old end date has passed.
        Properties.Obtain(new Property(_group, 1, 2), Action);
        Assert.Equal((true, new GameDate(20260402)), (vip.IsActive, vip.EndDate));
    }

    [Fact]
    public async Task TheDailyRewardsAreClaimedOnceAGameDayAndTheResetIsAnnounced()
    {
        var manager = Open();
        var resets = 0;
        manager.OnDailyReset.Subscribe(_ => resets++);
        var vip = manager.MembershipList[0];
        await vip.Purchase();

        Assert.Equal([Coin(50)], vip.ClaimDailyRewards(Action));
        Assert.True(vip.IsClaimedToday);
        Assert.False(Lit("Vip/1/DailyRewards"));
        AdvanceTo(Morning(3, 3));
        Assert.Equal((false, true, 1), (vip.IsClaimedToday, Lit("Vip/1/DailyRewards"), resets));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task ADayClaimAndItsRewardsReachStorageTogetherWhateverWriteFails(int failingWrite)
    {
        await Open().MembershipList[0].Purchase();
        Restart();
        var vip = Open().MembershipList[0];
        // Counts from the writes already made. With 1 the next write fails and neither claim nor
        // coins survive; with 2 one write gets through and both do.
        Saver.FailAt = Saver.Writes + failingWrite;

        vip.ClaimDailyRewards(Action);
        try
        {
            Store.Save();
            Store.Save();
        }
        catch (IOException)
        {
        }
        // Saving here would store the state that the failed write was meant to lose.
        Restart(save: false);

        vip = Open().MembershipList[0];
        Assert.Equal(failingWrite > 1, vip.IsClaimedToday);
        Assert.Equal(vip.IsClaimedToday ? 50 : 0, Balance(CoinType));
    }

    [Fact]
    public void AMembershipLeftAtTheGroupDefaultLogsAndTheCoinsKeepTheirBalance()
    {
        // Drops the group number set by the constructor, so the module meets the default group,
        // which also holds the coins. It must then handle no group, or it would take the coin
        // grant from its real handler.
        GameConfig.Reset();
        Log.ExpectError("MembershipManager: the configured property group is Default");
        var manager = Open();

        Properties.Obtain(Coin(70), Action);

        Assert.Empty(manager.HandlingGroups);
        Assert.Equal(70, Balance(CoinType));
        Assert.Throws<NotImplementedException>(() => manager.Use(Coin(1)));
    }
}
