/*
 * Checks the regular passes, whose levels follow a progress value supplied by the game and whose
 * advanced rewards open with a purchase. The constructor registers the pass property types and
 * writes one table row per pass level. Open then binds the shared Progress object and resolves the
 * manager. A test moves Stage to raise or lower the level, obtains a property of the pass group to
 * stand for the purchase, and claims through ClaimAll.
 */
using R3;
using Tessik.Engine.Injection;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RegularPasses;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.RegularPasses;

public sealed class RegularPassTests : LiveOpsTest
{
    private readonly PropertyTypeGroup _group;
    /// <summary>
    /// One instance serves all calls to Open in a test, so its values outlast Restart.
    /// </summary>
    private readonly Progress _progress = new();

    // Pass 3 follows the stage from 10 over five levels; pass 4 follows the tower from 1 over two.
    public RegularPassTests()
    {
        _group = Group(DefaultRegularPassDatabase.TypeGroupKey, 7201);
        Config.GameConfig.Set(DefaultRegularPassDatabase.RedDotPathKey, "Regular");
        // The type id is the pass id: obtaining type 3 of this group activates pass 3.
        PropertyType.AddType(_group, 3, "RegularPass3");
        PropertyType.AddType(_group, 4, "RegularPass4");
        var rows = new List<DefaultRegularPassDatabase.RegularPassTableData>();
        // The rows after the first carry another product id, which shows that AdvancedProduct
        // takes the first row's.
        for (var level = 1; level <= 5; level++)
            rows.Add(Row(3, "stage", 10, level == 1 ? "pass3" : "pass3_later", level));
        rows.Add(Row(4, "tower", 1, "pass4", 1));
        rows.Add(Row(4, "tower", 1, "pass4", 2));
        TableManager.Override(DefaultRegularPassDatabase.TableName, rows);
    }

    /// <summary>
    /// The range covers five steps, 10 to 14 for pass 3. Rewards grow with the level: level 3 gives
    /// 3 coins and 30 diamonds.
    /// </summary>
    private static DefaultRegularPassDatabase.RegularPassTableData Row(int id, string type, int from, string iapId, int level) => new()
    {
        passId = id,
        passType = type,
        from = from,
        to = from + 4,
        iapId = iapId,
        passLevel = level,
        reward1Alias = "Coin",
        reward1Amount = level,
        reward2Alias = "Diamond",
        reward2Amount = 10 * level,
    };

    private sealed class Progress : IRegularPassProgressProvider
    {
        public ReactiveProperty<int> Stage { get; } = new(0);

        public ReactiveProperty<int> Tower { get; } = new(0);

        /// <summary>
        /// Any type other than "stage" gets the tower's progress.
        /// </summary>
        public ReadOnlyReactiveProperty<int> GetReactiveProgress(string passType) => passType == "stage" ? Stage : Tower;
    }

    private RegularPassManager Open()
    {
        var scope = Install(container => container.BindInstance<IRegularPassProgressProvider>(_progress), new RegularPassModuleInstaller());
        return scope.Resolve<RegularPassManager>();
    }

    /// <summary>
    /// The level is progress - from + 1, held between -1 and 5: 8 gives -1, 10 gives 1 and 40 gives
    /// 5. The pass is active one step early, at level 0.
    /// </summary>
    [Theory]
    [InlineData(8, -1, false, false)]
    [InlineData(9, 0, true, false)]
    [InlineData(10, 1, true, false)]
    [InlineData(14, 5, true, true)]
    [InlineData(40, 5, true, true)]
    public void TheLevelFollowsTheProgressFromTheStartOfTheRange(int progress, int level, bool active, bool completed)
    {
        // Taken before the stage moves, so this same object has to follow the change.
        var pass = Open().Passes[0];
        _progress.Stage.Value = progress;

        Assert.Equal((level, active, completed), (pass.Pass.CurrentLevel, pass.IsActive, pass.IsCompleted));
        // Levels -1 and 0 both unlock no nodes.
        Assert.Equal(Math.Max(level, 0), pass.Pass.Nodes.Count(node => node.FreeRewardState != Passes.PassNode.State.Locked));
    }

    [Fact]
    public void APurchaseUnlocksOnlyThePassOfItsIdAndThePassSellsTheProductOfItsFirstRow()
    {
        var manager = Open();
        _progress.Stage.Value = 11;
        var pass = manager.Passes[0];
        Assert.Equal("pass3", pass.AdvancedProduct.IAPId);
        Assert.Equal([Coin(1), Coin(2)], pass.ClaimAll(Action, Action));

        // The free coins of levels 1 and 2 are already claimed, so the next ClaimAll pays just
        // their diamonds.
        Properties.Obtain(new Property(_group, 3, 1), Action);

        Assert.Equal((true, false), (pass.Pass.IsAdvancedActivated, manager.Passes[1].Pass.IsAdvancedActivated));
        Assert.Equal([Diamond(10, true), Diamond(20, true)], pass.ClaimAll(Action, Action));
        // Level 2 is claimed and level 3 is still locked, so neither shows a badge.
        Assert.True(Lit("Regular/3/2/Advanced") is false && Lit("Regular/3/3/Free") is false);
    }

    [Fact]
    public void ClaimedLevelsStayWhenTheProgressFallsSoNothingIsPaidTwice()
    {
        var pass = Open().Passes[0];
        _progress.Stage.Value = 14;
        pass.ClaimAll(Action, Action);
        // Drops the level to 2. If the claims of levels 3 to 5 were forgotten here, the return to
        // 14 would pay 3 + 4 + 5 = 12 coins again.
        _progress.Stage.Value = 11;
        Assert.Empty(pass.ClaimAll(Action, Action));
        Assert.Empty(pass.Pass.ClaimFreeRewards(pass.Pass.Nodes[1], Action));
        _progress.Stage.Value = 14;

        Assert.Empty(pass.ClaimAll(Action, Action));
        // 1 + 2 + 3 + 4 + 5 coins, paid once.
        Assert.Equal(15, Balance(CoinType));
    }

    [Fact]
    public void ARestartKeepsEachPassStateAndFollowsTheProgressAgain()
    {
        var manager = Open();
        _progress.Stage.Value = 12;
        manager.Passes[0].ClaimAll(Action, Action);
        Properties.Obtain(new Property(_group, 4, 1), Action);

        Restart();
        manager = Open();

        // Stage is still 12 after the restart, which gives 12 - 10 + 1 = 3 without being set
        // again.
        Assert.Equal((3, true), (manager.Passes[0].Pass.CurrentLevel, manager.Passes[1].Pass.IsAdvancedActivated));
        Assert.Empty(manager.Passes[0].ClaimAll(Action, Action));
        _progress.Stage.Value = 13;
        Assert.Equal([Coin(4)], manager.Passes[0].ClaimAll(Action, Action));
    }
}
