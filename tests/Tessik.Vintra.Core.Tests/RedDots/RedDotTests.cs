/*
 * Checks the static RedDot tree, in which a path such as A/B/C names a node and a lit leaf lights
 * its ancestors. Lighting takes effect at once, while an inner node goes dark only in a later
 * frame, so the tests change leaves and then call Frame to step the GameHost by hand. Channels
 * hold separate trees, and calls without a channel share the default one.
 */
using Tessik.Engine.Loop;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.RedDots;

public sealed class RedDotTests : CoreFixture
{
    private readonly GameHost _host = new();

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    private void Frame() => _host.Step(0.016);

    [Fact]
    public void LightingALeafLightsItsAncestorsAtOnceAndClearingClimbsOneLevelPerFrame()
    {
        var heard = new List<bool>();
        using var listener = RedDot.AddListener("A", heard.Add);

        RedDot.SetNotified("A/B/C", true);
        // A listener is told the current state when it is added, which gives the leading false.
        Assert.Equal([false, true], heard);
        Assert.True(RedDot.GetNotified("A/B"));

        RedDot.SetNotified("A/B/C", false);
        // B is recomputed in the first frame, and only its change makes A due in the second. A
        // path with more levels needs a frame for each.
        Assert.True(RedDot.GetNotified("A/B"));
        Frame();
        Assert.False(RedDot.GetNotified("A/B"));
        Assert.True(RedDot.GetNotified("A"));
        Frame();
        Assert.False(RedDot.GetNotified("A"));
        Assert.Equal([false, true, false], heard);
    }

    [Fact]
    public void AnInnerNodeStaysLitWhileAnyChildIsAndRecomputesOncePerFrame()
    {
        RedDot.SetNotified("A/B", true);
        RedDot.SetNotified("A/C", true);
        var heard = new List<bool>();
        using var listener = RedDot.AddListener("A", heard.Add);

        RedDot.SetNotified("A/B", false);
        Frame();
        Assert.True(RedDot.GetNotified("A"));

        RedDot.SetNotified("A/C", false);
        Frame();
        Assert.False(RedDot.GetNotified("A"));
        // The first true is the state at registration. The frame after B goes dark adds nothing,
        // because C still keeps A lit.
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void ASignalInTheWaitingFrameRestartsTheWait()
    {
        RedDot.SetNotified("A/B", true);
        RedDot.SetNotified("A/C", true);
        RedDot.SetNotified("A/B", false);
        RedDot.SetNotified("A/C", false);
        // Both clears fall into the same wait, so one frame settles A.
        Frame();
        Assert.False(RedDot.GetNotified("A"));
    }

    [Fact]
    public void SettingAnInnerNodeIsAnErrorAndChangesNothing()
    {
        // Even setting false creates A/B, and having a child is what turns A into an inner node.
        RedDot.SetNotified("A/B", false);
        RedDot.SetNotified("A", true);

        Assert.Equal("Only leaf badge notice node can be notified manually.", Assert.Single(Log.TakeErrors()));
        Assert.False(RedDot.GetNotified("A"));
    }

    [Fact]
    public void ALitLeafThatGainsAChildTakesTheOrOfItsChildrenOneFrameLater()
    {
        RedDot.SetNotified("A", true);
        // Asking for A/B is enough to create it. A is then no longer a leaf, and its own lit state
        // gives way to that of its dark child in the next frame.
        Assert.False(RedDot.GetNotified("A/B"));
        Assert.True(RedDot.GetNotified("A"));
        Frame();
        Assert.False(RedDot.GetNotified("A"));
    }

    [Fact]
    public void PathsAreExactAndChannelsApart()
    {
        RedDot.SetNotified("a/b", true);
        // The empty middle segment counts as a level, so the parent of this leaf is "X/" and not
        // "X".
        RedDot.SetNotified("X//Y", true, channel: 2);

        Assert.False(RedDot.GetNotified("A/B"));
        Assert.True(RedDot.GetNotified("a"));
        Assert.False(RedDot.GetNotified("X"));
        Assert.True(RedDot.GetNotified("X/", channel: 2));
    }

    [Fact]
    public void ListenersHearOnlyChanges()
    {
        var heard = new List<bool>();
        using var listener = RedDot.AddListener("Mail/1", heard.Add);
        // The node is already dark, so this isn't heard; the first false comes from registering.
        RedDot.SetNotified("Mail/1", false);
        RedDot.SetNotified("Mail/1", true);
        RedDot.SetNotified("Mail/1", true);
        listener.Dispose();
        RedDot.SetNotified("Mail/1", false);

        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void TurningAChannelOffClearsItsLeavesAndIgnoresLaterSets()
    {
        RedDot.SetNotified("A/B/C", true);
        RedDot.SetNotified("D", true, channel: 2);

        // The leaf goes dark immediately, but its ancestors still follow one level per frame, as
        // after an ordinary clear.
        RedDot.TurnOff();
        Assert.False(RedDot.GetNotified("A/B/C"));
        Assert.True(RedDot.GetNotified("A/B"));
        Frame();
        Assert.False(RedDot.GetNotified("A/B"));
        Assert.True(RedDot.GetNotified("A"));
        Frame();
        Assert.False(RedDot.GetNotified("A"));

        RedDot.SetNotified("A/B/C", true);
        Assert.False(RedDot.GetNotified("A/B/C"));
        Assert.True(RedDot.GetNotified("D", channel: 2));
    }

    [Fact]
    public void TurningOffAChannelWithoutATreeStillTurnsItOff()
    {
        // The off state doesn't depend on any node existing: channel 7 has none yet, and the set
        // that follows is still ignored.
        RedDot.TurnOff(channel: 7);
        RedDot.SetNotified("A", true, channel: 7);
        Assert.False(RedDot.GetNotified("A", channel: 7));

        // Initializing forgets that the channel was off, so it can be lit again.
        RedDot.Initialize();
        RedDot.SetNotified("A", true, channel: 7);
        Assert.True(RedDot.GetNotified("A", channel: 7));
    }
}
