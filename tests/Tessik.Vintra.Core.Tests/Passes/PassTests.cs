/*
 * Checks a pass that divides exp into levels of a fixed size and grants the rewards of the reached
 * nodes on a free, an advanced and a premium track. Make builds the pass over the shared _save, so
 * a test can prepare progress there beforehand and inspect it afterwards. Claims go through
 * Manager, whose balances show what was granted. Each track remembers one highest claimed level
 * rather than a mark per node, and the claim tests rest on that.
 */
using R3;
using Tessik.Engine.Loop;
using Tessik.Vintra.Passes;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Passes;

public sealed class PassTests : EconomyTest
{
    private readonly GameHost _host = new();
    private readonly Pass.SaveData _save = new();
    private readonly Pass.Factory _factory;

    public PassTests() => _factory = new Pass.Factory(Manager);

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    // Level n: n coins free, 10 n paid diamonds advanced, premium only on even levels.
    private Pass Make(int unit = 100, int levels = 30)
    {
        // The nodes are handed over from the highest level down, so the ascending order checked
        // later must come from the pass.
        var nodes = Enumerable.Range(1, levels).Reverse().Select(level => new PassNode(new PassNodeData
        {
            passLevel = level,
            reward1Alias = "Coin",
            reward1Amount = level,
            reward2Alias = "Diamond",
            reward2Amount = 10 * level,
            reward3Alias = "Coin",
            reward3Amount = level % 2 == 0 ? 1000 : 0,
        })).ToList();
        return _factory.Create(unit, nodes, _save);
    }

    [Fact]
    public void ExpGivesTheLevelAndIsCappedAtTheLastNode()
    {
        var pass = Make();
        Assert.Equal(Enumerable.Range(1, 30), pass.Nodes.Select(n => n.PassLevel));
        // Level 1 needs no exp, so its free reward can be claimed at once.
        Assert.Equal((1, PassNode.State.Claimable, PassNode.State.Locked), (pass.CurrentLevel, pass.Nodes[0].FreeRewardState, pass.Nodes[1].FreeRewardState));

        var updates = 0;
        using var _ = pass.OnPassUpdated.Subscribe(_ => updates++);
        // 250 exp at 100 a level fills two levels, which gives level 3 with 50 left over.
        pass.SetExp(250);
        Assert.Equal((3, 50, 1), (pass.CurrentLevel, pass.CurrentLevelExp, updates));
        pass.AddExp(10);
        Assert.Equal(1, updates); // same level: no refresh
        // Level 30 starts after 29 full levels, so exp is cut to 29 * 100 = 2900.
        pass.SetExp(5000);
        Assert.Equal((2900, 30), (_save.exp, pass.CurrentLevel));
        // Setting a level stores the exp at which it starts: (2 - 1) * 100 = 100.
        pass.SetLevel(2);
        Assert.Equal(100, _save.exp);
    }

    [Fact]
    public void ClaimingGrantsEveryReachedRewardOnceInOneGrant()
    {
        var pass = Make();
        pass.SetExp(250);

        Assert.Equal([Coin(1), Coin(2), Coin(3)], pass.ClaimFreeRewards(Action));
        Assert.Equal(3, _save.claimedFreeRewardLevel);
        Assert.All(pass.Nodes.Take(3), n => Assert.Equal(PassNode.State.Claimed, n.FreeRewardState));
        // The claimed level already equals the current level 3, so nothing is left and the balance
        // stays 1 + 2 + 3 = 6.
        Assert.Empty(pass.ClaimFreeRewards(Action));
        Assert.Equal(6, Manager.GetBalance(CoinType));
    }

    [Fact]
    public void ClaimingAnEarlierNodeOrAfterTheLevelFellNeverGrantsAgain()
    {
        var pass = Make(unit: 1);
        pass.SetLevel(5);
        pass.ClaimFreeRewards(Action);

        // Nodes[1] is level 2, below the claimed level 5, so claiming up to it grants nothing.
        Assert.Empty(pass.ClaimFreeRewards(pass.Nodes[1], Action));
        pass.SetExp(0); // a regular pass's progress can fall
        Assert.Empty(pass.ClaimFreeRewards(Action));
        // The claimed level stayed at 5 while the exp fell, so climbing back grants nothing. The
        // balance remains 1 + 2 + 3 + 4 + 5 = 15.
        pass.SetLevel(5);
        Assert.Empty(pass.ClaimFreeRewards(Action));
        Assert.Equal(5, _save.claimedFreeRewardLevel);
        Assert.Equal(15, Manager.GetBalance(CoinType));
    }

    [Fact]
    public void PaidTracksWaitForTheirActivationAndSkipEmptyRewards()
    {
        var pass = Make();
        pass.SetExp(250);
        Assert.Empty(pass.ClaimAdvancedRewards(Action));
        // A refused claim must not move the claimed level, or the rewards reached so far would be
        // lost on activation.
        Assert.Equal(0, _save.claimedAdvancedRewardLevel);
        Assert.Equal(PassNode.State.Claimable, pass.Nodes[0].AdvancedRewardState); // claimable although inactive

        pass.ActivateAdvanced();
        pass.ActivatePremium();
        var advanced = pass.ClaimAdvancedRewards(Action);
        var premium = pass.ClaimPremiumRewards(Action);

        Assert.Equal([Diamond(10), Diamond(20), Diamond(30)], advanced);
        Assert.All(advanced, r => Assert.True(r.isPaid));
        Assert.Equal([Coin(1000)], premium); // levels 1 and 3 have no premium reward
        // The claimed level is the level reached, not that of the last reward granted: it is 3
        // although only level 2 had a premium reward.
        Assert.Equal(3, _save.claimedPremiumRewardLevel);
        // The first amount is unpaid and the second paid: 10 + 20 + 30 = 60 paid diamonds.
        Assert.Equal((0, 60), Handler.GetAmounts(DiamondType));
    }

    [Fact]
    public void AFailedGrantKeepsTheClaimedLevel()
    {
        // The type is registered so that the alias resolves, but its group is not one the manager
        // can grant to.
        var ticket = PropertyType.AddType((PropertyTypeGroup)555, 1, "Ticket");
        var pass = _factory.Create(1, [new PassNode(new PassNodeData { passLevel = 1, reward1Alias = "Ticket", reward1Amount = 1 })], _save);

        Assert.Throws<KeyNotFoundException>(() => pass.ClaimFreeRewards(Action));
        // The claimed level moves only after the grant succeeds, so the reward can still be
        // claimed later.
        Assert.Equal(0, _save.claimedFreeRewardLevel);
        Assert.NotNull(ticket);
    }

    [Fact]
    public void LinkedDotsFollowTheStatesAndTheActivation()
    {
        var pass = Make();
        // 150 exp gives level 2, which is why the dots of level 3 stay dark below.
        pass.SetExp(150);
        pass.ActivatePremium(); // unlinked: no dot is touched
        Assert.False(RedDot.GetNotified("Season/2/Premium"));

        // Linking lights the dots from the current state, including the premium track activated
        // before it.
        pass.LinkRedDot("Season");
        Assert.True(RedDot.GetNotified("Season/1/Free"));
        Assert.True(RedDot.GetNotified("Season/2/Premium"));
        Assert.False(RedDot.GetNotified("Season/2/Advanced"));
        Assert.False(RedDot.GetNotified("Season/3/Free"));
        Assert.Equal("Season/2/Free", pass.Nodes[1].FreeRewardRedDotPath);

        // The advanced dots need the activation as well as a claimable node. Once linked,
        // activating a track updates them at once.
        pass.ActivateAdvanced();
        Assert.True(RedDot.GetNotified("Season/1/Advanced"));
        pass.ClaimFreeRewards(Action);
        Assert.False(RedDot.GetNotified("Season/1/Free"));
    }

    /// <summary>
    /// Level 0 is stored as -1 exp, one below the start of level 1, so the first node is locked
    /// until exp is gained. With 0 exp the pass is at level 1 and the node is claimable.
    /// </summary>
    [Theory]
    [InlineData(true, -1, 0)]
    [InlineData(false, 0, 1)]
    public void ResetStartsOverFromLevelZeroOrOne(bool fromZero, int exp, int level)
    {
        // Progress is filled in first so that the reset has something to clear.
        _save.exp = 7;
        _save.claimedFreeRewardLevel = 3;
        _save.isAdvancedActivated = true;
        _save.Reset(fromZero);

        var pass = Make(unit: 1);
        Assert.Equal((exp, level, 0, false), (_save.exp, pass.CurrentLevel, _save.claimedFreeRewardLevel, pass.IsAdvancedActivated));
        Assert.Equal(fromZero ? PassNode.State.Locked : PassNode.State.Claimable, pass.Nodes[0].FreeRewardState);
    }

    [Fact]
    public void APassNeedsANodeAndAPositiveUnit()
    {
        Assert.Throws<ArgumentException>(() => _factory.Create(1, [], _save));
        Assert.Throws<ArgumentOutOfRangeException>(() => Make(unit: 0));
    }
}
