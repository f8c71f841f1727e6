using System.Globalization;
using Tessik.Engine.Loop;
using Tessik.Engine.Text;
using Tessik.Sdk.Clients;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Sdk;

public sealed partial class TessikSdk
{
    public const string KEY_CUID = "tessikSdk.cuid";

    /// <summary>Finds the on-screen log and shows its canvas only when one of the two switches is on.</summary>
    public void InitLog()
    {
        var canvas = Node.Find("LogCanvas") ?? throw new InvalidOperationException("The services object has no LogCanvas.");
        var text = canvas.Find("TextLog") ?? throw new InvalidOperationException("The services object's LogCanvas has no TextLog.");
        _textLog = text.GetComponent<Label>() ?? throw new InvalidOperationException("TextLog carries no text.");
        canvas.SetActive(showSdkLog || showQaLog);
    }

    /// <summary>Asks the platform whether the outside services can run.</summary>
    public static async Task<bool> CheckServiceDependencies()
    {
        var status = await RequiredClients.DependencyCheck.CheckAndFixDependenciesAsync();
        if (status == IServiceDependencyCheck.Available)
        {
            AddSdkLog("Services available");
            return true;
        }
        EnginePlatform.Log.Error($"Service dependency check failed: {status}");
        AddSdkLog("Services failed to initialize");
        StartFailure = status;
        return false;
    }

    /// <summary>The first session's tutorial event.</summary>
    public static void InitTutorialLog()
    {
        if (Context.Session == 1)
            Event.LogTutorialEnd(0, "init_tutorial");
    }

    // Brings the services up in their fixed order, once per process.
    private async Task RunStartupSequence()
    {
        try
        {
            SdkConfigs = TessikSdkConfigs.Load();
            InitLog();
            await OfflineChecker.Run(SdkConfigs);
            if (!await CheckServiceDependencies())
                return;
            Context.ShowBannerAdsOnInitialized = SdkConfigs.showBannerAdsOnInitialized;
            // Meant: the count rises in every run that passes the check, also when a later step fails.
            Context.Session += 1;
            RemoteConfigModule.Initialize().Forget("The remote configuration fetch");
            await SetUpClientId();
            while (!RemoteConfigModule.IsFetchCompleted)
                await Frames.Delay(0.01f, realtime: true);
            AttributionModule.Initialize();
            AdsModule.Initialize(SdkConfigs.adUnitData);
            if (RemoteConfig.Predefined.SHOW_PRIVACY_POLICY_POPUP_ON_START)
                await PrivacyPolicy.ShowPopup();
            _tessikAnalyticsEvent!.Initialize();
            playTimer.Initialize();
            StartCoroutineByInstance(_timeSpentLogger!.StartTimeSpentLog());
        }
        catch (Exception exception)
        {
            StartFailure = exception.Message;
            EnginePlatform.Log.Error($"Services failed to initialize: {exception.Message}", exception);
            return;
        }

        IsInitialized = true;
        try
        {
            InitTutorialLog();
            OnInitialized?.Invoke();
            OstrelBridge.Setup(Node.Name, SdkConfigs.ostrelAccessKey ?? "", EnginePlatform.Device.AppVersion);
        }
        catch (Exception exception)
        {
            // The layer stays initialised; the remaining steps are skipped.
            EnginePlatform.Log.Error($"A services step after initialisation failed: {exception.Message}", exception);
        }
    }

    // A stored id (or a new one) is used only while no id came from outside: the sign-in may have set
    // the player's own id first, and that one is kept.
    private async Task SetUpClientId()
    {
        if (SdkConfigs.autoCUID)
        {
            var preferences = EnginePlatform.Preferences;
            if (!preferences.HasKey(KEY_CUID))
                preferences.SetString(KEY_CUID, NewUuid());
            if (string.IsNullOrEmpty(CUID))
                SetCUID(preferences.GetString(KEY_CUID));
            return;
        }
        // Meant: without automatic ids the sequence waits, without a bound, for an id from outside.
        while (string.IsNullOrEmpty(CUID))
            await Frames.Delay(0.01f, realtime: true);
    }

    /// <summary>
    /// A version-4 UUID, lower-case, in groups of 8-4-4-4-12. It is drawn from the system's own source,
    /// not the game's seeded one: sixteen draws there would move every seeded draw after them.
    /// </summary>
    internal static string NewUuid() => Guid.NewGuid().ToString("D", CultureInfo.InvariantCulture);
}
