/*
 * Tests the shop prices that are paid by watching a video: one with a limit per day and one that
 * rests for hours after a payment. EquipmentWorld supplies the stored values, the resets and the
 * game time, which moves on through Pass. ScriptedVideos answers each payment with its Outcome, or
 * leaves it pending until the test sets the result. Payments run through world.Rig.Await, and the
 * tests then read the price's text, its payable state and the videos shown.
 */
using Tessik.Brenvik.Lobby.Prices;
using Tessik.Vintra.Events;

namespace Tessik.Brenvik.Lobby.Tests.Shop;

public sealed class PriceTests
{
    [Fact]
    public void ADailyLimitedPriceIsPaidUpToItsLimitAndComesBackAtTheDailyReset()
    {
        using var world = new EquipmentWorld();
        var videos = new ScriptedVideos { Outcome = true };
        var price = new DailyLimitedRvPrice(videos, 3004, "free_gem", 2, world.SimpleValues, world.Resets);
        Assert.Equal("<sprite name=\"Ads\"> 2/2", price.GetPriceString());

        // Success, failure, success: the failed video uses up none of the two, so the third
        // payment still goes through.
        Assert.True(world.Rig.Await(price.Pay(PlayerAction.TEST)));
        videos.Outcome = false;
        Assert.False(world.Rig.Await(price.Pay(PlayerAction.TEST)));
        videos.Outcome = true;
        Assert.True(world.Rig.Await(price.Pay(PlayerAction.TEST)));
        Assert.Equal(("<sprite name=\"Ads\"> 0/2", false, true), (price.GetPriceString(), price.IsPayable(), price.IsOver));
        Assert.False(world.Rig.Await(price.Pay(PlayerAction.TEST)));
        // Two paid and one failed video make three; the fourth payment is refused before a video
        // is shown.
        Assert.Equal(3, videos.Shown.Count);
        Assert.Equal(2, world.SimpleValues.GetInt("rv_3004"));

        // 12:00 game time; the day turns at 05:00.
        world.Pass(TimeSpan.FromHours(17.5));
        // 12:00 plus 17.5 hours is 05:30 the next day, half an hour past the turn.
        Assert.Equal("<sprite name=\"Ads\"> 2/2", price.GetPriceString());
        price.Dispose();
    }

    [Fact]
    public void AnOverlappingPaymentOfTheSamePriceCompletesWithFalseAtOnceAndShowsNothing()
    {
        using var world = new EquipmentWorld();
        var videos = new ScriptedVideos();
        var daily = new DailyLimitedRvPrice(videos, 3004, "free_gem", 2, world.SimpleValues, world.Resets);
        var cooldown = new CooldownRvPrice(videos, 3001, "chest", 4, world.SimpleValues);

        foreach (var price in new Tessik.Vintra.Products.IPrice[] { daily, cooldown })
        {
            var first = price.Pay(PlayerAction.TEST);
            var second = price.Pay(PlayerAction.TEST);
            // Checked before the first video has a result, so the refusal cannot be waiting for
            // it.
            Assert.True(second.IsCompletedSuccessfully);
            Assert.False(world.Rig.Await(second));
            videos.Pending!.SetResult(true);
            Assert.True(world.Rig.Await(first));
        }
        Assert.Equal(2, videos.Shown.Count);
        Assert.Equal(1, daily.WatchedCount);
        Assert.True(cooldown.IsDuringCooldown);
        cooldown.Dispose();
    }

    [Fact]
    public void ACooldownRestsForItsHoursAndEndsAtTheFirstMinuteTickAfter()
    {
        using var world = new EquipmentWorld();
        var videos = new ScriptedVideos { Outcome = false };
        using var price = new CooldownRvPrice(videos, 3001, "chest", 4, world.SimpleValues);
        Assert.Equal(TimeSpan.FromHours(4), price.CooldownLeft);
        Assert.False(world.Rig.Await(price.Pay(PlayerAction.TEST)));
        // A video that fails starts no rest, so the price can be tried again at once.
        Assert.False(price.IsDuringCooldown);

        videos.Outcome = true;
        Assert.True(world.Rig.Await(price.Pay(PlayerAction.TEST)));
        Assert.Equal("rv_3001_shown", price.Key);
        var ended = 0;
        using var _ = R3.ObservableSubscribeExtensions.Subscribe(price.OnCooldownEnd, _ => ended++);
        // One minute short of the four hours: still resting, and a payment is refused.
        world.Pass(TimeSpan.FromHours(3) + TimeSpan.FromMinutes(59));
        Assert.False(price.IsPayable());
        Assert.False(world.Rig.Await(price.Pay(PlayerAction.TEST)));
        world.Pass(TimeSpan.FromMinutes(1));
        Assert.True(price.IsPayable());
        Assert.Equal(1, ended);
        Assert.Equal("<sprite name=\"Ads\">", price.GetPriceString());
    }
}
