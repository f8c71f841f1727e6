/*
 * Checks that a badge node appears while its notification path is lit and disappears when it is
 * not. The lit paths are static state in RedDot, which the tests change directly before reading
 * the badge's node. Because that state outlives a test, it is reset both before and after each
 * one.
 */
using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Kit;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Shell.Tests.Support;

namespace Tessik.Vintra.Shell.Tests.Kit;

public sealed class UIRedDotTests : IDisposable
{
    public UIRedDotTests() => RedDot.Reset();

    public void Dispose() => RedDot.Reset();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABadgeShowsWhileItsPathIsLit(bool dontSetInactive)
    {
        using var scene = new UiScene();
        // With dontSetInactive the node stays active and is hidden only by its zero scale. Without
        // it the node is switched off as well.
        var node = scene.Canvas.AddChild(new Node("Badge") { new UIRedDot { path = "Mail/Inbox", dontSetInactive = dontSetInactive } });
        Assert.Equal(dontSetInactive, node.ActiveSelf);
        Assert.Equal(Vector2.Zero, node.LocalScale);

        // The lit path is a child of the badge's own, so this also checks that a notification
        // counts for its parent path.
        RedDot.SetNotified("Mail/Inbox/7", true);
        scene.Rig.StepFrames(2);
        Assert.True(node.ActiveSelf);
        Assert.Equal(Vector2.One, node.LocalScale);

        RedDot.SetNotified("Mail/Inbox/7", false);
        scene.Rig.StepFrames(2);
        Assert.Equal(dontSetInactive, node.ActiveSelf);
        Assert.Equal(Vector2.Zero, node.LocalScale);
    }

    [Fact]
    public void ABadgeFollowsOnlyItsNewestPathAndStopsListeningWhenDestroyed()
    {
        using var scene = new UiScene();
        RedDot.SetNotified("Shop/Free", true);
        var node = scene.Canvas.AddChild(new Node("Badge") { new UIRedDot() });
        var badge = node.GetComponent<UIRedDot>()!;
        Assert.False(node.ActiveSelf);

        // No frame is stepped between SetPath and the check, so the badge must take the path's
        // present state at once.
        badge.SetPath("Shop/Free");
        Assert.True(node.ActiveSelf);
        badge.SetPath("Pass/Level");
        Assert.False(node.ActiveSelf);
        // Switching the old path off and on produces real changes, which a leftover subscription
        // would pass on to the badge.
        RedDot.SetNotified("Shop/Free", false);
        RedDot.SetNotified("Shop/Free", true);
        scene.Rig.StepFrames(2);
        Assert.False(badge.IsNotified);

        // The badge object can still be read after its node is destroyed, so IsNotified shows
        // whether it went on listening.
        node.Destroy();
        RedDot.SetNotified("Pass/Level", true);
        scene.Rig.StepFrames(2);
        Assert.False(badge.IsNotified);
    }
}
