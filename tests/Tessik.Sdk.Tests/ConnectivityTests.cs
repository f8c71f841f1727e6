/*
 * Checks how the SDK notices a lost connection, at start-up and in the check repeated about every
 * 30 seconds. Tests advance the rig's simulated time, press popup buttons and read the open
 * popups, the probes and the static TessikSdk state. Some use a scripted list of three probe
 * servers, the others the rig's reachability double. Failures or servers must be set up before the
 * step that triggers the check.
 */
using Tessik.Engine.Platform;
using Tessik.Sdk.Connectivity;

namespace Tessik.Sdk.Tests;

public sealed class ConnectivityTests
{
    private const string A = "http://127.0.0.1:9/a";
    private const string B = "http://127.0.0.1:9/b";
    private const string C = "http://127.0.0.1:9/c";

    [Fact]
    public void OnlineAtStartOneHeadProbeToTheFirstServerAndTheRepeatedCheckGoesOnToTheNext()
    {
        using var sdk = WithServers(out var http);
        sdk.StartInitialized();
        Assert.Equal([A], http.Requests.Select(r => r.Url));
        Assert.All(http.Requests, r => Assert.Equal(("HEAD", 5), (r.Method, r.TimeoutSeconds)));
        Assert.Empty(sdk.Open());

        // 31 seconds carries the clock past one 30-second interval. The probe goes to B, so the
        // position in the server list is kept between checks.
        sdk.Rig.StepSeconds(31);
        Assert.Equal([A, B], http.Requests.Select(r => r.Url));
        Assert.True(sdk.Log.Contains("TessikOfflineChecker :: IsOffline = False"));
    }

    [Fact]
    public void OneServerDownEndsTheCheckOnlineAfterTwoChangesOfTheFlag()
    {
        using var sdk = WithServers(out var http);
        http.Down.Add(B);
        sdk.StartInitialized();
        var changes = new List<bool>();
        TessikSdk.Context.OnOfflineStatusChanged += changes.Add;
        // The flag is already false, and assigning the same value raises no event; otherwise the
        // recorded list would begin with an extra false.
        TessikSdk.Context.IsOffline = false;

        // B fails and sets the flag, then C answers within the same check and clears it. That
        // gives the changes true, false, with no popup and a counter back at 0.
        sdk.Rig.StepSeconds(31);
        Assert.Equal([A, B, C], http.Requests.Select(r => r.Url));
        Assert.Equal([true, false], changes);
        Assert.Empty(sdk.Open());
        Assert.Equal(0, TessikSdk.OfflineChecker.OfflineCounter);
    }

    [Fact]
    public void OfflineAtStartEachOkProbesTheNextServerUntilTheConnectionIsBack()
    {
        using var sdk = WithServers(out var http);
        http.Down.UnionWith([A, B, C]);
        // Plain Start is used because initialisation cannot finish while the popup is waiting.
        // Unlike the repeated check, the start-up check tries one server and then asks the user,
        // so each OK moves one server on.
        sdk.Start();
        sdk.Rig.StepSeconds(1);
        Assert.Equal(["TessikCheckInternetPopup"], sdk.Open());
        Assert.Equal(0, TessikSdk.Context.Session);

        sdk.Press("TessikCheckInternetPopup", "Panel/OK");
        sdk.Rig.StepSeconds(1);
        Assert.Equal(["TessikCheckInternetPopup"], sdk.Open());
        Assert.Equal([A, B], http.Requests.Select(r => r.Url));

        http.Down.Clear();
        sdk.Press("TessikCheckInternetPopup", "Panel/OK");
        sdk.StepUntilInitialized();
        Assert.Equal([A, B, C], http.Requests.Select(r => r.Url));
        // The first check never dims.
        Assert.Null(TessikSdk.OfflineChecker.DimNode);
    }

    [Fact]
    public void GoingOfflineWhilePlayingDimsAndAfterTheFifthFailedCheckAsksForARestartAndQuits()
    {
        using var sdk = new SdkRig().StartInitialized();
        sdk.Services.Reachability.Online = false;
        // Stops just short of the 30-second interval; the next 1.5 seconds cross it.
        sdk.Rig.StepSeconds(29);
        Assert.Empty(sdk.Open());

        sdk.Rig.StepSeconds(1.5);
        Assert.Equal(["TessikDim", "TessikCheckInternetPopup"], sdk.Open());
        Assert.Equal(4, sdk.Services.Reachability.Probes);
        // The check that opened the popup was failure one, so the presses here make failures two
        // to four, and the press after the loop makes the fifth.
        for (var failed = 2; failed <= 4; failed++)
        {
            sdk.Press("TessikCheckInternetPopup", "Panel/OK");
            Assert.Equal(failed, TessikSdk.OfflineChecker.OfflineCounter);
        }
        sdk.Press("TessikCheckInternetPopup", "Panel/OK");
        Assert.Equal(["TessikDim", "TessikRestartPleasePopup"], sdk.Open());
        Assert.False(sdk.Rig.Host.QuitRequested);

        sdk.Press("TessikRestartPleasePopup", "Panel/OK");
        Assert.True(sdk.Rig.Host.QuitRequested);
        Assert.True(Platform.Preferences.HasKey(TessikPlayTimer.KEY_TIMER));
    }

    [Fact]
    public void ASuccessfulCheckAfterFourFailuresStartsTheCountAgain()
    {
        using var sdk = new SdkRig().StartInitialized();
        var reachability = sdk.Services.Reachability;
        reachability.Online = false;
        sdk.Rig.StepSeconds(30.5);
        for (var i = 0; i < 3; i++)
            sdk.Press("TessikCheckInternetPopup", "Panel/OK");
        Assert.Equal(4, TessikSdk.OfflineChecker.OfflineCounter);

        reachability.Online = true;
        sdk.Press("TessikCheckInternetPopup", "Panel/OK");
        Assert.Equal(0, TessikSdk.OfflineChecker.OfflineCounter);
        // The dim node is hidden rather than dropped, so it can still be read here.
        Assert.False(TessikSdk.OfflineChecker.DimNode!.ActiveSelf);
        Assert.Empty(sdk.Open());

        reachability.Online = false;
        sdk.Rig.StepSeconds(30);
        // The interval check is failure one again and four presses bring it to five. Had the
        // earlier four failures still counted, the restart popup would have appeared before the
        // first press.
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(["TessikDim", "TessikCheckInternetPopup"], sdk.Open());
            sdk.Press("TessikCheckInternetPopup", "Panel/OK");
        }
        Assert.Equal(["TessikDim", "TessikRestartPleasePopup"], sdk.Open());
    }

    [Fact]
    public void AProbeThatTimesOutCountsAsOffline()
    {
        using var sdk = new SdkRig(script: s => s.Reachability.TimesOut = true);
        sdk.Start();
        // The popup is absent at 4.5 seconds and present at 5.5, which places the probe's time
        // limit between the two.
        sdk.Rig.StepSeconds(4.5);
        Assert.Empty(sdk.Open());
        sdk.Rig.StepSeconds(1);
        Assert.Equal(["TessikCheckInternetPopup"], sdk.Open());
        Assert.True(TessikSdk.Context.IsOffline);
    }

    /// <summary>
    /// Gives the SDK three probe servers and a scripted HTTP double. The SDK is not started yet, so
    /// a test can still mark servers as down; the caller owns and disposes the rig.
    /// </summary>
    private static SdkRig WithServers(out ScriptedHttp http)
    {
        var sdk = new SdkRig();
        sdk.Set("probeUrls", $"[\"{A}\", \"{B}\", \"{C}\"]");
        http = new ScriptedHttp();
        Platform.Http = http;
        return sdk;
    }
}
