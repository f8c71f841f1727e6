/*
 * Drives circles through a real host against thin walls, flush boxes, free corners and a closed
 * room, then checks where they end and which contacts were heard. A test builds bodies on its own
 * stage, steps the host, and reads node positions and the stage's recorded contacts. Bodies must
 * exist, and Reflect or TimeScale be set, before the stepping starts. Distances follow from a
 * physics step of 0.02 s: a speed of 10 moves a circle 0.2 per step.
 */
using System.Numerics;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;
using Tessik.Engine.Tests.Ui;

namespace Tessik.Engine.Tests.Physics;

public sealed class SweptMotionTests : IDisposable
{
    private const float Radius = 0.18f;
    private readonly PhysicsStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The wall is 0.02 thick, while a speed of 400 covers 8 units in a step, so comparing
    /// positions only at step ends would miss it. The rows add slanted paths and a time scale of 4,
    /// where one frame can run several steps.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 1f)]
    [InlineData(12f, 0f, 4f)]
    [InlineData(400f, 0f, 1f)]
    [InlineData(1_000_000f, 0f, 1f)]
    [InlineData(60f, 35f, 4f)]
    [InlineData(5_000f, -70f, 1f)]
    public void AFastCircleNeverPassesAThinWall(float speed, float degrees, float timeScale)
    {
        _stage.Reflect();
        // The near face lies at x = 1.99. The height of 400 keeps slanted shots on the wall: at
        // -70 degrees the ball is about 5 units down when it arrives.
        _stage.Box("Wall", new Vector2(2f, 0f), new Vector2(0.02f, 400f));
        var angle = degrees * MathF.PI / 180f;
        var ball = _stage.Circle("Ball", Vector2.Zero, speed * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), Radius);
        _stage.Host.Time.TimeScale = timeScale;

        var furthest = float.NegativeInfinity;
        for (var frame = 0; frame < 60; frame++)
        {
            _stage.Host.Step(1.0 / 60.0);
            furthest = MathF.Max(furthest, ball.Node.Position.X);
        }

        // The centre may come no closer than one radius to the near face: 1.99 - 0.18 = 1.81. The
        // maximum over the frames is checked, because the ball has turned back by the end.
        Assert.True(furthest <= 1.99f - Radius + 1e-4f, $"The ball reached x = {furthest}.");
        // Both nodes hear a contact, so the filter keeps the ball's own record. A single begin
        // also shows that the reflected ball left and did not touch again.
        var begin = Assert.Single(_stage.Contacts, c => c.Heard == "Ball" && c.Kind == "begin").Contact;
        Assert.Equal(-Vector2.UnitX, begin.Normal);
        Assert.Equal(1.99f, begin.Point.X, 1e-4f);
    }

    [Fact]
    public void AHitStopsTheCircleOnTheSurfaceAndItSlidesOnForTheRestOfTheStep()
    {
        // The ball starts at x = 1.61 and touches at 1.81, after 0.2 of its 0.4.
        _stage.Box("Wall", new Vector2(2f, 0f), new Vector2(0.02f, 10f));
        // It meets the wall halfway through a step of (0.4, 0.4) and keeps the part along the wall.
        var ball = _stage.Circle("Ball", new Vector2(1.99f - Radius - 0.2f, 0f), new Vector2(20f, 20f), Radius);

        _stage.Step();

        Assert.Equal(1.99f - Radius, ball.Node.Position.X, 0.002f);
        Assert.Equal(0.4f, ball.Node.Position.Y, 1e-4f);
        // Sliding changes the path, not the velocity. Turning back is left to handlers, and this
        // test sets none.
        Assert.Equal(new Vector2(20f, 20f), ball.Velocity);
        // The exact list also fixes the order: the box's node hears before the circle's.
        Assert.Equal(["Wall: begin Ball-Wall", "Ball: begin Ball-Wall"], _stage.Events);
    }

    /// <summary>
    /// Rows aim at the seam exactly, a hair to either side of it, and across it. A box treated
    /// alone has a corner at the seam, whose slanted normal would deflect a circle rolling over a
    /// flat floor.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0f, -10f)]
    [InlineData(false, 1.00001f, 0f, -10f)]
    [InlineData(false, 0.999999f, 0f, -10f)]
    [InlineData(false, 0.6f, 8f, -10f)]
    [InlineData(false, 0.4f, 6f, -0.5f)]
    [InlineData(true, 1f, 0f, -10f)]
    [InlineData(true, 0.999999f, 0f, -10f)]
    [InlineData(true, 0.6f, 8f, -10f)]
    [InlineData(true, 0.4f, 6f, -0.5f)]
    public void TheSeamBetweenFlushBoxesGivesOnlyTheFaceNormal(bool upright, float startAlong, float alongSpeed, float downSpeed)
    {
        // Two unit boxes side by side with their tops at 0 and the seam at 1; upright, the same turned on its side.
        Vector2 Turn(float along, float up) => upright ? new Vector2(up, along) : new Vector2(along, up);
        _stage.Box("Left", Turn(0.5f, -0.5f), Vector2.One);
        _stage.Box("Right", Turn(1.5f, -0.5f), Vector2.One);
        // Fast falls start at 0.5 and land within two steps. The slow row starts 0.001 above
        // contact and sinks 0.01 per step, so it touches in the first step and then slides from
        // 0.4 to 1.12 along the floor, over the seam.
        var start = downSpeed < -1f ? 0.5f : Radius + 0.001f;
        var ball = _stage.Circle("Ball", Turn(startAlong, start), Turn(alongSpeed, downSpeed), Radius);

        _stage.Step(6);

        var begins = _stage.Contacts.Where(c => c.Heard == "Ball" && c.Kind == "begin").ToList();
        Assert.NotEmpty(begins);
        Assert.All(begins, c => Assert.Equal(Turn(0f, 1f), c.Contact.Normal));
        // The dot product with the up direction reads the height above the floor in both
        // orientations.
        Assert.True(Vector2.Dot(ball.Node.Position, Turn(0f, 1f)) >= Radius, "The ball sank into the floor.");
        // Only the rows with sideways speed cross the seam, and they must have begun a contact
        // with the second box too.
        if (alongSpeed > 5f)
            Assert.Contains(begins, c => c.Contact.Box.Node.Name == "Right");
    }

    [Fact]
    public void ABoxThatEndsOnAGridLineStopsCirclesFromBeyondIt()
    {
        // Exactly one grid cell, so its far faces lie on the lines to the next cells.
        var cell = PhysicsWorld.CellSize;
        var box = _stage.Box("Box", new Vector2(cell / 2), new Vector2(cell));
        // Unhindered, 20 steps would carry each circle 4 units, through the box and out beyond its
        // other side. With no reflection they keep pressing on the face and rest one radius from
        // it.
        var fromRight = _stage.Circle("FromRight", new Vector2(3f, 0.6f), new Vector2(-10f, 0f), Radius);
        var fromAbove = _stage.Circle("FromAbove", new Vector2(0.6f, 3f), new Vector2(0f, -10f), Radius);

        _stage.Step(20);

        Assert.Equal(cell + Radius, fromRight.Node.Position.X, 0.002f);
        Assert.Equal(cell + Radius, fromAbove.Node.Position.Y, 0.002f);
        // The shared corner point counts as inside, so a box's far edges belong to it.
        Assert.Same(box, _stage.World.PointQuery(new Vector2(cell, cell), -1));
    }

    [Fact]
    public void AnExposedCornerGivesTheDiagonal()
    {
        // Two flush boxes; the far corner of the right one stands free.
        _stage.Box("Left", new Vector2(0.5f, -0.5f), Vector2.One);
        _stage.Box("Right", new Vector2(1.5f, -0.5f), Vector2.One);
        // The path runs along y = x - 2, straight at the corner (2, 0), so the normal is the unit
        // diagonal, about 0.7071 on both axes.
        _stage.Circle("Ball", new Vector2(3f, 1f), new Vector2(-10f, -10f), Radius);

        _stage.Step(10);

        var begin = Assert.Single(_stage.Contacts, c => c.Heard == "Ball" && c.Kind == "begin").Contact;
        Assert.Equal("Right", begin.Box.Node.Name);
        Assert.Equal(new Vector2(2f, 0f), begin.Point);
        Assert.Equal(MathF.Sqrt(0.5f), begin.Normal.X, 1e-4f);
        Assert.Equal(MathF.Sqrt(0.5f), begin.Normal.Y, 1e-4f);
    }

    [Fact]
    public void BouncingCirclesStayInTheirRoomAndEveryBeginHasOneEnd()
    {
        _stage.Reflect();
        // A room of four walls with a pillar of three flush boxes in the middle.
        _stage.Box("Floor", new Vector2(0f, -3f), new Vector2(6f, 0.05f));
        _stage.Box("Ceiling", new Vector2(0f, 3f), new Vector2(6f, 0.05f));
        _stage.Box("West", new Vector2(-3f, 0f), new Vector2(0.05f, 6f));
        _stage.Box("East", new Vector2(3f, 0f), new Vector2(0.05f, 6f));
        for (var i = 0; i < 3; i++)
            _stage.Box($"Pillar{i}", new Vector2(0f, -0.5f + 0.5f * i), new Vector2(0.5f, 0.5f));
        // A fixed seed repeats the same starting velocities on each run. They reach 40 per axis,
        // or 0.8 per step, which is more than the thickness of a wall or the width of the pillar.
        var random = new Random(7);
        var balls = Enumerable.Range(0, 40).Select(i => _stage.Circle($"Ball{i}",
            new Vector2(-2.5f + 0.12f * i, 2.5f - 0.1f * i),
            new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 80f, Radius)).ToList();

        _stage.Step(500);

        Assert.All(balls, ball => Assert.InRange(ball.Node.Position.X, -3f + Radius, 3f - Radius));
        Assert.All(balls, ball => Assert.InRange(ball.Node.Position.Y, -3f + Radius, 3f - Radius));
        foreach (var pair in _stage.Contacts.Where(c => c.Heard.StartsWith("Ball", StringComparison.Ordinal))
                     .GroupBy(c => (c.Contact.Circle, c.Contact.Box)))
        {
            // Grouping keeps the order heard, so begins must sit at even places and ends at odd
            // ones. A last begin without its end passes, since the run may stop during a touch.
            var kinds = pair.Select(c => c.Kind).ToList();
            for (var i = 0; i < kinds.Count; i++)
                Assert.Equal(i % 2 == 0 ? "begin" : "end", kinds[i]);
        }
        // Guards against passing with nothing tested. A touch counts twice here, once for the ball
        // and once for the box.
        Assert.True(_stage.Contacts.Count(c => c.Kind == "begin") > 100, "The balls hardly touched anything.");
    }

    [Fact]
    public void CirclesOnAMovingCircleAreCarriedByItWhetherTheyStepBeforeOrAfterIt()
    {
        // Stepped in the order they joined: one rider before the carrier, one after it.
        var carrier = _stage.Scene.Add(new Node("Carrier") { Layer = PhysicsStage.Ball });
        var riders = new List<CircleBody>();
        void Ride(string name, float x) => riders.Add(carrier.AddChild(new Node(name) { LocalPosition = new Vector2(x, 3f), Layer = PhysicsStage.Ghost })
            .AddComponent(new CircleBody { Radius = 0.1f, Velocity = new Vector2(0f, 1f) }));
        // The order of these three calls is the test: the carrier's body must be added between the
        // two riders.
        Ride("Before", -1f);
        carrier.AddComponent(new CircleBody { Velocity = new Vector2(5f, 0f) });
        Ride("After", 1f);

        _stage.Step(10);

        // In 0.2 s the carrier moves 1 and a rider climbs 0.2 by itself. A rider carried twice or
        // not at all would be off by 1 in x.
        Assert.Equal(1f, carrier.Position.X, 1e-4f);
        Assert.Equal(new Vector2(0f, 3.2f), riders[0].Node.Position, new Vector2Comparer(1e-4f));
        Assert.Equal(new Vector2(2f, 3.2f), riders[1].Node.Position, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void DrawingBlendsBetweenTheLastTwoStepsAndCodeMovesShowAtOnce()
    {
        var ball = _stage.Circle("Ball", Vector2.Zero, new Vector2(10f, 0f));

        _stage.Host.Step(GameTime.PhysicsStep);
        // Half a step runs no physics but moves drawing halfway between the last two positions, 0
        // and 0.2.
        _stage.Host.Step(GameTime.PhysicsStep / 2);

        Assert.Equal(0.2f, ball.Node.Position.X, 1e-5f);
        Assert.Equal(0.1f, ball.InterpolatedPosition.X, 1e-5f);

        ball.Node.Position = new Vector2(5f, 5f);
        Assert.Equal(new Vector2(5f, 5f), ball.InterpolatedPosition);
        // The next step starts from where code put it, with nothing drawn on the way there.
        _stage.Step();
        // The half step left over is still there, so drawing stands midway between 5 and 5.2.
        // Blending from the place before the move would give 2.7.
        Assert.Equal(5.1f, ball.InterpolatedPosition.X, 1e-5f);
    }
}
