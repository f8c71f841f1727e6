using Tessik.Vintra.Launcher;
using Tessik.Vintra.Scenes;

namespace Tessik.Brenvik.Start;

/// <summary>Binds the scene stack, which the launcher needs to boot.</summary>
public sealed class SceneStackInstaller : LauncherInstaller
{
    public override void InstallBindings() => Container.Bind<GameSceneManager>().AsSingle().NonLazy();
}
