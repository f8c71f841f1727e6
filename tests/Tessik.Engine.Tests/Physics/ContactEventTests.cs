/*
 * Checks when contacts between circles and boxes begin and end, who hears of it and in which
 * order. A PhysicsStage holds the scene: tests place bodies, step it, and compare the recorded
 * Events, or the Contacts behind them, with what they expect. Events are cleared between phases so
 * that each comparison covers just the steps since. Further tests cover handlers that change
 * bodies or throw, circles that find themselves inside a box, and the memory a step allocates.
 */
using System.Numerics;
using Tessik.Engine.Physics;

namespace Tessik.Engine.Tests.Physics;

public sealed class ContactEventTests : IDisposable
{
    private const float Radius = 0.18f;
    // Close enough to a face to count as touching it, not to overlap it.
    private const float Touching = Radius + 0.002f;
    private readonly PhysicsStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void EndsComeBeforeBeginsByCircleThenBoxAndTheBoxHearsFirst()
    {
        _stage.Box("A", Vector2.Zero, Vector2.One);
        _stage.Box("B", new Vector2(3f, 0f), Vector2.One);
        // Boxes of size 1 have faces half a unit from their centre, so c1 at x = 2.318 touches the
        // left face of B and c2 at x = 0.682 the right face of A.
        var c1 = _stage.Circle("c1", new Vector2(2.5f - Touching, 0f));
        var c2 = _stage.Circle("c2", new Vector2(0.5f + Touching, 0f));
        // Re-enabling c1 puts it after c2 in the world's list; the order must not follow the list.
        c1.Enabled = false;
        c1.Enabled = true;

        _stage.Step();
        // c1's pair comes first although c1 was enabled last, and within each pair the box hears
        // before the circle.
        Assert.Equal(["B: begin c1-B", "c1: begin c1-B", "A: begin c2-A", "c2: begin c2-A"], _stage.Events);
        // The third hearing is A's of c2: the point lies on A's right face and the normal points
        // from the box to the circle.
        var begin = _stage.Contacts[2].Contact;
        Assert.Equal((new Vector2(0.5f, 0f), Vector2.UnitX, false), (begin.Point, begin.Normal, begin.BySwitchOff));

        _stage.Events.Clear();
        // One step now holds two ends and a begin: c1 goes from B to the top of A, c2 into the
        // open. Both ends come before the begin, even though c2 sorts after c1.
        c1.Node.Position = new Vector2(0f, 0.5f + Touching);
        c2.Node.Position = new Vector2(0f, -5f);
        _stage.Step();
        Assert.Equal(["B: end c1-B", "c1: end c1-B", "A: end c2-A", "c2: end c2-A", "A: begin c1-A", "c1: begin c1-A"],
            _stage.Events);

        _stage.Events.Clear();
        // A contact that merely lasts reports nothing.
        _stage.Step(3);
        Assert.Empty(_stage.Events);
    }

    /// <summary>
    /// A destroyed side hears nothing more, while a disabled one still hears its end. Moving away
    /// is an ordinary end, so it alone lacks the "off" mark.
    /// </summary>
    [Theory]
    [InlineData("box disabled", new[] { "Box: end Ball-Box off", "Ball: end Ball-Box off" })]
    [InlineData("box destroyed", new[] { "Ball: end Ball-Box off" })]
    [InlineData("box made a trigger", new[] { "Box: end Ball-Box off", "Ball: end Ball-Box off" })]
    [InlineData("circle disabled", new[] { "Box: end Ball-Box off", "Ball: end Ball-Box off" })]
    [InlineData("circle destroyed", new[] { "Box: end Ball-Box off" })]
    [InlineData("circle made kinematic", new[] { "Box: end Ball-Box off", "Ball: end Ball-Box off" })]
    [InlineData("circle moved away", new[] { "Box: end Ball-Box", "Ball: end Ball-Box" })]
    public void AContactEndsWhenEitherSideIsSwitchedOffAndSaysSo(string change, string[] expected)
    {
        var box = _stage.Box("Box", Vector2.Zero, Vector2.One);
        var ball = _stage.Circle("Ball", new Vector2(0f, 0.5f + Touching));
        _stage.Step();
        _stage.Events.Clear();

        switch (change)
        {
            case "box disabled": box.Enabled = false; break;
            case "box destroyed": box.Node.Destroy(); break;
            case "box made a trigger": box.IsTrigger = true; break;
            case "circle disabled": ball.Enabled = false; break;
            case "circle destroyed": ball.Node.Destroy(); break;
            case "circle made kinematic": ball.IsKinematic = true; break;
            case "circle moved away": ball.Node.Position = new Vector2(0f, 3f); break;
        }
        // The change itself reports nothing: the end waits for the next step. Stepping three times
        // then shows that it comes just once.
        Assert.Empty(_stage.Events);
        _stage.Step(3);

        Assert.Equal(expected, _stage.Events);
    }

    [Fact]
    public void HandlersMaySwitchBodiesOffWhileTheyAreCalledAndTheEndsFollowNextStep()
    {
        var box = _stage.Box("Box", Vector2.Zero, new Vector2(4f, 1f));
        // The circle's lower edge starts at 0.82 and the box's top is at 0.5. The downward
        // velocity closes that gap of 0.32 within one step, so both circles arrive together.
        _stage.Circle("c1", new Vector2(-1f, 1f), new Vector2(0f, -20f));
        _stage.Circle("c2", new Vector2(1f, 1f), new Vector2(0f, -20f));
        // Like a capture: the box's handler switches off each circle it meets, and on the second itself.
        _stage.OnHeard = (kind, contact) =>
        {
            if (kind != "begin")
                return;
            // The box hears first, so c1 is already off when its own turn comes.
            contact.Circle.Enabled = false;
            if (contact.Circle.Node.Name == "c2")
                box.Enabled = false;
        };

        _stage.Step();
        // All four begins are still delivered, although the handler switched off c1, c2 and the
        // box on the way: switching a body off does not withdraw begins of the running step.
        Assert.Equal(["Box: begin c1-Box", "c1: begin c1-Box", "Box: begin c2-Box", "c2: begin c2-Box"], _stage.Events);

        _stage.Events.Clear();
        _stage.Step();
        // The ends follow a step later, marked as switched off, and reach bodies that are disabled
        // by now.
        Assert.Equal(["Box: end c1-Box off", "c1: end c1-Box off", "Box: end c2-Box off", "c2: end c2-Box off"], _stage.Events);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersStillHear()
    {
        // Sits on the same node as the box's recording handler, so one node has a handler that
        // throws and one that must still hear.
        var failing = _stage.Box("Box", Vector2.Zero, Vector2.One).Node.AddComponent(new Failing());
        _stage.Circle("Ball", new Vector2(0f, 0.5f + Touching));
        var log = new CountingLog();
        Tessik.Engine.Platform.Platform.Log = log;

        _stage.Step();

        Assert.Equal(["Box: begin Ball-Box", "Ball: begin Ball-Box"], _stage.Events);
        Assert.True(failing.Called);
        Assert.Equal(1, log.Errors);
    }

    /// <summary>
    /// The nearest face decides. At (0.9, 0) the right face is 0.1 away and the top 0.5, so the
    /// normal is +x; at (0.1, -0.4) the bottom is nearest. At (-1.1, 0) the centre is already 0.1
    /// outside, but the radius of 0.18 still overlaps.
    /// </summary>
    [Theory]
    [InlineData("enabled", 0.9f, 0f, 1f, 0f)]
    [InlineData("enabled", 0.1f, -0.4f, 0f, -1f)]
    [InlineData("enabled", -0.3f, 0.45f, 0f, 1f)]
    [InlineData("enabled", -1.1f, 0f, -1f, 0f)]
    [InlineData("moved", 0.9f, 0.1f, 1f, 0f)]
    [InlineData("grown", 0.2f, 0.4f, 0f, 1f)]
    public void ACircleFoundInsideABoxIsPushedOutThroughTheNearestFace(string how, float x, float y, float nx, float ny)
    {
        // The box is 2 x 1 about the origin once it is in place.
        var box = _stage.Box("Box", how == "moved" ? new Vector2(10f, 0f) : Vector2.Zero,
            how == "grown" ? new Vector2(0.1f, 0.1f) : new Vector2(2f, 1f));
        // Every case starts apart: the box is off, or 10 units away, or tiny with the ball 5 units
        // to the side. That makes the first step free of contacts.
        box.Enabled = how != "enabled";
        var ball = _stage.Circle("Ball", new Vector2(x, y) + (how == "grown" ? new Vector2(5f, 0f) : default));
        _stage.Step();
        Assert.Empty(_stage.Events);

        switch (how)
        {
            case "enabled": box.Enabled = true; break;
            case "moved": box.Node.Position = Vector2.Zero; break;
            case "grown": box.Size = new Vector2(2f, 1f); ball.Node.Position = new Vector2(x, y); break;
        }
        _stage.Step();

        var normal = new Vector2(nx, ny);
        // Both sides record the contact, so one listener is picked to count it once.
        var begin = Assert.Single(_stage.Contacts, c => c.Heard == "Ball").Contact;
        Assert.Equal(normal, begin.Normal);
        var position = ball.Node.Position;
        // How far the centre lies beyond the face along the normal, from half sizes 1 and 0.5.
        // With normal (0, -1) and y = -0.68 it is 0.68 - 0.5 = 0.18, the radius, so the circle
        // just touches.
        var face = nx != 0f ? position.X * nx - 1f : position.Y * ny - 0.5f;
        Assert.InRange(face, Radius, Radius + 0.002f);
        // The push is straight along the normal, so the other coordinate stays.
        Assert.Equal(nx != 0f ? y : x, nx != 0f ? position.Y : position.X, 1e-5f);
    }

    [Fact]
    public void ACircleThatComesToTouchSixBodiesAtOnceAllocatesNothing()
    {
        // Where tiles, a building and a territory meet, a villager touches that many at once; the
        // first circle warms the step, the second is measured as it arrives among its six.
        BeginCounter Crowd(Vector2 at)
        {
            var gap = Touching + 0.5f;
            // Puts the nearest corner of a diagonal box at the touching distance: 0.182 / 1.414 is
            // about 0.129 along each axis, and the half size of 0.5 leads on to the box's centre.
            var diagonal = 0.5f + Touching / MathF.Sqrt(2f);
            Vector2[] around = [new(gap, 0f), new(-gap, 0f), new(0f, gap), new(0f, -gap), new(diagonal, diagonal), new(-diagonal, -diagonal)];
            foreach (var offset in around)
            {
                // Built by hand, since the bodies from the stage's helpers record their events as
                // strings, which would count as allocations.
                _stage.Scene.Add(new Engine.Nodes.Node("Box") { LocalPosition = at + offset, Layer = PhysicsStage.Wall })
                    .AddComponent(new BoxCollider { Size = Vector2.One, IsTrigger = false });
            }
            // Starts 30 units above its boxes, out of reach until the test moves it in.
            var node = _stage.Scene.Add(new Engine.Nodes.Node("Ball") { LocalPosition = at + new Vector2(0f, 30f), Layer = PhysicsStage.Ball });
            node.AddComponent(new CircleBody { Radius = Radius });
            return node.AddComponent(new BeginCounter());
        }
        var first = Crowd(Vector2.Zero);
        var second = Crowd(new Vector2(10f, 0f));
        _stage.Step(3);
        first.Node.Position = Vector2.Zero;
        // Runs the whole path for six new contacts once, so that one-time costs such as compiling
        // methods and growing buffers fall before the measurement.
        _stage.Step(3);
        Assert.Equal(6, first.Begins);

        second.Node.Position = new Vector2(10f, 0f);
        // This counter covers the current thread alone. Both readings enclose just the step, so
        // the asserts' own allocations stay out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _stage.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(6, second.Begins);
        Assert.Equal(0, allocated);
    }

    private sealed class BeginCounter : Engine.Nodes.Component, IContactHandler
    {
        public int Begins { get; private set; }

        public void OnContactBegin(Contact contact) => Begins++;

        public void OnContactEnd(Contact contact)
        {
        }
    }

    private sealed class Failing : Engine.Nodes.Component, IContactHandler
    {
        public bool Called { get; private set; }

        public void OnContactBegin(Contact contact)
        {
            // Set before the throw, so the test can tell a handler that failed from one that was
            // not called.
            Called = true;
            throw new InvalidOperationException("handler failed");
        }

        public void OnContactEnd(Contact contact)
        {
        }
    }

    private sealed class CountingLog : Engine.Platform.ILog
    {
        public int Errors { get; private set; }

        public void Info(string message)
        {
        }

        public void Warning(string message)
        {
        }

        public void Error(string message, Exception? exception = null) => Errors++;
    }
}
