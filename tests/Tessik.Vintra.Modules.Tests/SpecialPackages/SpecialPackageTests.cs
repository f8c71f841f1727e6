/*
 * Tests how special packages unlock one another: a package is offered once the package its
 * condition names is sold out, or from the start when the condition is 0. The constructor sets up
 * the table and a 10 diamond reward per product, and purchases go through the scripted store.
 * Restart disposes the manager's scope, so Open must be called again after it.
 */
using Tessik.Engine.Injection;
using Tessik.Vintra.Products;
using Tessik.Vintra.SpecialPackages;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.SpecialPackages;

public sealed class SpecialPackageTests : LiveOpsTest
{
    // A -> B -> C with C listed before B; D can never be bought, and E follows it.
    public SpecialPackageTests()
    {
        TableManager.Override(DefaultSpecialPackageDatabase.TableName, new List<SpecialPackageData>
        {
            new() { id = 1, iapProductId = "a", limit = 1, condition = 0 },
            new() { id = 3, iapProductId = "c", limit = 2, condition = 2 },
            new() { id = 2, iapProductId = "b", limit = 1, condition = 1 },
            new() { id = 4, iapProductId = "d", limit = 0, condition = 0 },
            new() { id = 5, iapProductId = "e", limit = 1, condition = 4 },
        });
        foreach (var id in new[] { "a", "b", "c", "d", "e" })
            Package(id, "Diamond", 10);
    }

    private SpecialPackageManager Open() => Install(null, new SpecialPackageModuleInstaller()).Resolve<SpecialPackageManager>();

    private static int[] Offered(SpecialPackageManager manager) => [.. manager.SpecialPackages.Select(package => package.Id)];

    [Fact]
    public async Task ASoldOutPackageBringsItsFollowersBeforeThePurchaseReturnsAndARestartRestoresTheWholeChain()
    {
        var manager = Open();
        // Package 4 has limit 0 and so counts as sold out from the start, which already brings in
        // package 5.
        Assert.Equal([1, 4, 5], Offered(manager));

        var result = await manager.SpecialPackages[0].PurchaseAsync(Action);
        Assert.True(result.isSuccess);
        Assert.Equal([1, 4, 5, 2], Offered(manager));
        await manager.SpecialPackages[3].PurchaseAsync(Action);
        Assert.Equal([1, 4, 5, 2, 3], Offered(manager));

        Restart();
        manager = Open();
        // During a run new packages are appended as they unlock, but a restart rebuilds the list
        // in rounds: 1 and 4, then their followers 2 and 5, then 3.
        Assert.Equal([1, 4, 2, 5, 3], Offered(manager));
        Assert.Equal([true, true, true, false, false], manager.SpecialPackages.Select(package => package.IsSoldOut));
    }

    [Fact]
    public async Task APackageOfLimitZeroRefusesAndAFailedPurchaseBringsNothing()
    {
        var manager = Open();
        Assert.Equal("Limit exceeded", (await manager.SpecialPackages[1].PurchaseAsync(Action)).errorMessage);

        // The scripted store now returns a failed result without granting the package's rewards,
        // so the balance stays 0.
        IAP.Failure = IAPFailureReason.PaymentFailed;
        Assert.False((await manager.SpecialPackages[0].PurchaseAsync(Action)).isSuccess);
        Assert.Equal([1, 4, 5], Offered(manager));
        Assert.Equal(0, Balance(DiamondType));
    }
}
