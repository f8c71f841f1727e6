using System.Collections;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Sdk.Ads;
using Tessik.Sdk.Analytics;
using Tessik.Sdk.Attribution;
using Tessik.Sdk.Clients;
using Tessik.Sdk.Connectivity;
using Tessik.Sdk.Events;
using Tessik.Sdk.Plugin;
using Tessik.Sdk.Remote;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Sdk;

/// <summary>
/// The one door to the phone's outside services: the client id, the initialised flag, the settings,
/// one object per service and the two log channels. The component is placed once in the first scene
/// and runs the start-up sequence when it starts; a second one removes its own object.
/// </summary>
public sealed partial class TessikSdk : Component
{
    public const string SdkLogPrefix = "TessikSdk Log :: ";
    public const string QaLogPrefix = "TessikSdk QaLog :: ";

    /// <summary>Echo services log lines in the on-screen log.</summary>
    public bool showSdkLog = true;

    /// <summary>Echo QA log lines in the on-screen log.</summary>
    public bool showQaLog = true;

    public TessikPlayTimer playTimer = null!;

    /// <summary>The canvas the layer's popups, dim and panels go on.</summary>
    public Node servicesCanvas = null!;

    private Label? _textLog;

    private static TessikSdk? _instance;
    private static TessikAnalyticsEvent? _tessikAnalyticsEvent;
    private static TessikRemoteConfig? _tessikRemoteConfig;
    private static TessikAds? _tessikAds;
    private static TessikAttribution? _tessikAttribution;
    private static TessikOfflineChecker? _offlineChecker;
    private static TessikTimeSpentLogger? _timeSpentLogger;
    private static IOstrelWrapper? _ostrel;

    /// <summary>The client user id attached to analytics and attribution; written only through <see cref="SetCUID"/>.</summary>
    public static string CUID { get; private set; } = "";

    /// <summary>True once the start-up sequence has finished; never false again in the run.</summary>
    public static bool IsInitialized { get; private set; }

    public static event Action? OnInitialized;

    /// <summary>The settings asset, loaded by the start-up sequence.</summary>
    public static TessikSdkConfigs SdkConfigs { get; private set; } = new();

    /// <summary>The outside clients; the application sets them before the load hook runs.</summary>
    public static TessikSdkClients? Clients { get; set; }

    /// <summary>Why the start-up sequence ended before initialising, or null while it has not.</summary>
    internal static string? StartFailure { get; private set; }

    internal static TessikSdkClients RequiredClients =>
        Clients ?? throw new InvalidOperationException("The services layer's clients are not set.");

    internal static TessikSdk? Instance => _instance;

    internal static TessikAds AdsModule => _tessikAds ?? throw new InvalidOperationException("The services layer's load hook has not run.");

    internal static TessikRemoteConfig RemoteConfigModule => _tessikRemoteConfig ?? throw new InvalidOperationException("The services layer's load hook has not run.");

    internal static TessikAttribution AttributionModule => _tessikAttribution ?? throw new InvalidOperationException("The services layer's load hook has not run.");

    internal static TessikOfflineChecker OfflineChecker => _offlineChecker ?? throw new InvalidOperationException("The services layer's load hook has not run.");

    internal static IOstrelWrapper OstrelBridge => _ostrel ?? throw new InvalidOperationException("The services layer's load hook has not run.");

    /// <summary>The node under which the layer's popups are made; the singleton's services canvas.</summary>
    public static Node PopupParent =>
        _instance?.servicesCanvas ?? throw new InvalidOperationException("The services layer has no scene object.");

    /// <summary>Sets the client id, then the analytics user property "cuid". It checks nothing; the last call wins.</summary>
    public static void SetCUID(string cuid)
    {
        CUID = cuid;
        RequiredClients.Analytics.SetUserProperty("cuid", cuid);
    }

    public static void CheckIsInitialized()
    {
        if (!IsInitialized)
            throw new TessikSdkNotInitializedException();
    }

    public static void AddSdkLog(string logStr)
    {
        EnginePlatform.Log.Info(SdkLogPrefix + logStr);
        if (_instance is { showSdkLog: true, _textLog: { } text })
            Append(text, logStr);
    }

    public static void AddQaLog(string logStr)
    {
        EnginePlatform.Log.Info(QaLogPrefix + logStr);
        if (_instance is { showQaLog: true, _textLog: { } text })
            Append(text, logStr);
    }

    // The on-screen log keeps its latest lines only, as many as its box shows: the text is not clipped,
    // so a longer one would push the newest lines off the bottom of the screen.
    private static void Append(Label text, string logStr)
    {
        const int KeepLines = 24;
        var all = text.Text + "\n " + logStr;
        var cut = all.Length;
        for (var lines = 0; lines < KeepLines && cut > 0; lines++)
            cut = all.LastIndexOf('\n', cut - 1);
        text.Text = cut > 0 ? all[cut..] : all;
    }

    public static void InvokeAfter(Action action, float delay) => StartCoroutineByInstance(InvokeAfterCoroutine(action, delay));

    /// <summary>Waits <paramref name="delay"/> seconds of game time, then runs the action once.</summary>
    public static IEnumerator InvokeAfterCoroutine(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    /// <summary>Runs a routine on the singleton, so that it outlives scene changes.</summary>
    public static Routine StartCoroutineByInstance(IEnumerator routine) =>
        (_instance ?? throw new InvalidOperationException("The services layer has no scene object.")).StartRoutine(routine);

    /// <summary>The name of the store that installed the application.</summary>
    public static string GetStoreName() => EnginePlatform.Device.InstallerName switch
    {
        "com.android.vending" => "google_play",
        "com.sec.android.app.samsungapps" => "galaxy_store",
        "com.skt.skaf.A000Z00040" => "one_store",
        "com.apple.AppStore" => "apple_app_store",
        _ => "unknown",
    };

    /// <summary>
    /// The load hook, run once before the first scene: no singleton, one fresh object per service,
    /// no initialisation handlers, not initialised and no client id. Settings and context stay.
    /// </summary>
    public static void RuntimeInitializeOnLoad()
    {
        _instance = null;
        _tessikAnalyticsEvent = new TessikAnalyticsEvent();
        _tessikRemoteConfig = new TessikRemoteConfig();
        _tessikAds = new TessikAds();
        _tessikAttribution = new TessikAttribution();
        _offlineChecker = new TessikOfflineChecker();
        _timeSpentLogger = new TessikTimeSpentLogger();
        _ostrel = new OstrelWrapperAndroid();
        OnInitialized = null;
        IsInitialized = false;
        CUID = "";
        StartFailure = null;
    }

    /// <summary>
    /// Puts the whole layer back as a new process finds it, the context's memory and the remote
    /// values included. For a new run in the same process; the game never calls it while it runs.
    /// </summary>
    public static void Reset()
    {
        _instance = null;
        _tessikAnalyticsEvent = null;
        _tessikRemoteConfig = null;
        _tessikAds = null;
        _tessikAttribution = null;
        _offlineChecker = null;
        _timeSpentLogger = null;
        _ostrel = null;
        OnInitialized = null;
        IsInitialized = false;
        CUID = "";
        StartFailure = null;
        SdkConfigs = new TessikSdkConfigs();
        Clients = null;
        Context.Reset();
        RemoteConfig.Predefined.Reset();
        Ads.ResetEvents();
    }

    protected override void Awake()
    {
        if (_instance is { IsDestroyed: false } && _instance != this)
        {
            // Meant: a second services object removes itself and runs nothing.
            Node.Destroy();
            return;
        }
        // The first scene holds this object and is never unloaded, so it outlives every scene load.
        _instance = this;
    }

    protected override void Start()
    {
        if (_instance == this)
            RunStartupSequence().Forget("The services layer's start-up");
    }
}
