using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Hud;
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
    }

    /// <summary>The stage installer at the root, the stage's components below it.</summary>
    public static void Build(Scene scene)
    {
        StageLayers.Configure(scene.Host.Physics.Layers);
        var installer = new StageInstaller();
        var tilemap = new Node("Tilemap");
        foreach (var tile in BoardLayout.Tiles())
            tilemap.AddChild(TileTemplate.Build(tile));
        var root = new Node("StageInstaller")
        {
            new SceneContext { RunOnAwake = true, ComponentInstallers = { installer } },
            installer,
            new Node("StageGlobalClock") { new StageGlobalClock() },
            new Node("SpawnerGridManager") { new SpawnerGridManager { tilemap = tilemap, gridWidth = BoardLayout.Width, gridHeight = BoardLayout.Height }, tilemap },
            new Node("FactoryManager") { new FactoryManager() },
            new Node("StageManager") { new StageManager() },
            new Node("TestManager") { new TestManager() },
            Bounds(),
            new Node("Camera") { new Camera2D { Size = 10f, Background = new SKColor(0x7C, 0xC3, 0x5A) } },
            StageHudTemplate.Build(),
        };
        scene.Add(root);
    }

    // Walls just outside the board, so that no villager leaves it.
    private static Node Bounds()
    {
        var walls = new BoxGroup();
        const float halfWidth = BoardLayout.Width / 2f;
        const float halfHeight = BoardLayout.Height / 2f;
        walls.AddBox(new Vector2(-halfWidth - 0.5f, 0f), new Vector2(1f, BoardLayout.Height + 2f));
        walls.AddBox(new Vector2(halfWidth + 0.5f, 0f), new Vector2(1f, BoardLayout.Height + 2f));
        walls.AddBox(new Vector2(0f, halfHeight + 0.5f), new Vector2(BoardLayout.Width + 2f, 1f));
        walls.AddBox(new Vector2(0f, -halfHeight - 0.5f), new Vector2(BoardLayout.Width + 2f, 1f));
        var node = new Node("Bounds") { walls };
        node.Layer = StageLayers.Building;
        return node;
    }
}
