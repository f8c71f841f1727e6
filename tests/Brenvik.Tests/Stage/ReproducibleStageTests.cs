using Brenvik.Tests.Stage.Balance;

namespace Brenvik.Tests.Stage;

/// <summary>A seeded stage with the same inputs takes the same course, whatever the machine's timing did before it.</summary>
public sealed class ReproducibleStageTests
{
    [Fact]
    public void ASeededScriptedStageRepeatsTickByTickHoweverLongItsLoadsTook()
    {
        var (quick, quickBoot) = Play(slowReads: 0);
        var (slow, slowBoot) = Play(slowReads: 40);

        // The slow loads came back frames later, so the stage started at another frame of the host.
        Assert.NotEqual(quickBoot, slowBoot);
        Assert.True(quick.Count > 100, $"only {quick.Count} ticks");
        var diverged = Enumerable.Range(0, Math.Min(quick.Count, slow.Count)).Where(i => quick[i] != slow[i]).Take(1).ToArray();
        Assert.True(diverged.Length == 0, $"the rule state differs from tick {(diverged.Length > 0 ? diverged[0] : 0)} on");
        Assert.Equal(quick.Count, slow.Count);
    }

    private static (IReadOnlyList<ulong> Ticks, long BootFrames) Play(int slowReads)
    {
        const int seed = 21;
        using var match = new BalanceMatch(seed, slowReads);
        var boot = match.Rig.Host.Time.FrameCount;
        match.Play(new PlainPlayer(seed));
        match.Rig.Log.ThrowIfUnexpectedErrors();
        return (match.Trace.Ticks.ToArray(), boot);
    }
}
