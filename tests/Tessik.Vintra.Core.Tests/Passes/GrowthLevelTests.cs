/*
 * Checks how a growth level turns gains of one property type into levels. Balance changes made
 * through Manager reach the level, which spends exp on each step it passes and publishes each
 * level reached. The requirements are costs per step, not running totals, and the level starts at
 * 1. CurrentExp follows the balance that is left, while CumulatedExp adds up the gains.
 */
using R3;
using Tessik.Engine.Loop;
using Tessik.Vintra.Passes;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Passes;

public sealed class GrowthLevelTests : EconomyTest
{
    private readonly GameHost _host = new(); // its stream set-up hands a subscriber's failure back to the publisher
    private readonly PropertyType _exp;
    private readonly GrowthLevel.SaveData _save = new();
    private readonly GrowthLevel _level;
    private readonly List<int> _levelUps = [];

    public GrowthLevelTests()
    {
        _exp = PropertyType.AddType(PropertyTypeGroup.Default, 50, "Exp");
        // The exp type has to be registered before the level that listens to it can be created.
        _level = new GrowthLevel.Factory(Manager).Create(_exp, [100, 200, 300], _save);
        _level.OnLevelUp.Subscribe(_levelUps.Add);
    }

    public override void Dispose()
    {
        // The level is disposed first, while the host and the manager it listens to still exist.
        _level.Dispose();
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void GainsRaiseTheLevelAndSpendTheExp()
    {
        // 350 pays 100 and then 200, which leaves 50 at level 3. Both levels passed are published,
        // not just the last.
        Manager.Obtain(new Property(_exp, 350), Action);
        Assert.Equal((3, 50), (_level.Level, _level.CurrentExp));
        Assert.Equal([2, 3], _levelUps);

        // 50 + 250 pays the last step of 300 exactly. At the top level the requirement reads 0.
        Manager.Obtain(new Property(_exp, 250), Action);
        Assert.Equal((4, 0, true, 0), (_level.Level, _level.CurrentExp, _level.IsLevelMax, _level.ExpRequirement));
        Assert.Equal([2, 3, 4], _levelUps);

        // Nothing is left to buy, so the 40 stays as current exp. The gains add up to 350 + 250 +
        // 40 = 640.
        Manager.Obtain(new Property(_exp, 40), Action);
        Assert.Equal((4, 40, 640), (_level.Level, _level.CurrentExp, _level.CumulatedExp));
    }

    [Fact]
    public void DecreasesAndOtherTypesNeverChangeTheLevel()
    {
        Manager.Set(new Property(_exp, 150), Action); // a set counts as a gain of its amount
        Assert.Equal(2, _level.Level);
        // 150 paid 100 for level 2 and left 50. Using 10 leaves 40 but does not touch the
        // cumulated 150.
        Manager.Use(new Property(_exp, 10), Action);
        Manager.Obtain(Coin(1000), Action);
        Assert.Equal((2, 40, 150), (_level.Level, _level.CurrentExp, _level.CumulatedExp));
    }

    [Fact]
    public void AZeroRequirementPassesWithTheNextGainForFree()
    {
        var save = new GrowthLevel.SaveData();
        using var level = new GrowthLevel.Factory(Manager).Create(_exp, [0, 5], save);

        // The gain of 1 passes the step that costs 0 and is kept whole toward the next one, which
        // costs 5.
        Manager.Obtain(new Property(_exp, 1), Action);
        Assert.Equal((2, 1), (level.Level, level.CurrentExp));
    }

    [Fact]
    public void ExpBeyond32BitsOverflowsAndAMissingSaveObjectIsMadeFresh()
    {
        using var level = new GrowthLevel.Factory(Manager).Create(_exp, [int.MaxValue], null);
        Assert.Equal(1, level.Level);

        Assert.Throws<OverflowException>(() => Manager.Set(new Property(_exp, (long)int.MaxValue + 1), Action));
        // The balance itself can exceed 32 bits, so reading it as current exp throws as well.
        Assert.Throws<OverflowException>(() => level.CurrentExp);
    }
}
