/*
 * Checks product groups that offer a double pack once a week and the base pack after it.
 * Group.Product gives the pack on offer now, and Purchase buys that one, so the tests read the
 * product id before and after each step. The purchase of the double is saved and cleared by the
 * weekly reset on Monday. The fake store can fail or hold a purchase, which lets a reset fall in
 * the middle of one.
 */
using Tessik.Engine.Injection;
using Tessik.Vintra.HardCurrencies;
using Tessik.Vintra.Products;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.HardCurrencies;

public sealed class HardCurrencyTests : LiveOpsTest
{
    public HardCurrencyTests()
    {
        TableManager.Override(DefaultHardCurrencyProductGroupDatabase.TableName, new List<DefaultHardCurrencyProductGroupDatabase.HardCurrencyProductGroupTableData>
        {
            new() { groupId = 1, baseProductId = "gems_base", doubleProductId = "gems_double" },
            new() { groupId = 2, baseProductId = "same", doubleProductId = "same" },
        });
        Package("gems_base", "Diamond", 100);
        Package("gems_double", "Diamond", 200);
        Package("same", "Diamond", 7);
    }

    private HardCurrencyProductsManager Open() => Install(null, new HardCurrencyModuleInstaller()).Resolve<HardCurrencyProductsManager>();

    /// <summary>
    /// One second after the Monday game day begins. The rig starts on Monday 2 March, so this is
    /// the first weekly reset a test meets.
    /// </summary>
    private static readonly DateTime NextMonday = new(2026, 3, 9, 5, 0, 1);

    [Fact]
    public async Task TheDoublePackIsOfferedUntilBoughtThenTheBasePackUntilMonday()
    {
        var group = Open().HardCurrencyProductGroups[0];
        Assert.Equal("gems_double", group.Product.IAPId);
        // A failed payment must not use up the double pack of the week.
        IAP.Failure = IAPFailureReason.PaymentFailed;
        Assert.False((await group.Purchase()).isSuccess);
        Assert.Equal("gems_double", group.Product.IAPId);
        IAP.Failure = null;

        Assert.True((await group.Purchase()).isSuccess);
        Assert.Equal(("gems_base", 200), (group.Product.IAPId, (int)Balance(DiamondType)));
        Restart();
        group = Open().HardCurrencyProductGroups[0];
        Assert.True(group.IsDoublePurchased);
        await group.Purchase();
        // 200 from the double pack plus 100 from the base pack bought after the restart.
        Assert.Equal(("gems_base", 300), (group.Product.IAPId, (int)Balance(DiamondType)));

        AdvanceTo(NextMonday);
        Assert.Equal("gems_double", group.Product.IAPId);
    }

    [Fact]
    public async Task ABasePurchaseThatEndsAfterTheWeeklyResetLeavesTheNewWeeksDouble()
    {
        var group = Open().HardCurrencyProductGroups[0];
        await group.Purchase();
        // Held, the purchase of the base pack stays open across the reset and ends in the new
        // week.
        IAP.Hold = true;
        var basePurchase = group.Purchase();

        AdvanceTo(NextMonday);
        IAP.CompleteNext();
        await basePurchase;

        // The late result belongs to the base pack, so it must not mark the new week's double as
        // bought.
        Assert.Equal(("gems_double", false), (group.Product.IAPId, group.IsDoublePurchased));
        Assert.Equal(["gems_double", "gems_base"], IAP.Purchases);
    }

    [Fact]
    public async Task AGroupOfOneProductSwitchesAfterItsFirstPurchase()
    {
        var group = Open().HardCurrencyProductGroups[1];
        await group.Purchase();
        Assert.Equal(("same", true), (group.Product.IAPId, group.IsDoublePurchased));
    }
}
