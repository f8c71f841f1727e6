using System.Numerics;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Drawing;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Grid;

/// <summary>
/// One tile: a changer per owner (a 1 × 1 box on that owner's tile layer, drawing that owner's tile;
/// only the starting owner's is on), the face that a capture flips away, a building's fall, the build markers and the range marker.
/// </summary>
public static class TileTemplate
{
    public static readonly OwnerType[] Owners = [OwnerType.Player, OwnerType.Enemy, OwnerType.Neutral];

    private static readonly string[] MarkerSprites = ["Highlight_Buildable", "Highlight_NotBuildable", "Highlight_Range"];

    public static Node Build(TileSettings settings, Vector2 position)
    {
        // A tile may turn to any owner, and its markers show only while a building is placed: each look is
        // rasterised with the board, so that its first turn or marker draws without making one.
        var renderer = GameHost.Current.Renderer;
        foreach (var owner in Owners)
            renderer.DrawsLater(StageArt.Sprite("Tile_" + owner));
        foreach (var marker in MarkerSprites)
            renderer.DrawsLater(StageArt.Sprite(marker));
        var controller = new SpawnerOwnerChangerController();
        var changers = new SpawnerOwnerChanger[Owners.Length];
        var tile = new Node($"Spawner_{settings.Col}_{settings.Row}") { LocalPosition = position };
        for (var i = 0; i < Owners.Length; i++)
        {
            var owner = Owners[i];
            var box = new BoxCollider { Size = Vector2.One };
            changers[i] = new SpawnerOwnerChanger { ownerType = owner, boxCollider = box };
            var node = new Node("Changer_" + owner)
            {
                box,
                changers[i],
                new SpriteRenderer(StageArt.Sprite("Tile_" + owner)) { SortingLayer = StageArt.TileLayer },
            };
            node.Layer = StageLayers.SpawnerLayer(owner);
            node.SetActive(owner == settings.Owner);
            tile.AddChild(node);
        }
        controller.ownerChangers = changers;
        // Above every flat tile, so that the turning card lies over its own tile and its raised edge over the neighbours.
        var face = new SpriteRenderer(StageArt.Sprite("Tile_" + settings.Owner)) { SortingLayer = StageArt.TileLayer, SortingOrder = 1 };
        var faceNode = new Node("Face") { face };
        faceNode.SetActive(false);
        tile.AddChild(faceNode);
        var flip = new TileFlip { face = face, changers = changers };
        // Sorted as the tile's building is, so that it stands among its neighbours the same way.
        var fallLook = new SpriteRenderer { SortingLayer = StageArt.BuildingLayer, SortingOrder = settings.Col + settings.Row * 100 };
        var fallNode = new Node("Fall") { fallLook };
        fallNode.SetActive(false);
        tile.AddChild(fallNode);
        var fall = new TileFall { look = fallLook };
        var buildable = Marker("Buildable", "Highlight_Buildable");
        var notBuildable = Marker("NotBuildable", "Highlight_NotBuildable");
        var range = new ClipAnimator();
        range.AddClip("Show", static node => Tween.Sequence()
            .Append(node.ScaleTo(1.08f, 0.3f).SetEase(Ease.InOutSine))
            .Append(node.ScaleTo(1f, 0.3f).SetEase(Ease.InOutSine))
            .SetLoops(-1));
        var rangeNode = Marker("Range", "Highlight_Range");
        rangeNode.AddComponent(range);
        tile.AddChild(buildable);
        tile.AddChild(notBuildable);
        tile.AddChild(rangeNode);
        tile.AddComponent(controller);
        tile.AddComponent(flip);
        tile.AddComponent(fall);
        tile.AddComponent(new Spawner
        {
            defaultOwnerType = settings.Owner,
            ownerChangerController = controller,
            defaultBuildingId = settings.DefaultBuildingId,
            defaultDirection = settings.DefaultDirection,
            autoBuildingId = settings.AutoBuildingId,
            autoSpawnTime = settings.AutoSpawnTime,
            spawnPercent = settings.SpawnPercent,
            buildAbleHighlight = buildable,
            buildDisableHighlight = notBuildable,
            showRangeHighlight = range,
            flip = flip,
            fall = fall,
            col = settings.Col,
            row = settings.Row,
        });
        return tile;
    }

    private static Node Marker(string name, string sprite)
    {
        var node = new Node(name) { new SpriteRenderer(StageArt.Sprite(sprite)) { SortingLayer = StageArt.HighlightLayer } };
        node.SetActive(false);
        return node;
    }
}

/// <summary>What the board authors per tile.</summary>
public sealed record TileSettings(int Col, int Row, OwnerType Owner)
{
    public string DefaultBuildingId { get; init; } = "";
    public Direction DefaultDirection { get; init; }
    public string AutoBuildingId { get; init; } = "";
    public int AutoSpawnTime { get; init; }
    public int SpawnPercent { get; init; }
}
