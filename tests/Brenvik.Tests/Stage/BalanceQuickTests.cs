using Brenvik.Tests.Stage.Balance;
using Tessik.Brenvik.Stage.Tables;

namespace Brenvik.Tests.Stage;

/// <summary>
/// A quick look at the stage's balance with the shipped tables, a few seeds of each scripted player
/// (the fifty-seed sweep and its limits are the balance benchmark's).
/// </summary>
public sealed class BalanceQuickTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void APlayerWhoNeverBuildsLosesAndNotInTheFirstThirtySeconds(int seed)
    {
        using var match = new BalanceMatch(seed);
        var outcome = match.Play(new IdlePlayer());
        Assert.Equal(OwnerType.Enemy, outcome.Winner);
        Assert.True(outcome.EndTick >= 30, $"ended at tick {outcome.EndTick}");
        match.Rig.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void APlainPlayerBuildsThroughTheHandAndWinsSomeOfThreeStages()
    {
        var wins = 0;
        foreach (var seed in new[] { 21, 22, 23 })
        {
            using var match = new BalanceMatch(seed);
            var outcome = match.Play(new PlainPlayer(seed));
            Assert.True(outcome.Placed > 5, $"seed {seed}: placed {outcome.Placed}");
            Assert.True(outcome.EndTick >= 30, $"seed {seed}: ended at tick {outcome.EndTick}");
            Assert.True(match.Gold.TotalSpent > 0, $"seed {seed}: nothing paid");
            wins += outcome.Winner == OwnerType.Player ? 1 : 0;
            match.Rig.Log.ThrowIfUnexpectedErrors();
        }
        Assert.InRange(wins, 1, 3);
    }
}
