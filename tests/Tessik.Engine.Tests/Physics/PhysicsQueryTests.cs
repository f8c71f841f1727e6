/*
 * Checks the queries a PhysicsWorld answers between steps: which circles reach into a box, which
 * box holds a point, and how layer names map to indices and masks. Bodies are placed through a
 * PhysicsStage and the queries run on its World, often right after a change and with no step
 * between. The queries must therefore see present positions, sizes, layers and switches, not those
 * of the last step.
 */
using System.Numerics;
using Tessik.Engine.Physics;

namespace Tessik.Engine.Tests.Physics;

public sealed class PhysicsQueryTests : IDisposable
{
    private readonly PhysicsStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void OverlapBoxFindsCirclesReachingMoreThanALittleInOnTheMaskedLayers()
    {
        // The box spans x in [-1, 1]; each ball's name says how far it reaches in.
        _stage.Circle("deep", new Vector2(0f, 0f));
        // The box's edge is at x = 1 and the radius 0.18, so this circle reaches to 0.98 and
        // counts. The next one reaches to 0.995, which is too little.
        _stage.Circle("in 0.02", new Vector2(1.16f, 0f));
        _stage.Circle("in 0.005", new Vector2(1.175f, 0f));
        _stage.Circle("out", new Vector2(1.5f, 0f));
        _stage.Circle("ghost", new Vector2(0.5f, 0f), layer: PhysicsStage.Ghost);
        // A kinematic circle is still found, a disabled one is not.
        _stage.Circle("kinematic", new Vector2(-0.5f, 0.5f)).IsKinematic = true;
        _stage.Circle("disabled", new Vector2(-0.5f, 0f)).Enabled = false;
        var moved = _stage.Circle("moved in by code", new Vector2(9f, 9f));
        // No step follows, so the query has to notice the move itself.
        moved.Node.Position = new Vector2(0.5f, -0.5f);
        // The stale entry shows that a query empties the list before filling it.
        var results = new List<CircleBody> { null! };

        var count = _stage.World.OverlapBox(Vector2.Zero, new Vector2(2f, 2f), 1 << PhysicsStage.Ball, results);

        // Sorted, so the test does not depend on the order of the results.
        Assert.Equal(["deep", "in 0.02", "kinematic", "moved in by code"], results.Select(c => c.Node.Name).Order());
        Assert.Equal(4, count);
        // The collision matrix plays no part: ghosts meet nothing, yet a query finds them.
        _stage.World.OverlapBox(Vector2.Zero, new Vector2(2f, 2f), _stage.World.Layers.MaskOf("Ghost", "Wall"), results);
        Assert.Equal("ghost", Assert.Single(results).Node.Name);
    }

    [Fact]
    public void OverlapBoxAfterAStepSeesWhatCodeChangedSince()
    {
        // Still circles under a board and a crowd; each change comes after a step, which leaves the
        // world sure of where every circle stands until something moves one.
        var board = _stage.Scene.Add(new Engine.Nodes.Node("Board"));
        var crowd = board.AddChild(new Engine.Nodes.Node("Crowd"));
        var aside = _stage.Scene.Add(new Engine.Nodes.Node("Aside") { LocalPosition = new Vector2(0.3f, 0f) });
        var a = _stage.Circle("a", Vector2.Zero);
        var b = _stage.Circle("b", new Vector2(3f, 0f));
        var c = _stage.Circle("c", new Vector2(0f, 3f));
        // Board and Crowd are at the origin, so the circles stay where they are but now move with
        // the board.
        foreach (var circle in new[] { a, b, c })
            circle.Node.SetParent(crowd);
        (string What, Action Change, string[] Found)[] cases =
        [
            ("nothing", () => { }, ["a"]),
            ("b moved in", () => b.Node.LocalPosition = new Vector2(0.5f, 0f), ["a", "b"]),
            ("the board moved down", () => board.LocalPosition = new Vector2(0f, -3f), ["c"]),
            ("a put under a node inside", () => a.Node.SetParent(aside), ["a", "c"]),
            ("b grown to reach in", () => b.Radius = 3f, ["a", "b", "c"]),
            ("c on a layer not asked for", () => c.Node.Layer = PhysicsStage.Ghost, ["a", "b"]),
            ("a switched off", () => a.Enabled = false, ["b"]),
        ];
        var results = new List<CircleBody>();
        // The cases build on each other. Lowering the board by 3 takes a and b out and brings c to
        // the origin. Put under Aside, a keeps its local position of zero and so stands at (0.3,
        // 0). A radius of 3 lets b reach up from (0.5, -3) past the box's lower edge at -1.
        foreach (var (what, change, found) in cases)
        {
            _stage.Step();
            change();
            _stage.World.OverlapBox(Vector2.Zero, new Vector2(2f, 2f), 1 << PhysicsStage.Ball, results);
            Assert.True(found.SequenceEqual(results.Select(r => r.Node.Name).Order()), $"{what}: {string.Join(", ", results.Select(r => r.Node.Name))}");
        }
    }

    [Fact]
    public void PointQueryFindsTheEnabledBoxHoldingThePoint()
    {
        var wall = _stage.Box("Wall", Vector2.Zero, new Vector2(2f, 2f));
        var area = _stage.Box("Area", new Vector2(0.5f, 0f), new Vector2(2f, 1f), trigger: true);
        var ghost = _stage.Box("Ghost", new Vector2(10f, 0f), Vector2.One, layer: PhysicsStage.Ghost);
        var group = _stage.Scene.Add(new Engine.Nodes.Node("Group") { Layer = PhysicsStage.Wall }).AddComponent(new BoxGroup());
        // All 32 bits set, so no layer is left out.
        var all = -1;

        // The wall's very corner: edges belong to the box.
        Assert.Same(wall, _stage.World.PointQuery(new Vector2(1f, 1f), all));
        // Wall and area both hold this point, and the wall is the answer; the next query leaves
        // just the area in the mask.
        Assert.Same(wall, _stage.World.PointQuery(new Vector2(0.5f, 0f), all));
        Assert.Same(area, _stage.World.PointQuery(new Vector2(0.5f, 0f), 1 << PhysicsStage.Area));
        // Past the wall's edge at 1 but within the area's at 1.5, so a trigger is found too.
        Assert.Same(area, _stage.World.PointQuery(new Vector2(1.4f, 0f), all));
        Assert.Same(ghost, _stage.World.PointQuery(new Vector2(10f, 0f), all));
        Assert.Null(_stage.World.PointQuery(new Vector2(10f, 0f), 1 << PhysicsStage.Wall));
        Assert.Null(_stage.World.PointQuery(new Vector2(1.6f, 0.6f), all));
        Assert.Null(_stage.World.PointQuery(new Vector2(500f, -300f), all));

        // With the wall off, the area beneath it answers, and a point that only the wall held
        // gives null.
        wall.Enabled = false;
        group.AddBox(new Vector2(-40f, 0f), Vector2.One);
        Assert.Same(area, _stage.World.PointQuery(new Vector2(0.5f, 0f), all));
        Assert.Null(_stage.World.PointQuery(new Vector2(-0.8f, 0f), all));
        // A corner of the box that was added without a step since. The answer is the group as a
        // whole.
        Assert.Same(group, _stage.World.PointQuery(new Vector2(-40.5f, 0.5f), all));
    }

    [Fact]
    public void LayersAreNamedOnceAndUnknownNamesFailLoudly()
    {
        var layers = _stage.World.Layers;

        Assert.Equal(PhysicsStage.Wall, layers.IndexOf("Wall"));
        Assert.Equal("Area", layers.NameOf(PhysicsStage.Area));
        Assert.Equal((1 << PhysicsStage.Ball) | (1 << PhysicsStage.Area), layers.MaskOf("Ball", "Area"));
        Assert.Throws<ArgumentException>(() => layers.IndexOf("Nowhere"));
        // The name already belongs to another index, and a second one would make IndexOf
        // ambiguous.
        Assert.Throws<ArgumentException>(() => layers.SetName(9, "Wall"));
        // Masks have 32 bits, so the last layer is 31.
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.SetCollision(0, 32, true));
    }
}
