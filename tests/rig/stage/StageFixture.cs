using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Gold;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Villagers;

namespace Tessik.TestRig.Stage;

/// <summary>A stage running under the rig, with short ways to the stage's services.</summary>
public abstract class StageFixture
{
    public abstract GameRig Rig { get; }

    public T Get<T>() => StageContainer.Get<T>();

    public StageGlobalClock Clock => Get<StageGlobalClock>();

    public SpawnerGridManager Grid => Get<SpawnerGridManager>();

    public BuildingManager Buildings => Get<BuildingManager>();

    public VillagerManager Villagers => Get<VillagerManager>();

    public GoldManager Gold => Get<GoldManager>();

    public FactoryManager Factories => Get<FactoryManager>();

    public StageManager StageManager => Get<StageManager>();

    public Spawner Tile(int col, int row) => Grid.GetSpawner(col, row)!;

    /// <summary>Steps until a load done off the main thread (the tables, the pictures) has come back.</summary>
    public void AwaitLoad(Task task) => Rig.Await(task, LoadSeconds);

    /// <summary>Steps until the stage's loads off the main thread have let <paramref name="loaded"/> hold.</summary>
    public void StepUntilLoaded(Func<bool> loaded, string what) => Rig.StepUntilLoaded(loaded, LoadSeconds, what);

    // Game time a load may take before the rig gives it real time as well.
    private const double LoadSeconds = 20;
}
