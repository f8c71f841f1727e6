/*
 * Builds the stage that the tests run on and takes it down again. The constructor clears the
 * static state, creates the rig, loads tables and images, registers a board scene, boots it and
 * waits for the installer, so a test gets a stage that is ready to use. Buildings, tiles,
 * factories and villagers are reached through the inherited StageFixture, which works on the Rig
 * given here. Dispose ends the rig and clears the statics again.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Gold;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.TestRig;
using Tessik.TestRig.Stage;
using Tessik.Vintra.Config;
using Tessik.Vintra.Launcher;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Texts;

namespace Tessik.Brenvik.Stage.Tests;

/// <summary>
/// A stage on a small board of the test's own, with the shipped tables and templates: the real stage
/// scope, pools, physics and clock, on the rig's fake time and fixed seed.
/// </summary>
public sealed class StageBench : StageFixture, IDisposable
{
    public const string SceneName = "Bench";

    public StageBench(int width = 5, int height = 5, Func<int, int, TileSettings>? tile = null, int seed = 7, Action? beforeLoad = null)
    {
        // Static tables and containers outlive a bench, so whatever an earlier test left is
        // cleared before anything loads.
        ResetStatics();
        Rig = new GameRig(seed: seed);
        try
        {
            Start(width, height, tile, beforeLoad);
        }
        catch
        {
            // A using statement never receives an object whose constructor threw, so the
            // half-started rig has to be disposed here before the exception goes on.
            Dispose();
            throw;
        }
    }

    private void Start(int width, int height, Func<int, int, TileSettings>? tile, Action? beforeLoad)
    {
        VintraConfig.RegisterKind<LauncherConfig>();
        TextTableV2.Initialize();
        // The hook runs after the config kind and texts are set up but before the tables load, so
        // a test can still influence what is loaded.
        beforeLoad?.Invoke();
        AwaitLoad(TableListContainer.InitAllTables());
        AwaitLoad(ImageContainer.InitializeAsync());
        StageScene.Register(Rig.Host);
        tile ??= static (col, row) => new TileSettings(col, row, OwnerType.Player);
        var tiles = new List<TileSettings>();
        // Tiles are listed row by row: on a board 5 wide, (col 2, row 1) is entry 1 * 5 + 2 = 7.
        for (var row = 0; row < height; row++)
            for (var col = 0; col < width; col++)
                tiles.Add(tile(col, row));
        Rig.Host.Scenes.Register(SceneName, scene => StageScene.Build(scene, width, height, tiles));
        Rig.Host.Boot(SceneName);
        // The installer is looked up in the loaded scene, so a frame is stepped after Boot before
        // its Started task is awaited.
        Rig.Step();
        AwaitLoad(Installer.Started!);
        Rig.Step();
    }

    public override GameRig Rig { get; }

    public Scene Scene => Rig.Host.Scenes.GetLoaded(SceneName)!;

    public StageInstaller Installer => Scene.FindComponent<StageInstaller>()!;

    public TestLog Log => Rig.Log;

    public Building Build(string id, int col, int row) => Buildings.SpawnBuilding(id, Tile(col, row), false)!;

    /// <summary>A villager of the row's kind standing at a world point, as a spawn would leave it.</summary>
    public Villager Villager(string id, Vector2 at)
    {
        var row = StageTables.Villagers.Rows.First(r => r.id == id);
        var villager = Factories.VillagerFactory.GetVillager(id)!;
        villager.Init(at, row);
        return villager;
    }

    public void Dispose()
    {
        try
        {
            Rig.Dispose();
        }
        finally
        {
            // Runs even if disposing the rig throws, so one failing test does not hand its statics
            // to the next.
            ResetStatics();
        }
    }

    /// <summary>
    /// These statics are shared by the whole process, so two benches cannot be in use at the same
    /// time.
    /// </summary>
    private static void ResetStatics()
    {
        ProjectScope.Reset();
        TableListContainer.Reset();
        ImageContainer.Reset();
        StageContainer.Reset();
        GlobalConainer.Reset();
        SpawnerOwnerChangerController.ResetListeners();
        TextTableV2.Reset();
        TableManager.Reset();
        VintraConfig.Reset();
    }
}
