/*
 * Checks packages that are bought once and then open one reward part per game day. The constructor
 * fills the configuration, the table and the purchase contents, which must be in place before Open
 * installs the manager. A purchase grants a property of the package's type, and that property
 * activates the package and dates its parts. Restart followed by Open rebuilds the manager from
 * the save, so the tests use the pair to tell stored state from state in memory.
 */
using R3;
using Tessik.Engine.Injection;
using Tessik.Vintra.BeginnerPackages;
using Tessik.Vintra.Config;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.BeginnerPackages;

public sealed class BeginnerPackageTests : LiveOpsTest
{
    private readonly PropertyTypeGroup _group;

    // Package 1 ("starter") opens 10, 20 and 30 coins over three days; package 2 ("mini") 5 coins on its day.
    public BeginnerPackageTests()
    {
        _group = Group(DefaultBeginnerPackageDatabase.TypeGroupKey, 7301);
        GameConfig.Set(DefaultBeginnerPackageDatabase.RedDotPathKey, "Beginner");
        PropertyType.AddType(_group, 1, "Starter");
        PropertyType.AddType(_group, 2, "Mini");
        // Type 9 belongs to the group but has no table row, so obtaining it must not produce a
        // package.
        PropertyType.AddType(_group, 9, "Unlisted");
        TableManager.Override(DefaultBeginnerPackageDatabase.TableName, new List<DefaultBeginnerPackageDatabase.BeginnerPackageTableData>
        {
            Row(1, "starter", 1, 10), Row(1, "starter", 2, 20), Row(1, "starter", 3, 30), Row(2, "mini", 1, 5),
        });
        // Buying starter pays 100 diamonds besides the activating property, so the diamond balance
        // tells how many purchases went through.
        Package("starter", "Diamond", 100);
        Package("starter", "Starter", 1);
        Package("mini", "Mini", 1);
    }

    private static DefaultBeginnerPackageDatabase.BeginnerPackageTableData Row(int id, string iapId, int day, int coins) => new()
    {
        id = id,
        iapId = iapId,
        day = day,
        reward1Alias = PropertyTypeAlias.Coin,
        reward1Amount = coins,
    };

    private BeginnerPackagesManager Open()
    {
        var manager = Install(null, new BeginnerPackagesModuleInstaller()).Resolve<BeginnerPackagesManager>();
        return manager;
    }

    private static bool[] Claimable(BeginnerPackage package) => [.. package.Components.Select(part => part.IsClaimable)];

    /// <summary>
    /// Hour 28 with minute 30 is 04:30 on 3 March. The game day turns at 05:00, so both purchases
    /// fall on the game day of 2 March and share one opening time for the second part.
    /// </summary>
    [Theory]
    [InlineData(23, 0)]
    [InlineData(28, 30)]
    public async Task TheSecondDayOpensAtTheNextFiveOClockAfterTheGameDayOfThePurchase(int hour, int minute)
    {
        var starter = Open().BeginnerPackageList[0];
        Assert.Equal([false, false, false], Claimable(starter));
        AdvanceTo(new DateTime(2026, 3, 2).AddHours(hour).AddMinutes(minute));

        Assert.True(await starter.Purchase());
        Assert.Equal((true, 100), (starter.IsPurchased, (int)Balance(DiamondType)));
        Assert.Equal([true, false, false], Claimable(starter));
        Assert.True(Lit("Beginner/Package/1/1") && !Lit("Beginner/Package/1/2"));

        // One second past the turn of the day, so the reset has already happened.
        AdvanceTo(new DateTime(2026, 3, 3, 5, 0, 1));
        Assert.Equal([true, true, false], Claimable(starter));
        Assert.True(Lit("Beginner/Package/1/2"));
    }

    [Fact]
    public async Task BuyingAgainKeepsTheDateAndThePartsAlreadyClaimed()
    {
        var starter = Open().BeginnerPackageList[0];
        await starter.Purchase();
        Assert.Equal([Coin(10)], starter.Components[0].Claim(Action));
        // The third game day counted from the purchase on 2 March. Had the second purchase moved
        // the date to 4 March, only the first part would be claimable below.
        AdvanceTo(new DateTime(2026, 3, 4, 6, 0, 0));

        await starter.Purchase();

        // IsClaimable stays true for a part that has been claimed. IsClaimed and the red dot are
        // what tell it apart from one still waiting.
        Assert.Equal([true, true, true], Claimable(starter));
        Assert.True(starter.Components[0].IsClaimed);
        Assert.False(Lit("Beginner/Package/1/1"));
        Assert.Equal(200, Balance(DiamondType));
    }

    [Fact]
    public void AnActivationBeforeThePackagesAreBuiltIsKeptAndAFailedStartBuildsNone()
    {
        // With the store held back, the manager exists but has no packages yet. Both activations
        // arrive in that gap and must be remembered until ReportStart(true) builds the list.
        IAP.NotStartedYet();
        var manager = Open();
        Properties.Obtain(new Property(_group, 1, 1), Action);
        Properties.Obtain(new Property(_group, 9, 1), Action);
        IAP.ReportStart(true);

        Assert.Equal([true, false], manager.BeginnerPackageList.Select(package => package.IsPurchased));
        Assert.Equal([true, false, false], Claimable(manager.BeginnerPackageList[0]));

        // The second half repeats the start with a failing store: the list stays empty although
        // the save holds an activated package.
        Restart();
        IAP.NotStartedYet();
        manager = Open();
        Log.ExpectError("BeginnerPackagesManager :: IAPManager is not initialized");
        IAP.ReportStart(false);
        Assert.Empty(manager.BeginnerPackageList);
    }

    [Fact]
    public async Task TheManagerStaysActiveUntilEveryPartOfEveryPackageIsClaimedAlsoAfterARestart()
    {
        var manager = Open();
        Assert.True(manager.IsActive.CurrentValue);
        await manager.BeginnerPackageList[1].Purchase();
        manager.BeginnerPackageList[1].Components[0].Claim(Action);
        // Mini is fully claimed here, but starter has not even been bought, so the manager has to
        // stay active.
        Assert.True(manager.IsActive.CurrentValue);
        await manager.BeginnerPackageList[0].Purchase();
        Restart();
        // Moves to the third game day after the purchase, which makes the three starter parts
        // claimable in one pass.
        AdvanceTo(new DateTime(2026, 3, 4, 6, 0, 0));
        manager = Open();

        var claimed = new List<int>();
        manager.BeginnerPackageList[0].OnBeginnerPackageRewardClaimed.Subscribe(claimed.Add);
        foreach (var part in manager.BeginnerPackageList[0].Components)
            part.Claim(Action);

        Assert.Equal([1, 2, 3], claimed);
        Assert.False(manager.IsActive.CurrentValue);
        // 10 + 20 + 30 from starter and 5 from mini, which was claimed before the restart.
        Assert.Equal(65, Balance(CoinType));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task APartClaimAndItsRewardsReachStorageTogetherWhateverWriteFails(int failingWrite)
    {
        await Open().BeginnerPackageList[0].Purchase();
        // This restart saves, so the purchase and its 100 diamonds are in storage before a write
        // is made to fail.
        Restart();
        var part = Open().BeginnerPackageList[0].Components[0];
        // The failing write is counted from the writes made so far: 1 hits the first write after
        // the claim, 2 the one after that.
        Saver.FailAt = Saver.Writes + failingWrite;

        part.Claim(Action);
        try
        {
            Store.Save();
            Store.Save();
        }
        catch (IOException)
        {
        }
        // Without saving, the restarted game sees only what the writes above put into storage.
        Restart(save: false);

        part = Open().BeginnerPackageList[0].Components[0];
        // If the first write fails, neither the claim nor the coins are stored. If the second
        // fails, the first has already stored both. A claimed part without its 10 coins, or the
        // reverse, would show the two being written apart.
        Assert.Equal(failingWrite > 1, part.IsClaimed);
        Assert.Equal(part.IsClaimed ? 10 : 0, Balance(CoinType));
        Assert.Equal(100, Balance(DiamondType));
    }
}
