using Tessik.Brenvik.Stage.Scopes;
using Tessik.Engine.Injection;
using Tessik.Vintra.Launcher;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Scenes;
using Tessik.Vintra.Screens;

namespace Tessik.Brenvik.Start;

/// <summary>
/// The global scope, on the launcher object "GlobalContext": the save store and its launching process,
/// the scene stack, the global screen and the game manager. It neither links nor locks the store (the
/// launching process links it), so the saves on pause, focus loss, quit and disable write.
/// </summary>
public sealed class GlobalInstaller : ComponentInstaller
{
    public VintraCanvas vintraCanvas = null!;

    private SaveDataManager? _saveDataManager;

    public override void InstallBindings()
    {
        GlobalConainer.Initialize(Container);
        Container.Bind<SaveDataManager>().AsSingle().NonLazy();
        Container.BindInterfacesTo<SaveDataManagerLaunchingProcess>().AsSingle().NonLazy();
        _saveDataManager = Container.Resolve<SaveDataManager>();
        Container.Bind<GameSceneManager>().AsSingle().NonLazy();
        Container.Bind<VintraCanvas>().FromInstance(vintraCanvas).AsSingle();
        Container.Bind<GameManager>().AsSingle().NonLazy();
    }

    /// <summary>Writes the store, when it has been made.</summary>
    public void SaveAll() => _saveDataManager?.Save();

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveAll();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            SaveAll();
    }

    protected override void OnQuit() => SaveAll();

    protected override void OnDisable() => SaveAll();
}
