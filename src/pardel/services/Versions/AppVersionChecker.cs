using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Vintra.SystemUI;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>
/// Sends an outdated application to the store and quits: once at start-up, then every
/// <see cref="PardelConfig.versionCheckInterval"/> seconds of scaled time after a check that succeeded.
/// </summary>
public sealed partial class AppVersionChecker(PardelConfig pardelConfig) : ITickable
{
    public const string ForceUpdateMessage = "Force update required.";

    /// <summary>The game is an Android game, whatever desktop it runs on.</summary>
    public const string Target = "android";

    private readonly PardelConfig _pardelConfig = pardelConfig;
    private float _timer = float.MinValue;
    private bool _isChecking;

    public Task InitialCheck() => CheckAppVersion();

    public async Task CheckAppVersion()
    {
        _isChecking = true;
        var reply = await GetLatestAppVersionAsync();
        if (reply.ForceUpdate is { IsForceUpdate: true } forced && IsLower(Platform.Device.AppVersion, forced.VarVersion))
        {
            await SystemUI.ShowDialogue("New Version", "Please update to the latest version.", "OK");
            OpenStore();
            Platform.Quit();
            throw new InvalidOperationException(ForceUpdateMessage);
        }
        _isChecking = false;
        _timer = 0;
    }

    public Task<AppVersionLatestRespDto> GetLatestAppVersionAsync() =>
        RequestHandler.Request(
            () => PardelApis.AppVersionApi.GetLatestAppVersionAsync(Target),
            static (RootAppVersionLatestRespDto? reply) => reply?.Data ?? throw new InvalidOperationException("The app-version reply carries no data."));

    public void Tick()
    {
        if (_isChecking)
            return;
        _timer += GameHost.Current.Time.DeltaTime;
        if (_timer < _pardelConfig.versionCheckInterval)
            return;
        _timer = 0;
        CheckInBackground().Forget("The app version check");
    }

    /// <summary>Two to four non-negative components; a missing build or revision is lower than any present one (1.4 &lt; 1.4.0).</summary>
    public static bool IsLower(string current, string? other) => Read(current) < Read(other);

    // Plain digits only: the runtime's own reader would also take blanks and a "+" around a component.
    private static Version Read(string? text) =>
        text is not null && VersionText().IsMatch(text) ? Version.Parse(text) : throw new FormatException($"Not a version: '{text}'.");

    [System.Text.RegularExpressions.GeneratedRegex(@"^[0-9]+(\.[0-9]+){1,3}$")]
    private static partial System.Text.RegularExpressions.Regex VersionText();

    // A failed background check clears the mark, so the next one comes an interval later.
    private async Task CheckInBackground()
    {
        try
        {
            await CheckAppVersion();
        }
        catch (Exception exception) when (exception.Message != ForceUpdateMessage)
        {
            _isChecking = false;
            _timer = 0;
        }
    }

    private static void OpenStore()
    {
        var store = BackendAppSettings.Current.storeUrl;
        var link = store + Platform.Device.AppIdentifier;
        if (string.IsNullOrEmpty(store))
        {
            Platform.Log.Warning("No store address is set; the store page was not opened: " + link);
            return;
        }
        Platform.OpenUrl(link);
    }
}
