using Tessik.Engine.Platform;
using Tessik.Vintra.Config;
using Tessik.Vintra.Launcher;

namespace Tessik.Pardel;

/// <summary>
/// Installs the backend services: the API registry first, then the configuration and every service
/// as a single instance made when the container is built, so their constructors run before the
/// first launching process.
/// </summary>
public sealed class PardelInstaller : LauncherInstaller
{
    public override void InstallBindings()
    {
        PardelApis.Initialize();
        Container.BindInstance(VintraConfig.Get<PardelConfig>()!);

        Container.BindInterfacesAndSelfTo<SessionManager>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<ServerStatusChecker>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<AppVersionChecker>().AsSingle().NonLazy();
        Container.BindInterfacesTo<PlayerDataManager>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<PardelDaemon>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<MailManager>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<AnnouncementManager>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<NotificationManager>().AsSingle().NonLazy();
        Container.Bind<CouponHandler>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<LeaderboardManager>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<OtherPlayerDataManager>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<GoogleCredentialManager>().AsSingle().NonLazy();
        if (Platform.Device.PlatformName == "iOS")
            Container.BindInterfacesAndSelfTo<AppleCredentialManager>().AsSingle().NonLazy();
        Container.Bind<AuthManager>().AsSingle().NonLazy();
        Container.BindInterfacesTo<PardelLaunchingProcess>().AsSingle().NonLazy();
        // The game puts the signal component on its launcher's node; it is found there when asked for.
        Container.Bind<PardelAppEventHandler>().FromComponentInHierarchy().AsSingle();
        // The per-frame services are ticked from a node of the launcher's scene.
        Container.Bind<TickDriver>().FromNewComponentOnNewNode("PardelTicks").AsSingle().NonLazy();
    }
}
