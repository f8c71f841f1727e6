using Tessik.Engine.Loop;
using Tessik.Vintra.Products;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Scenes;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.Launcher;

/// <summary>
/// The framework's default launcher installer: the project scope's save store, scene stack, package
/// rewards, title screen as progress receiver, clock driver and the save store's launching process, each made when
/// the container is built. A configuration that uses the game's global installer does not name this one.
/// </summary>
public sealed class DefaultLauncherInstaller : LauncherInstaller
{
    public override void InstallBindings()
    {
        Container.Bind<SaveDataManager>().AsSingle().NonLazy();
        Container.Bind<GameSceneManager>().AsSingle().NonLazy();
        Container.BindInterfacesTo<PackageRewardsManager>().AsSingle().NonLazy();
        Container.Bind<IProgress<float>>().FromMethod(static container => FindTitleScreen()).AsSingle().NonLazy();
        Container.Bind<ClockComponent>().FromNewComponentOnNewNode(nameof(ClockComponent)).AsSingle().NonLazy();
        Container.BindInterfacesTo<SaveDataManagerLaunchingProcess>().AsSingle().NonLazy();
    }

    // The launcher has made the title screen in its own scene before any installer runs.
    private static ITitleScreen FindTitleScreen()
    {
        foreach (var scene in GameHost.Current.Scenes.Loaded)
            if (scene.FindComponent<ITitleScreen>(includeInactive: true) is { } titleScreen)
                return titleScreen;
        throw new InvalidOperationException("No title screen is in the scene hierarchy.");
    }
}
