using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Gold;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Vintra.Screens;

namespace Tessik.Brenvik.Stage.Scopes;

/// <summary>
/// The stage scene's scope: binds the stage's managers in a fixed order, then starts the stage:
/// the pools, then the board, then the clock, each only after the one before has finished.
/// </summary>
public sealed class StageInstaller : ComponentInstaller
{
    /// <summary>The running start-up, for whoever waits on a stage to be ready.</summary>
    public Task? Started { get; private set; }

    public override void InstallBindings()
    {
        StageContainer.Initialize(Container);
        var clock = Find<StageGlobalClock>();
        var grid = Find<SpawnerGridManager>();
        var factories = Find<FactoryManager>();
        var stageManager = Find<StageManager>();
        var stageUI = FindOptional<StageUI>();
        var vintraCanvas = FindOptional<VintraCanvas>();
        var buildModeManager = FindOptional<BuildModeManager>();

        if (vintraCanvas is not null)
            Container.Bind<VintraCanvas>().FromInstance(vintraCanvas).AsSingle().NonLazy();
        // First, before anything of the stage can draw.
        Container.Bind<StageRandom>().FromInstance(new StageRandom()).AsSingle().NonLazy();
        Container.Bind<StageGlobalClock>().FromInstance(clock).AsSingle().NonLazy();
        Container.Bind<SpawnerGridManager>().FromInstance(grid).AsSingle().NonLazy();
        Container.Bind<GoldManager>().AsSingle().NonLazy();
        Container.Bind<VillagerManager>().AsSingle().NonLazy();
        Container.Bind<BuildingManager>().AsSingle().NonLazy();
        Container.Bind<FactoryManager>().FromInstance(factories).AsSingle().NonLazy();
        Container.Bind<BuildingPoolManager>().AsSingle().NonLazy();
        Container.Bind<StageManager>().FromInstance(stageManager).AsSingle().NonLazy();
        if (stageUI is not null)
            Container.Bind<StageUI>().FromInstance(stageUI).AsSingle().NonLazy();
        if (buildModeManager is not null)
            Container.Bind<BuildModeManager>().FromInstance(buildModeManager).AsSingle().NonLazy();
        Container.Bind<EnemyAutoBuildManager>().AsSingle().NonLazy();
    }

    // After the scene's components are injected: the start-up runs on its own, unawaited.
    protected override void Start()
    {
        Started = Init();
        Started.Forget("The stage start-up");
    }

    public async Task Init()
    {
        await Container.Resolve<FactoryManager>().Init(Container);
        Container.Resolve<SpawnerGridManager>().Init();
        Container.Resolve<StageGlobalClock>().Init();
    }

    private T Find<T>() where T : class =>
        FindOptional<T>() ?? throw new InvalidOperationException($"The stage has no active {typeof(T).Name} below its installer.");

    // The first on the installer's node or below it, skipping nodes switched off (the scene is not live yet).
    private T? FindOptional<T>() where T : class
    {
        var found = Node.GetComponentsInChildren<T>(includeInactive: false);
        return found.Count > 0 ? found[0] : null;
    }
}
