/*
 * Registers the stage scene and its pooled templates with the host, and builds the scene's node
 * tree on request. Register hands the host only functions, so no stage node is made until Build
 * runs. Build first configures the physics layers and reads the art ahead, then makes the tile
 * nodes, and last adds one root holding the installer, the managers, the walls, the camera and the
 * HUD. The board size passed in goes to the tile positions, the grid manager, the walls and the
 * board edge alike, so these four agree.
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Camera;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Texts;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Drawing;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;

namespace Tessik.Brenvik.Stage.Scopes;

/// <summary>The "Stage" scene and every template it pools, as C# functions.</summary>
public static class StageScene
{
    public const string Name = "Stage";

    public static void Register(GameHost host)
    {
        host.Scenes.Register(Name, Build);
        BuildingTemplates.Register(host.Templates);
        VillagerTemplates.Register(host.Templates);
        FloatingTextTemplates.Register(host.Templates);
        DraggingBuildingTemplate.Register(host.Templates);
        BuildingInfoPopupTemplate.Register(host.Templates);
    }

    /// <summary>The first stage's board.</summary>
    public static void Build(Scene scene) => Build(scene, BoardLayout.Width, BoardLayout.Height, BoardLayout.Tiles());

    /// <summary>The stage installer at the root, the stage's components below it, on a board of the given tiles.</summary>
    public static void Build(Scene scene, int width, int height, IEnumerable<TileSettings> tiles)
    {
        StageLayers.Configure(scene.Host.Physics.Layers);
        StageArt.ReadAhead(scene.Host.Renderer.Atlas);
        // One installer instance serves twice: as an entry in the context's ComponentInstallers
        // and as a component of the root.
        var installer = new StageInstaller();
        // Kept in a variable because SpawnerGridManager refers to this node and the manager's own
        // node also holds it as a child.
        var tilemap = new Node("Tilemap");
        foreach (var tile in tiles)
            tilemap.AddChild(TileTemplate.Build(tile, BoardLayout.WorldOf(tile.Col, tile.Row, width, height)));
        var root = new Node("StageInstaller")
        {
            new SceneContext { RunOnAwake = true, ComponentInstallers = { installer } },
            installer,
            new Node("StageGlobalClock") { new StageGlobalClock() },
            new Node("SpawnerGridManager") { new SpawnerGridManager { tilemap = tilemap, gridWidth = width, gridHeight = height }, tilemap },
            new Node("FactoryManager") { new FactoryManager() },
            new Node("StageManager") { new StageManager() },
            new Node("TestManager") { new TestManager() },
            Bounds(width, height),
            BoardEdge.Build(width, height),
            new Node("BuildModeManager") { new BuildModeManager() },
            StageCameraTemplate.Build(),
            StageHudTemplate.Screens(),
            StageHudTemplate.Build(),
        };
        scene.Add(root);
    }

    // Walls just outside the board, so that no villager leaves it.
    private static Node Bounds(int width, int height)
    {
        var walls = new BoxGroup();
        // Dividing by 2f keeps the half of an odd size: a width of 7 gives 3.5, where integer
        // division would give 3.
        var halfWidth = width / 2f;
        var halfHeight = height / 2f;
        // On a board 10 wide and 6 high this box is centred at x = -5.5 and is 1 wide, so its
        // inner face lies on the edge at -5. Its height of 8 reaches one unit past the board at
        // both ends, which closes the corners with the top and bottom walls.
        walls.AddBox(new Vector2(-halfWidth - 0.5f, 0f), new Vector2(1f, height + 2f));
        walls.AddBox(new Vector2(halfWidth + 0.5f, 0f), new Vector2(1f, height + 2f));
        walls.AddBox(new Vector2(0f, halfHeight + 0.5f), new Vector2(width + 2f, 1f));
        walls.AddBox(new Vector2(0f, -halfHeight - 0.5f), new Vector2(width + 2f, 1f));
        var node = new Node("Bounds") { walls };
        node.Layer = StageLayers.Building;
        return node;
    }
}
