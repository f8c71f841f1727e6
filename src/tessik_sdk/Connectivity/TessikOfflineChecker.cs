using System.Collections;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Sdk.Popups;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Sdk.Connectivity;

/// <summary>
/// Keeps <see cref="TessikSdk.Context.IsOffline"/> up to date. The first check holds the start-up
/// until a probe succeeds; then a check runs every interval, dims the screen while it fails and, at the
/// fifth failed check in a row, asks the player to restart and quits.
/// </summary>
public sealed class TessikOfflineChecker
{
    public const int PING_TIMEOUT = 5;
    public const string CheckInternetPopup = "TessikCheckInternetPopup";
    public const string RestartPleasePopup = "TessikRestartPleasePopup";
    public const string DimResource = "TessikDim";

    private float _pingInterval;
    private string[] _echoServers = ["", "", ""];
    private int _pingIndex = -1;
    private int _offlineCounter;
    private Node? _dim;

    internal int OfflineCounter => _offlineCounter;

    internal Node? DimNode => _dim;

    /// <summary>The first check: completes once the device is online.</summary>
    public async Task Run(TessikSdkConfigs configs)
    {
        _pingInterval = configs.offlineCheckInterval;
        // Another count of addresses is a broken setting: passed over, it would leave the check asking
        // the platform's stand-in, which reports online whatever the network does.
        if (configs.probeUrls is not { Length: 3 } urls)
            throw new InvalidOperationException("The setting probeUrls must hold three addresses.");
        _echoServers = [.. urls];
        while (true)
        {
            var probe = Probe();
            while (!probe.IsCompleted)
                await Frames.Delay(0.1f, realtime: true);
            if (!TessikSdk.Context.IsOffline)
                break;
            // Meant: the first check shows no dim, counts nothing and waits for as long as the device is offline.
            await TessikSimplePopup.ShowFromResourceTask(CheckInternetPopup);
            await Frames.Delay(0.1f, realtime: true);
        }
        TessikSdk.StartCoroutineByInstance(RepeatPingCoroutine());
    }

    /// <summary>
    /// One wait serves every interval and the first probe of each check runs here, so that a check
    /// that finds the device online allocates nothing.
    /// </summary>
    public IEnumerator RepeatPingCoroutine()
    {
        var interval = Wait.Seconds(_pingInterval);
        while (true)
        {
            yield return interval;
            yield return Probe();
            if (!ReadProbe())
                yield return PingCheckCoroutine(attempts: 1);
        }
    }

    /// <summary>Up to three probes; when none succeeds, the dim, the counter and a popup.</summary>
    public IEnumerator PingCheckCoroutine() => PingCheckCoroutine(attempts: 0);

    private IEnumerator PingCheckCoroutine(int attempts)
    {
        while (attempts < 3)
        {
            yield return Probe();
            if (ReadProbe())
                yield break;
            attempts++;
        }

        if (_dim is null || _dim.IsDestroyed)
        {
            _dim = GameHost.Current.Templates.Instantiate(DimResource, TessikSdk.PopupParent);
            // The lowest child of the services canvas, so that every popup stands above it.
            _dim.SiblingIndex = 0;
        }
        _dim.SetActive(true);
        _offlineCounter++;
        if (_offlineCounter > 4)
        {
            yield return TessikSimplePopup.ShowFromResourceCoroutine(RestartPleasePopup);
            EnginePlatform.Quit();
            yield break;
        }
        yield return TessikSimplePopup.ShowFromResourceCoroutine(CheckInternetPopup);
        // Meant: the new check overlaps the repeated ones and shares the counter.
        TessikSdk.StartCoroutineByInstance(PingCheckCoroutine());
    }

    // Logs the probe's answer; when online, clears the count of failed checks and hides the dim.
    private bool ReadProbe()
    {
        var offline = TessikSdk.Context.IsOffline;
        EnginePlatform.Log.Info(offline ? "TessikOfflineChecker :: IsOffline = True" : "TessikOfflineChecker :: IsOffline = False");
        if (offline)
            return false;
        _offlineCounter = 0;
        _dim?.SetActive(false);
        return true;
    }

    // Cycles through the three servers across all checks.
    private async Task Probe()
    {
        _pingIndex = (_pingIndex + 1) % 3;
        var ok = await ConnectivityProbe.ProbeAsync(_echoServers[_pingIndex], PING_TIMEOUT);
        TessikSdk.Context.IsOffline = !ok;
    }
}
