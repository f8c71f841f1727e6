using Brenvik.Tests.Game;
using SkiaSharp;
using Tessik.Brenvik.Stage.Look;
using Tessik.Engine.Loop;
using Tessik.Sdk;
using Tessik.Sdk.Popups;
using Tessik.Standins.Platform.Services;

namespace Brenvik.Tests.Services;

/// <summary>Pictures of the services layer's popups and panels over the game, checked by sampling colours.</summary>
public sealed class ServicesPictureTests
{
    public static TheoryData<string, int, int, bool> Cases()
    {
        var cases = new TheoryData<string, int, int, bool>();
        foreach (var what in new[] { "consent", "check-internet", "restart", "ad-not-ready", "offline", "policy", "advert" })
            foreach (var frozen in new[] { false, true })
            {
                // The repeated connection check waits game time, so at time scale 0 it never dims.
                if (frozen && what == "offline")
                    continue;
                cases.Add(what, 540, 960, frozen);
                cases.Add(what, 1280, 720, frozen);
            }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachPopupStandsInTheMiddleOfTheScreenAlsoWhenOpenedAtTimeScaleZero(string what, int width, int height, bool frozen)
    {
        using var game = new GameFixture(width, height);
        game.StepUntilBooted();
        var services = StandInPlatformServices.Current!;
        game.Rig.StepFrames(3);
        if (frozen)
            Freeze(game, 1);
        switch (what)
        {
            case "consent":
                TessikSdk.PrivacyPolicy.ShowPopup().Forget();
                break;
            case "check-internet":
                TessikSimplePopup.ShowFromResourceTask("TessikCheckInternetPopup").Forget();
                break;
            case "restart":
                TessikSimplePopup.ShowFromResourceTask("TessikRestartPleasePopup").Forget();
                break;
            case "ad-not-ready":
                TessikSdk.Ads.ShowAdNotReadyPopup();
                break;
            case "offline":
                services.Reachability.Online = false;
                game.Rig.StepSeconds(30);
                break;
            case "policy":
                TessikSdk.PrivacyPolicy.OpenTermsPage(TessikSdk.PrivacyPolicy.GetTermsLink("English"));
                break;
            case "advert":
                TessikSdk.Ads.ShowRewardedAdAsync(1, "sample").Forget();
                break;
        }
        if (frozen)
        {
            Freeze(game, 30);
            // A popup opened with game time stopped rests at the scale-in's start, already mostly open.
            if (what != "advert")
                Assert.Equal(new System.Numerics.Vector2(0.8f), TessikSdk.PopupParent.Children.Last().Find("Panel")!.LocalScale);
        }
        else
        {
            game.Rig.StepSeconds(0.5);
        }
        game.Rig.SavePicture($"services-{what}-{width}x{height}{(frozen ? "-timescale0" : "")}");
        using var picture = game.Rig.Picture();

        // The panel's face (the advert's play disc) covers most of a box round the middle of the screen.
        SKColor[] expected = what == "advert" ? [Palette.Gold, Palette.ParchmentHighlight, Palette.Outline] : [Palette.Parchment];
        Assert.True(ShareNear(picture, expected) > 0.5, $"{what}: the middle is not the panel's face");
    }

    // The stage sets its own time scale as it starts; the game is held at 0 frame by frame.
    private static void Freeze(GameFixture game, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Rig.Host.Time.TimeScale = 0;
            game.Rig.Step();
        }
    }

    private static float ShareNear(SKBitmap picture, params SKColor[] colours)
    {
        int near = 0, all = 0;
        for (var y = picture.Height * 9 / 20; y < picture.Height * 11 / 20; y += 2)
            for (var x = picture.Width * 9 / 20; x < picture.Width * 11 / 20; x += 2, all++)
                if (colours.Any(colour => Distance(colour, picture.GetPixel(x, y)) < 40))
                    near++;
        return near / (float)all;
    }

    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
