using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Texts;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Pardel;
using Tessik.Sdk;
using Tessik.Standins.Platform.Identity;
using Tessik.Standins.Platform.Notifications;
using Tessik.Standins.Platform.Review;
using Tessik.Standins.Platform.Services;
using Tessik.Standins.Platform.Store;
using Tessik.Vintra.Config;
using Tessik.Vintra.Events;
using Tessik.Vintra.IAP.Store;
using Tessik.Vintra.Launcher;
using Tessik.Vintra.Missions;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Screens;
using Tessik.Vintra.SystemUI;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Texts;
using Tessik.Vintra.Time;

namespace Tessik.Brenvik.Composition;

/// <summary>
/// The process-wide services' start-up steps, in their fixed order, and the one place that puts
/// them all back for a new run in the same process.
/// </summary>
internal static class StartupHooks
{
    public static void Register(GameHost host)
    {
        // The services layer talks to the desktop's stand-ins; its load hook makes one object per service.
        StandInPlatformServices.Install();
        host.BeforeFirstScene.Add(("TessikSdk", TessikSdk.RuntimeInitializeOnLoad));
        host.BeforeFirstScene.Add(("Clock", Clock.Initialize));
        host.BeforeFirstScene.Add(("DebugConfig", DebugConfig.Load));
        host.BeforeFirstScene.Add(("GameConfig", GameConfig.Load));
        host.BeforeFirstScene.Add(("PlayerAction", PlayerAction.Load));
        host.BeforeFirstScene.Add(("PropertyType", PropertyType.Load));
        host.BeforeFirstScene.Add(("TextTableV2", TextTableV2.Initialize));
        host.BeforeFirstScene.Add(("MissionTypeData", MissionTypeData.Load));
        host.BeforeFirstScene.Add(("SystemUI", SystemUI.Initialize));
        InAppReviewManager.Service = new StandInReviewService();
        // A test may hand in a store of its own, scripted, before the start.
        if (!PurchasingPlatform.HasService)
            PurchasingPlatform.Service = new StandInStore(Platform.PersistentDataPath);
        InstallBackendStandIns();

        host.AfterFirstScene.Add(("VintraConfig", VintraConfig.ResetOnFirstSceneLoaded));
        host.AfterFirstScene.Add(("TableManager", TableManager.ResetOnFirstSceneLoaded));
        host.AfterFirstScene.Add(("TextFilteringManager", TextFilteringManager.ResetOnFirstSceneLoaded));
        host.AfterFirstScene.Add(("SaveDataManager", SaveDataManager.ResetSerializer));
        host.AfterFirstScene.Add(("RedDot", RedDot.Initialize));
#pragma warning disable CS0618 // The obsolete text table still has its start-up reset.
        host.AfterFirstScene.Add(("TextTable", TextTable.Initialize));
#pragma warning restore CS0618

        host.Disposed += ResetServices;
    }

    // The phone's and the identity provider's services stand in on the desktop; they reach the
    // backend at the address that the game sets after the boot.
    private static void InstallBackendStandIns()
    {
        var dataFolder = Platform.PersistentDataPath;
        static string ServerUrl() => VintraConfig.Get<PardelConfig>()?.ServerUrl ?? "";
        PardelPlatform.Identity = new StandInIdentityProvider(ServerUrl, dataFolder);
        PardelPlatform.GoogleSignIn = new StandInGoogleSignIn(ServerUrl, Environment.UserName);
        PardelPlatform.PushMessaging = new StandInPushMessaging(dataFolder);
        PardelPlatform.LocalNotifications = new StandInLocalNotifications();
        PardelPlatform.ServicesLayer = new TessikSdkServicesLayer();
    }

    /// <summary>Puts the process-wide services back as a new process finds them.</summary>
    public static void ResetServices()
    {
        VintraConfig.Reset();
        DebugConfig.Reset();
        TypeUtility.Reset();
        TableManager.Reset();
        GameConfig.Reset();
        Clock.Reset();
        EventBus.Reset();
        PlayerAction.Reset();
        TextTableV2.Reset();
        TextFilteringManager.Reset();
        LocalizedTerms.Reset();
        SaveDataManager.ResetSerializer();
        PropertyType.Reset();
        RedDot.Reset();
        LauncherConfig.ResetCandidates();
        UIViewConfigs.Reset();
        StyleSheet.Reset();
        SystemUI.Reset();
        InAppReviewManager.Reset();
        PurchasingPlatform.Reset();
        MissionTypeData.Reset();
        ProjectScope.Reset();
        TableListContainer.Reset();
        ImageContainer.Reset();
        GlobalConainer.Reset();
        StageContainer.Reset();
        Lobby.Scopes.LobbyConainer.Reset();
        EquipmentSample.LobbyConainer.Reset();
        FloatingTextFormat.Reset();
        SpawnerOwnerChangerController.ResetListeners();
        TessikSdk.Reset();
        StandInPlatformServices.Reset();
        (PardelPlatform.LocalNotificationsOrNull as IDisposable)?.Dispose();
        PardelPlatform.Reset();
        PardelApis.Reset();
        PardelAppEventHandler.Reset();
    }
}
