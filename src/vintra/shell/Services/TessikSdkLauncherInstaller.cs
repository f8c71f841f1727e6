using Tessik.Engine.Loop;
using Tessik.Sdk;
using Tessik.Vintra.Launcher;
using Tessik.Vintra.Profile;

namespace Tessik.Brenvik;

/// <summary>
/// Joins the launcher to the services layer: a start-up step that holds the launch until the layer has
/// initialised, the player's user id from the layer's client id, and rewarded videos through the layer.
/// </summary>
public sealed class TessikSdkLauncherInstaller : LauncherInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<InitializeTessikSdk>().AsSingle().NonLazy();
        Container.BindInterfacesTo<TessikSdkCUIDProvider>().AsSingle().NonLazy();
        Container.BindInterfacesTo<TessikSdkRVAdapter>().AsSingle().NonLazy();
    }

    /// <summary>
    /// Waits, polling once a frame and touching no title-screen text, until the layer reads initialised.
    /// The layer starts itself; when its start-up ended early, the step fails with the reason.
    /// </summary>
    public sealed class InitializeTessikSdk : ILaunchingProcess
    {
        public const string InitializingMessage = "Initializing SDK...";

        public int Order => -1000;

        public string Message => InitializingMessage;

        public bool IsBlocker => true;

        public async Task Run(ITitleScreen titleScreen)
        {
            await Frames.Until(static () => TessikSdk.IsInitialized || TessikSdk.StartFailure is not null);
            if (!TessikSdk.IsInitialized)
                throw new InvalidOperationException($"Services layer failed to start: {TessikSdk.StartFailure}");
        }
    }

    /// <summary>The layer's client id, the empty text until the layer has one.</summary>
    public sealed class TessikSdkCUIDProvider : IMyUIDProvider
    {
        public string MyUID => TessikSdk.CUID;
    }
}
