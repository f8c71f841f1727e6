using System.Numerics;
using Brenvik.Tests.Game;
using Tessik.Brenvik;
using Tessik.Brenvik.Composition;
using Tessik.Brenvik.Title;
using Tessik.Engine.Platform;
using Tessik.Engine.Ui;
using Tessik.Sdk;
using Tessik.Standins.Platform.Services;
using Tessik.TestRig;
using Tessik.Vintra.Launcher;
using Tessik.Vintra.Products;
using Tessik.Vintra.Profile;

namespace Brenvik.Tests.Services;

/// <summary>The services layer in the whole game: it stands on the road of every start.</summary>
public sealed class ServicesGameTests
{
    [Fact]
    public void EachStartPassesTheServicesStepAndCountsASessionUnderOneId()
    {
        // Both games below share this folder, which is how the second start finds the first one's
        // preferences. It is deleted in the finally block, after each game has been disposed.
        var folder = Directory.CreateTempSubdirectory("brenvik-services-").FullName;
        try
        {
            string id;
            using (var game = new GameFixture(dataFolder: folder, http: RigHttp.Recorded))
            {
                game.StepUntilBooted();
                // 65 s spans two of the 30 s connection checks, so the request check below covers
                // the periodic probes as well as the start.
                game.Rig.StepSeconds(65);
                var log = game.Rig.Log;
                Assert.True(log.Contains("TessikSdk Log :: RemoteConfig configured and ready!"));
                Assert.True(log.Contains("TessikSdk Log :: TEST_AD_MODE: False"));
                Assert.True(log.Contains("Scene loaded: RootGameScene"));
                Assert.Equal(1, Platform.Preferences.GetInt("tessikSdk.session"));
                id = Platform.Preferences.GetString("tessikSdk.cuid");
                // This is the lower-case form of a version 4 UUID: the third block begins with 4
                // and the fourth with 8, 9, a or b.
                Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", id);
                Assert.Contains(StandInPlatformServices.Current!.PlatformBridge.Calls, c => c.Method == "finishTutorial" && (string?)c.Values[1] == "init_tutorial");

                var context = game.Launcher.sceneContext.Container;
                Assert.Equal(id, context.Resolve<IMyUIDProvider>().MyUID);
                Assert.IsType<TessikSdkRVAdapter>(context.Resolve<IRVAdapter>());
                // The shipped probes ask the stand-in: no request leaves this computer.
                Assert.All(game.Rig.Recording.Requests, request => Assert.True(new Uri(request.Url).IsLoopback, request.Url));
            }
            using (var game = new GameFixture(dataFolder: folder))
            {
                game.StepUntilBooted();
                Assert.Equal(2, Platform.Preferences.GetInt("tessikSdk.session"));
                Assert.Equal(id, TessikSdk.CUID);
                // The init_tutorial call belongs to the first start alone; with the stored
                // preferences a later start must not send it again.
                Assert.DoesNotContain(StandInPlatformServices.Current!.PlatformBridge.Calls, c => c.Method == "finishTutorial");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AFailedDependencyCheckEndsTheLaunchWithItsReason()
    {
        using var game = new GameFixture();
        StandInPlatformServices.Current!.DependencyCheck.Status = "MissingComponents";
        game.Rig.Log.ExpectError("Service dependency check failed: MissingComponents");
        game.Rig.Log.ExpectError("Services layer failed to start: MissingComponents");
        // A fixed time is stepped instead of StepUntilBooted, since this launch must never reach
        // Booted.
        game.Rig.StepSeconds(3);

        Assert.True(game.Rig.Log.Contains("Services layer failed to start: MissingComponents", LogLevel.Error));
        Assert.NotEqual(LauncherState.Booted, game.Launcher.State);
        Assert.Null(game.Rig.Host.Scenes.GetLoaded(GameComposition.RootGameScene));
        Assert.Equal("", new TessikSdkLauncherInstaller.TessikSdkCUIDProvider().MyUID);
        var show = TessikSdk.Ads.ShowRewardedAdAsync(1, "x");
        // The call does not throw but returns a task that has already failed. Task.Exception wraps
        // the cause in an AggregateException, so the type is checked on InnerException.
        Assert.IsType<TessikSdk.TessikSdkNotInitializedException>(show.Exception!.InnerException);
    }

    [Fact]
    public void AnUnreadableRemoteValueTakesItsDefaultAndTheStartGoesOn()
    {
        using var game = new GameFixture();
        var folder = Path.Combine(game.Rig.DataFolder, "standins");
        Directory.CreateDirectory(folder);
        Platform.Files.WriteAllText(Path.Combine(folder, "remote_config.json"), "{\"INTERSTITIAL_AD_TIME_INTERVAL\": \"abc\"}");
        // The expected text stops before the parser's own message, so the test does not depend on
        // its wording.
        game.Rig.Log.ExpectError("Remote value of INTERSTITIAL_AD_TIME_INTERVAL is unreadable, default used: ");
        game.StepUntilBooted();

        Assert.Equal(60, TessikSdk.RemoteConfig.Predefined.INTERSTITIAL_AD_TIME_INTERVAL);
        Assert.True(game.Rig.Log.Contains("Remote value of INTERSTITIAL_AD_TIME_INTERVAL is unreadable", LogLevel.Error));
    }

    [Fact]
    public void OfflineAtStartTheTitleWaitsBehindTheCheckInternetPopupUntilTheConnectionIsBack()
    {
        using var game = new GameFixture();
        var reachability = StandInPlatformServices.Current!.Reachability;
        reachability.Online = false;
        game.Rig.StepSeconds(2);
        // Being offline keeps the launch waiting in Launching, whereas a failed dependency check
        // ends it.
        Assert.Equal(LauncherState.Launching, game.Launcher.State);
        var title = game.Rig.Host.Scenes.Loaded.SelectMany(scene => scene.FindComponents<TitleScreen>(includeInactive: false)).Single();
        Assert.Equal("Initializing SDK...", title.messageText.Text);
        var popups = TessikSdk.PopupParent;
        Assert.Equal(["TessikCheckInternetPopup"], popups.Children.Select(n => n.Name));
        game.Rig.SavePicture("services-offline-at-start-540x960");

        PressOk(game);
        game.Rig.StepSeconds(1);
        // The first probe came from the start and the second from the OK press. The connection is
        // still off, so one popup must remain, not two.
        Assert.Equal(2, reachability.Probes);
        Assert.Single(popups.Children);

        reachability.Online = true;
        PressOk(game);
        game.StepUntilBooted();
        Assert.Empty(popups.Children);
    }

    [Fact]
    public void OfflineWhilePlayingTheFifthFailedCheckAsksForARestartAndItsOkQuitsWithEverythingWritten()
    {
        using var game = new GameFixture();
        game.StepUntilBooted();
        StandInPlatformServices.Current!.Reachability.Online = false;
        // One second more than the 30 s interval lets the periodic check run once and fail.
        game.Rig.StepSeconds(31);
        var popups = TessikSdk.PopupParent;
        Assert.Equal(["TessikDim", "TessikCheckInternetPopup"], popups.Children.Select(n => n.Name));
        // The periodic check was the first failure, and each OK press adds one more: 1 + 4 = 5
        // brings the restart popup.
        for (var i = 0; i < 4; i++)
        {
            PressOk(game);
            game.Rig.StepFrames(6);
        }
        // Inactive children are filtered out, so a popup that is hidden but still attached does
        // not count.
        Assert.Equal(["TessikDim", "TessikRestartPleasePopup"], popups.Children.Where(n => n.ActiveSelf).Select(n => n.Name));

        PressOk(game);
        Assert.True(game.Rig.Host.QuitRequested);
        Assert.True(Platform.Preferences.HasKey(TessikPlayTimer.KEY_TIMER));
        Assert.True(File.Exists(Path.Combine(game.Rig.DataFolder, "save.vnx")));
    }

    private static void PressOk(GameFixture game)
    {
        // The last child is the popup drawn on top, so with TessikDim beneath it the popup is
        // still the one answered.
        var ok = TessikSdk.PopupParent.Children.Last().Find("Panel/OK")!;
        // A frame is stepped before the rectangle is read, so that a popup just opened has been
        // laid out.
        game.Rig.Step();
        var rect = ok.GetComponent<UiRect>()!;
        var canvas = TessikSdk.PopupParent.GetComponent<Canvas>()!;
        // The button's middle goes from its own space to the canvas and then to screen pixels,
        // which is what Tap takes.
        game.Rig.Tap(canvas.CanvasToScreen(Vector2.Transform(new Vector2(rect.Rect.MidX, rect.Rect.MidY), rect.ToCanvas)));
    }
}
