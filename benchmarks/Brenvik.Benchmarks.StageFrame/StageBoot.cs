using Tessik.Brenvik.Composition;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Brenvik.Start;
using Tessik.Engine.Drawing;
using Tessik.TestRig;

namespace Brenvik.Benchmarks.StageFrame;

/// <summary>The real stage on the rig, played from boot to the first running frame, and filled with villagers.</summary>
internal static class StageBoot
{
    public static GameRig Boot(int width, int height)
    {
        var rig = new GameRig(seed: 4242, width: width, height: height);
        GameComposition.Start(rig.Host);
        var deadline = Environment.TickCount64 + 30_000;
        while (Environment.TickCount64 < deadline)
        {
            rig.Step();
            if (rig.Host.Scenes.GetLoaded(StageScene.Name)?.FindComponent<StageInstaller>() is { Started.IsCompletedSuccessfully: true }
                && rig.Host.Scenes.GetLoaded(GameComposition.FirstScene)?.FindComponent<SceneTransitionViewer>() is null
                && rig.Host.Time.TimeScale > 0f)
                return rig;
            Thread.Sleep(1);
        }
        throw new TimeoutException("The stage did not start.");
    }

    /// <summary>
    /// Spawns villagers through the villager manager, in turn from a player and an enemy tile, each onto
    /// the nearest empty tile of its side; returns how many came.
    /// </summary>
    public static int SpawnVillagers(int count)
    {
        var villagers = StageContainer.Get<VillagerManager>();
        var grid = StageContainer.Get<SpawnerGridManager>();
        List<Spawner> player = [];
        List<Spawner> enemy = [];
        for (var col = 0; col < grid.gridWidth; col++)
        {
            for (var row = 0; row < grid.gridHeight; row++)
            {
                if (grid.GetSpawner(col, row) is not { } tile)
                    continue;
                if (tile.CurrentOwner == OwnerType.Player)
                    player.Add(tile);
                else if (tile.CurrentOwner == OwnerType.Enemy)
                    enemy.Add(tile);
            }
        }
        var spawned = 0;
        for (var i = 0; i < count; i++)
        {
            var side = i % 2 == 0 ? player : enemy;
            if (villagers.SpawnVillager(side[i / 2 % side.Count], VillagerType.Normal) is not null)
                spawned++;
        }
        return spawned;
    }

    /// <summary>The sprite of every live world sprite renderer in the loaded scenes, one per renderer.</summary>
    public static List<string> SpriteKeys(GameRig rig)
    {
        var keys = new List<string>();
        foreach (var scene in rig.Host.Scenes.Loaded)
            foreach (var renderer in scene.FindComponents<SpriteRenderer>())
                if (renderer.Sprite.Length > 0)
                    keys.Add(renderer.Sprite);
        return keys;
    }
}
