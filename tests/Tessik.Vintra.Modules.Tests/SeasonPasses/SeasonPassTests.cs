/*
 * Tests a season pass from its tables to its saved state: which season is current, how experience
 * raises the level, which tracks a claim pays and what survives a failed save. The constructor
 * sets up configuration, property types and tables, then each test that needs a pass calls Open to
 * install the module in a child scope. Experience arrives through the _exp subject, purchases
 * through the property manager and time through AdvanceTo. Push experience after Open, since a
 * Subject does not replay earlier values to a new subscriber.
 */
using R3;
using Tessik.Engine.Injection;
using Tessik.Vintra.Passes;
using Tessik.Vintra.Properties;
using Tessik.Vintra.SeasonPasses;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.SeasonPasses;

public sealed class SeasonPassTests : LiveOpsTest
{
    private readonly Subject<int> _exp = new();
    private readonly PropertyTypeGroup _group;

    // The clock starts on 2026-03-02. Season 1 ends that day, season 2 at the end of the month.
    public SeasonPassTests()
    {
        // Group stores 7101 under the configuration key and returns the same number, so the
        // configuration and the two types registered below agree on one group.
        _group = Group(SeasonPassDatabase.TypeGroupKey, 7101);
        GameConfig("vintra_bm/season_pass_red_dot_path", "Season");
        PropertyType.AddType(_group, 1, "SeasonAdvanced");
        PropertyType.AddType(_group, 2, "SeasonPremium");
        // Season 2 is listed first, yet season 1 must come out as current, so the choice cannot
        // rest on row order.
        TableManager.Override(SeasonPassDatabase.SeasonTableName, new List<SeasonPassData>
        {
            new() { id = 2, expPerLevel = 100, endDate = 20260331 },
            new() { id = 1, expPerLevel = 100, endDate = 20260302 },
        });
        TableManager.Override(SeasonPassDatabase.NodeTableName, new List<SeasonPassDatabase.SeasonPassNodeData>
        {
            Node(1, 1, 10), Node(1, 2, 20), Node(1, 3, 30),
            Node(2, 1, 100), Node(2, 2, 200),
        });
    }

    private static void GameConfig(string key, string value) => Config.GameConfig.Set(key, value);

    // Free coins, one paid diamond advanced, five paid diamonds premium.
    private static SeasonPassDatabase.SeasonPassNodeData Node(int season, int level, int coins) => new()
    {
        passId = season,
        passLevel = level,
        reward1Alias = "Coin",
        reward1Amount = coins,
        reward2Alias = "Diamond",
        reward2Amount = 1,
        reward3Alias = "Diamond",
        reward3Amount = 5,
    };

    private SeasonPass Open()
    {
        var scope = Install(container => container.BindInstance<ISeasonPassExpAdder>(new ExpAdder(_exp)), new SeasonPassModuleInstaller());
        return scope.Resolve<SeasonPass>();
    }

    private sealed class ExpAdder(Subject<int> exp) : ISeasonPassExpAdder
    {
        public Observable<int> OnGetSeasonPassExp => exp;
    }

    [Fact]
    public void TheNextSeasonReplacesTheEndedOneWithAFreshPassAndClearsItsBadges()
    {
        var pass = Open();
        var changes = 0;
        pass.OnSeasonChanged.Subscribe(_ => changes++);
        // Levels start at 1 and cost 100 each, so 150 reaches level 2.
        _exp.OnNext(150);
        Assert.Equal((2, "Season/1"), (pass.CurrentPass!.CurrentLevel, pass.RedDotPath));
        Assert.True(Lit("Season/1/2/Free"));

        // The end date includes its whole game day, which lasts until 05:00 the next morning.
        AdvanceTo(new DateTime(2026, 3, 3, 4, 59, 0));
        Assert.Equal(0, changes);
        AdvanceTo(new DateTime(2026, 3, 3, 5, 0, 1));

        Assert.Equal(1, changes);
        Assert.Equal(("Season/2", 1, new Time.GameDate(20260331)), (pass.RedDotPath, pass.CurrentPass!.CurrentLevel, pass.EndDate));
        Assert.False(Lit("Season/1/1/Free") || Lit("Season/1/2/Free"));
        Assert.True(Lit("Season/2/1/Free"));
        // Season 1's 150 experience is not carried over: at level 1 just the first node's 100
        // coins can be claimed.
        Assert.Equal([Coin(100)], pass.ClaimAll(Action, Action));
    }

    [Fact]
    public void APurchaseUnlocksATrackByIdAndClaimAllTakesFreeThenTheActivatedPaidTracks()
    {
        var pass = Open();
        _exp.OnNext(100);

        Properties.Obtain(new Property(_group, 2, 1), Action);
        Assert.Equal((false, true), (pass.CurrentPass!.IsAdvancedActivated, pass.CurrentPass.IsPremiumActivated));
        // Level 2 opens two nodes, each with 5 premium diamonds. The advanced rewards stay
        // unclaimed until their track is bought, which brings the balance to 5 + 5 + 1 + 1 = 12.
        Assert.Equal([Coin(10), Coin(20), Diamond(5), Diamond(5)], pass.ClaimAll(Action, Action));

        Properties.Obtain(new Property(_group, 1, 1), Action);
        Assert.Equal([Diamond(1), Diamond(1)], pass.ClaimAll(Action, Action));
        Assert.Equal(12, Balance(DiamondType));
    }

    [Fact]
    public void ANodeAboveTheCurrentLevelIsClaimedOnlyUpToTheLevelReached()
    {
        var pass = Open();
        var top = pass.CurrentPass!.Nodes[^1];

        // The node asked for is level 3, but the pass is at level 1, so the claim stops there.
        Assert.Equal([Coin(10)], pass.ClaimFreeRewards(top, Action));
        _exp.OnNext(200);
        Assert.Equal([Coin(20), Coin(30)], pass.ClaimFreeRewards(top, Action));
        Assert.Empty(pass.ClaimFreeRewards(pass.CurrentPass.Nodes[0], Action));
    }

    [Fact]
    public void ASeasonWithoutNodesTakesThoseOfTheNearestLowerSeason()
    {
        // Season 3 has no rows and gets season 2's 100 and 200 coins; season 0 has no lower season
        // to take from.
        Assert.Equal([1, 2], SeasonPassDatabase.GetSeasonPassNodeDatas(3).Select(node => node.reward1Amount).Select(a => (int)a / 100));
        Assert.Equal([10, 20, 30], SeasonPassDatabase.GetSeasonPassNodeDatas(1).Select(node => (int)node.reward1Amount));
        Assert.Empty(SeasonPassDatabase.GetSeasonPassNodeDatas(0));
    }

    [Fact]
    public void WithoutACurrentSeasonExpAndClaimsDoNothingAndAPurchaseIsLogged()
    {
        TableManager.Override(SeasonPassDatabase.SeasonTableName, new List<SeasonPassData> { new() { id = 1, expPerLevel = 100, endDate = 20260301 } });
        var pass = Open();
        _exp.OnNext(500);
        Log.ExpectError("no season pass exists");

        Properties.Obtain(new Property(_group, 1, 1), Action);

        Assert.Null(pass.CurrentPass);
        Assert.Empty(pass.ClaimAll(Action, Action));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AClaimAndItsRewardsReachStorageTogetherWhateverWriteFails(int failingWrite)
    {
        var pass = Open();
        _exp.OnNext(100);
        Properties.Obtain(new Property(_group, 2, 1), Action);
        Restart();
        pass = Open();
        // Writes already includes the setup's saves, so the failure lands on the first or second
        // write from here.
        Saver.FailAt = Saver.Writes + failingWrite;

        pass.ClaimAll(Action, Action);
        try
        {
            Store.Save();
            Store.Save();
        }
        catch (IOException)
        {
        }
        // Without a save, the new run reads the last text written successfully, not the state left
        // in memory.
        Restart(save: false);
        pass = Open();

        var claimed = pass.CurrentPass!.Nodes[1].FreeRewardState == PassNode.State.Claimed;
        Assert.Equal(claimed ? (30, 10) : (0, 0), ((int)Balance(CoinType), (int)Balance(DiamondType)));
        Assert.Equal(failingWrite > 1, claimed);
        Assert.True(pass.CurrentPass.IsPremiumActivated);
        // This claim pays what was lost, or nothing if the first one was kept, so both cases end
        // at the same balance.
        pass.ClaimAll(Action, Action);
        Assert.Equal((30, 10), ((int)Balance(CoinType), (int)Balance(DiamondType)));
    }
}
