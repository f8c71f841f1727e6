/*
 * Checks how circles enter and leave trigger areas, and which layers meet at all. Tests place
 * boxes or a box group on the stage, step the host while a ball crosses or is moved by code, and
 * compare the recorded events as exact lists. Repeated, missing or misordered events therefore
 * fail as well. Free balls move 0.2 per step at a speed of 10, which gives the end positions used
 * below.
 */
using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;

namespace Tessik.Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly PhysicsStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The first boxes end at 1.5. A box at 3.5 starts at 3, leaving a gap of 1.5 and so two
    /// visits. Boxes at 2 and 3.3 leave 2.5 to 2.8, a gap of 0.3 that the ball always bridges, so
    /// one visit.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f }, 1)]
    [InlineData(new[] { 2f, 3f }, 1)]
    [InlineData(new[] { 3.5f }, 2)]
    [InlineData(new[] { 2f, 4f }, 2)]
    [InlineData(new[] { 2f, 3.3f }, 1)]
    public void ABoxGroupIsOneAreaEvenAsBoxesAreAdded(float[] addedAt, int visits)
    {
        // Unit boxes at 0 and 1 at first; more are added while a ball crosses from -2 to 6. A gap
        // narrower than the ball (0.36) is no exit.
        var group = _stage.Scene.Add(new Node("Group") { Layer = PhysicsStage.Area })
            .AddComponent(new BoxGroup { IsTrigger = true });
        // The group is made by hand, so without this nothing would be recorded for its node.
        _stage.Listen(group.Node);
        group.AddBox(Vector2.Zero, Vector2.One);
        group.AddBox(new Vector2(1f, 0f), Vector2.One);
        var ball = _stage.Circle("Ball", new Vector2(-2f, 0f), new Vector2(10f, 0f));

        // The ball is now at -1, still short of the group's edge at -0.5. The other 35 steps take
        // it to 6.
        _stage.Step(5);
        foreach (var x in addedAt)
            group.AddBox(new Vector2(x, 0f), Vector2.One);
        _stage.Step(35);

        Assert.Equal(Enumerable.Range(0, visits).SelectMany(_ => new[] { "Group: enter Ball-Group", "Group: exit Ball-Group" }),
            _stage.HeardBy("Group"));
        Assert.Equal(_stage.HeardBy("Group").Select(line => line.Replace("Group:", "Ball:", StringComparison.Ordinal)),
            _stage.HeardBy("Ball"));
        Assert.True(ball.Node.Position.X > 5f, "The trigger stopped the ball.");
    }

    [Fact]
    public void ABoxAddedUnderAStillCircleEntersItAndASwitchOffIsAnExit()
    {
        var group = _stage.Scene.Add(new Node("Group") { Layer = PhysicsStage.Area })
            .AddComponent(new BoxGroup { IsTrigger = true });
        group.AddBox(Vector2.Zero, Vector2.One);
        _stage.Circle("Ball", new Vector2(4f, 0f));
        // This step runs with the ball outside the group, so the later enter can come only from
        // the new box, not from movement.
        _stage.Step();

        group.AddBox(new Vector2(4f, 0f), Vector2.One);
        _stage.Step();
        group.Enabled = false;
        _stage.Step();

        // Only the ball has a listener here, hence one line per event. The " off" mark tells an
        // exit by switch-off from one by leaving.
        Assert.Equal(["Ball: enter Ball-Group", "Ball: exit Ball-Group off"], _stage.Events);
    }

    [Fact]
    public void AKinematicCircleMeetsTriggersButNoSolidBox()
    {
        _stage.Box("Wall", Vector2.Zero, Vector2.One);
        _stage.Box("Area", new Vector2(3f, 0f), Vector2.One, trigger: true);
        var ball = _stage.Circle("Ball", new Vector2(-2f, 0f), new Vector2(50f, 0f));
        // Set before the first step, so the velocity of 50 never moves the ball; otherwise the
        // last two steps would take it from 3 to 5.
        ball.IsKinematic = true;

        _stage.Step();
        ball.Node.Position = Vector2.Zero;
        _stage.Step();
        ball.Node.Position = new Vector2(3f, 0f);
        _stage.Step(2);

        Assert.Equal(new Vector2(3f, 0f), ball.Node.Position);
        // Standing in the middle of the wall gives no event, and staying in the area for a second
        // step gives no second enter.
        Assert.Equal(["Area: enter Ball-Area", "Ball: enter Ball-Area"], _stage.Events);
    }

    /// <summary>
    /// Layers 34 and 40 lie past 31. A 32-bit shift uses only the low five bits, so 34 would turn
    /// into 2, the wall's layer, and wrongly meet the ball.
    /// </summary>
    [Theory]
    [InlineData(PhysicsStage.Ball, PhysicsStage.Wall, false, true)]
    [InlineData(PhysicsStage.Ball, PhysicsStage.Ghost, false, false)]
    [InlineData(PhysicsStage.Ghost, PhysicsStage.Wall, false, false)]
    [InlineData(PhysicsStage.Ball, PhysicsStage.Area, true, true)]
    [InlineData(PhysicsStage.Ball, PhysicsStage.Ghost, true, false)]
    [InlineData(PhysicsStage.Ball, PhysicsStage.Ball, false, false)]
    [InlineData(40, PhysicsStage.Wall, false, false)]
    [InlineData(PhysicsStage.Ball, 34, false, false)]
    public void OnlyLayersThatMeetInteract(int ballLayer, int boxLayer, bool trigger, bool meet)
    {
        _stage.Box("Box", new Vector2(2f, 0f), new Vector2(0.5f, 4f), trigger, boxLayer);
        var ball = _stage.Circle("Ball", Vector2.Zero, new Vector2(10f, 0f), layer: ballLayer);
        // A second circle on the same path: circles never meet one another.
        _stage.Circle("Other", new Vector2(1f, 0f), layer: ballLayer);

        _stage.Step(30);

        Assert.Equal(meet, _stage.HeardBy("Ball").Count > 0);
        // Only a solid box that meets the ball holds it before x = 2; in the other rows it runs on
        // to 6.
        Assert.Equal(meet && !trigger, ball.Node.Position.X < 2f);
    }

    [Fact]
    public void UnmeetingAPairLetsItsCirclesThrough()
    {
        // The names come in the opposite order to the stage's own call, so this also checks that a
        // pair has no direction.
        _stage.World.Layers.SetCollision("Wall", "Ball", false);
        _stage.Box("Box", new Vector2(2f, 0f), new Vector2(0.5f, 4f));
        var ball = _stage.Circle("Ball", Vector2.Zero, new Vector2(10f, 0f));

        _stage.Step(30);

        Assert.True(ball.Node.Position.X > 4f);
        Assert.Empty(_stage.Events);
        Assert.False(_stage.World.Layers.Collides(PhysicsStage.Ball, PhysicsStage.Wall));
        Assert.True(_stage.World.Layers.Collides(PhysicsStage.Area, PhysicsStage.Ball));
    }
}
