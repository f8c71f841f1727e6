using Brenvik.Tests.Game;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Gold;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Nodes;

namespace Brenvik.Tests.Stage;

/// <summary>The whole game booted into a running stage, with short ways to the stage's services.</summary>
public sealed class StageRun : IDisposable
{
    public StageRun(int seed = 1234, string? dataFolder = null, string? startScene = null, int width = 540, int height = 960, Action<Tessik.TestRig.GameRig>? prepare = null)
    {
        Game = new GameFixture(width, height, startScene: startScene, seed: seed, dataFolder: dataFolder, prepare: prepare);
        Game.StepUntilBooted();
        WaitForStage();
    }

    /// <summary>What the player saw the moment the stage had started: time left, gold, share.</summary>
    public (string Time, int Gold, int Share) AtStart { get; private set; }

    public GameFixture Game { get; }

    public Tessik.TestRig.GameRig Rig => Game.Rig;

    public Scene Scene => Rig.Host.Scenes.GetLoaded(StageScene.Name)!;

    public T Get<T>() => StageContainer.Get<T>();

    public StageGlobalClock Clock => Get<StageGlobalClock>();

    public SpawnerGridManager Grid => Get<SpawnerGridManager>();

    public BuildingManager Buildings => Get<BuildingManager>();

    public VillagerManager Villagers => Get<VillagerManager>();

    public GoldManager Gold => Get<GoldManager>();

    public FactoryManager Factories => Get<FactoryManager>();

    public StageManager StageManager => Get<StageManager>();

    /// <summary>Steps until a (new) stage scene has loaded, its start-up is done and the cover has gone (its view closed).</summary>
    public void WaitForStage()
    {
        // The tables are read off the main thread: waited for in real time, not in game time.
        var deadline = Environment.TickCount64 + 20_000;
        Scene? recorded = null;
        bool Started() => Rig.Host.Scenes.GetLoaded(StageScene.Name) is { } scene
            && scene.FindComponent<StageInstaller>() is { Started.IsCompletedSuccessfully: true }
            && Rig.Host.Time.TimeScale > 0f;
        bool Ready() => recorded is not null
            && Rig.Host.Scenes.GetLoaded("Launcher")?.FindComponent<Tessik.Brenvik.Start.SceneTransitionViewer>() is null;
        while (!Ready() && Environment.TickCount64 < deadline)
        {
            if (recorded is null && Started())
            {
                recorded = Scene;
                AtStart = (Clock.FormattedTime.CurrentValue, Gold.GoldAmount.CurrentValue, Grid.PlayerPercent.CurrentValue);
                continue;
            }
            Rig.Step();
            Thread.Sleep(1);
        }
        Assert.True(Ready(), "The stage did not start.");
    }

    public Spawner Tile(int col, int row) => Grid.GetSpawner(col, row)!;

    /// <summary>Steps until the stage's result stands; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void PlayToResult(double maxSeconds = 200) =>
        Rig.StepUntil(() => StageManager.Result.CurrentValue is not null, maxSeconds, "the stage's result");

    public void Dispose() => Game.Dispose();
}
