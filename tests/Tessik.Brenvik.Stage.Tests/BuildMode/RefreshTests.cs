/*
 * Tests the price of redrawing the building cards in the hand: a ticket pays first, then gold at a
 * price that rises by ten. One bench runs through the steps in order, so each row's gold and price
 * follow from the row before.
 */
using Tessik.Brenvik.Stage.Hud;

namespace Tessik.Brenvik.Stage.Tests.BuildMode;

public sealed class RefreshTests
{
    [Fact]
    public void ATicketRefreshesFirstThenEachPaidRefreshRaisesThePriceByTen()
    {
        using var bench = new StageBench();
        bench.Rig.StepSeconds(0.3);
        var hand = bench.Get<StageUI>().BuildingCardContainer;
        bench.Gold.AddGold(40);
        // Each row is the state after its refresh. The free one leaves 100 gold, then 100 - 20 =
        // 80, 80 - 30 = 50 and 50 - 40 = 10.
        var steps = new (int Gold, int Tickets, int Price, string Shown)[]
        {
            (100, 0, 20, "<sprite name=Gold>20"),
            (80, 0, 30, "<sprite name=Gold>30"),
            (50, 0, 40, "<sprite name=Gold>40"),
            (10, 0, 50, "<sprite name=Gold>50"),
            // Short of 50: nothing is spent or drawn, and nothing says so.
            (10, 0, 50, "<sprite name=Gold>50"),
        };
        Assert.Equal("Free", hand.refreshGoldText.Text);
        foreach (var (gold, tickets, price, shown) in steps)
        {
            var before = hand.Cards.Select(c => c.Table).ToList();
            // Read before the refresh, which changes the gold, the tickets and the price. Only the
            // last step is short, with 10 gold against 50.
            var shortOfGold = bench.Gold.GoldAmount.CurrentValue < hand.RequiredGoldToRefresh && bench.Gold.RefreshTicketAmount.CurrentValue == 0;
            hand.RefreshCards();
            bench.Rig.Step();
            Assert.Equal((gold, tickets, price, shown),
                (bench.Gold.GoldAmount.CurrentValue, bench.Gold.RefreshTicketAmount.CurrentValue, hand.RequiredGoldToRefresh, hand.refreshGoldText.Text));
            if (shortOfGold)
                Assert.Equal(before, hand.Cards.Select(c => c.Table));
        }
        bench.Log.ThrowIfUnexpectedErrors();
    }
}
