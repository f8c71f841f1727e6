/*
 * Checks the consent popup, the policy page, the ad-not-ready popup, their texts by language, the
 * on-screen log and the guard against a second services object. Popups open on the services
 * canvas, where SdkRig.Press taps a button at its screen position and steps frames so the result
 * can settle. ShowPopup and ShowAdNotReadyPopupTask return tasks that complete when the popup is
 * closed. Language comes from Platform.Device, which the tests replace before opening a popup.
 */
using System.Numerics;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Engine.Ui;
using Tessik.Sdk.Popups;

namespace Tessik.Sdk.Tests;

public sealed class PopupTests
{
    [Fact]
    public void StartNeedsBothPoliciesAndTakesTheNotificationBoxAsItIs()
    {
        using var sdk = new SdkRig().StartInitialized();
        // The task is kept, not awaited, because it completes only after Start is pressed further
        // down.
        var shown = TessikSdk.PrivacyPolicy.ShowPopup();
        sdk.Rig.StepFrames(2);
        var popup = sdk.ServicesCanvas.GetComponentInChildren<TessikPrivacyPolicyPopUp>()!;
        // A frame is stepped before reading, so the popup can bring the button in line with the
        // boxes.
        bool StartEnabled()
        {
            sdk.Rig.Step();
            return popup.startButton.Interactable;
        }

        Assert.False(StartEnabled());
        sdk.Press(TessikSdk.PrivacyPolicy.PopupResource, "Panel/Terms/Box");
        Assert.True(popup.tosCheckBox.IsOn);
        Assert.True(popup.tosCheckBox.checkMark.ActiveSelf);
        Assert.False(StartEnabled());
        sdk.Press(TessikSdk.PrivacyPolicy.PopupResource, "Panel/Privacy/Box");
        Assert.True(StartEnabled());
        // Unticking one box must disable Start again; the last press ticks it once more so that
        // the popup can be finished.
        sdk.Press(TessikSdk.PrivacyPolicy.PopupResource, "Panel/Terms/Box");
        Assert.False(StartEnabled());
        sdk.Press(TessikSdk.PrivacyPolicy.PopupResource, "Panel/Terms/Box");

        sdk.Press(TessikSdk.PrivacyPolicy.PopupResource, "Panel/Start");
        sdk.Rig.Await(shown);
        // The notification box was not touched, and its unticked state neither blocks Start nor is
        // changed by it.
        Assert.False(TessikSdk.Context.NotificationAgreed);
        Assert.Equal(1, Platform.Preferences.GetInt(TessikSdk.PrivacyPolicy.KEY_CONFIRMED));
        Assert.Empty(sdk.Open());
        // With the confirmation stored, a second call opens nothing and returns a finished task.
        Assert.True(TessikSdk.PrivacyPolicy.ShowPopup().IsCompleted);
    }

    /// <summary>
    /// Japanese stands for a language without a page of its own, which gets the English one.
    /// </summary>
    [Theory]
    [InlineData("Korean", "policy/terms_korean.txt")]
    [InlineData("English", "policy/terms_english.txt")]
    [InlineData("Japanese", "policy/terms_english.txt")]
    public void BothLinksShowThePolicyPageOfTheDevicesLanguageInTheGamesWindow(string language, string page)
    {
        using var sdk = new SdkRig().StartInitialized();
        Platform.Device = Platform.Device with { SystemLanguage = language };
        Assert.Equal(page, TessikSdk.PrivacyPolicy.GetTermsLink(language));
        // The consent popup stays open for the whole test, so waiting for its task would not end.
        TessikSdk.PrivacyPolicy.ShowPopup().Forget();
        sdk.Rig.StepFrames(2);

        foreach (var link in new[] { "Panel/Terms/Link", "Panel/Privacy/Link" })
        {
            sdk.Press(TessikSdk.PrivacyPolicy.PopupResource, link);
            Assert.Equal(Platform.Content.ReadText(page), sdk.LabelOf(TessikPolicyPage.Resource, "Panel/Page"));
            sdk.Press(TessikPolicyPage.Resource, "Panel/OK");
            // Closing the page must uncover the same consent popup, still open, for the next link.
            Assert.Equal([TessikSdk.PrivacyPolicy.PopupResource], sdk.Open());
        }
    }

    [Fact]
    public void AWebAddressGoesToTheBrowser()
    {
        using var sdk = new SdkRig().StartInitialized();
        var opened = new List<string>();
        // Replacing the platform's opener records the address and keeps a real browser from
        // starting.
        Platform.OpenUrl = opened.Add;
        TessikSdk.PrivacyPolicy.OpenTermsPage("https://example.invalid/terms");
        Assert.Equal(["https://example.invalid/terms"], opened);
        Assert.Empty(sdk.Open());
    }

    [Fact]
    public void APopupOpenedAtTimeScaleZeroRestsAtTheCurvesStartAndStillCloses()
    {
        using var sdk = new SdkRig().StartInitialized();
        // Scaled time stands still from here, so the opening animation cannot move past its first
        // value, 0.8.
        sdk.Rig.Host.Time.TimeScale = 0;
        var closed = TessikSdk.Ads.ShowAdNotReadyPopupTask();
        sdk.Rig.StepFrames(30);
        var panel = sdk.ServicesCanvas.Children.Single().Find("Panel")!;
        Assert.Equal(new Vector2(0.8f), panel.LocalScale);

        sdk.Press(TessikSdk.Ads.AdNotReadyPopup, "Panel/OK");
        // Closing must not depend on the animation, or a popup opened in a paused game would leave
        // its caller waiting.
        Assert.True(closed.IsCompleted);

        sdk.Rig.Host.Time.TimeScale = 1;
        TessikSdk.Ads.ShowAdNotReadyPopup();
        // Half a second at normal speed is enough for the curve to reach full size.
        sdk.Rig.StepSeconds(0.5);
        Assert.Equal(Vector2.One, sdk.ServicesCanvas.Children.Single().Find("Panel")!.LocalScale);
    }

    [Fact]
    public void TextsFollowTheDevicesLanguageAndKeepTheTemplatesOtherwise()
    {
        using var sdk = new SdkRig().StartInitialized();
        // The language is changed after the start and still takes effect, because a popup's texts
        // are chosen when it opens.
        Platform.Device = Platform.Device with { SystemLanguage = "Korean" };
        TessikSdk.Ads.ShowAdNotReadyPopup();
        sdk.Rig.StepFrames(2);
        Assert.Equal("영상이 아직 준비되지 않았습니다. 잠시 후 다시 시도해 주세요.", sdk.LabelOf(TessikSdk.Ads.AdNotReadyPopup, "Panel/Message"));
        Assert.Equal("확인", sdk.LabelOf(TessikSdk.Ads.AdNotReadyPopup, "Panel/OK/Label"));
        TessikSdk.PrivacyPolicy.ShowPopup().Forget();
        sdk.Rig.StepSeconds(0.5);
        sdk.Rig.SavePicture("services-consent-korean");
        Assert.Equal("시작하기 전에", sdk.LabelOf(TessikSdk.PrivacyPolicy.PopupResource, "Panel/Title"));
        // The consent popup was opened last and lies on top, and Press taps a screen position, so
        // it is closed before the popup beneath it.
        sdk.Press(TessikSdk.PrivacyPolicy.PopupResource, "Panel/AgreeAll");
        sdk.Press(TessikSdk.Ads.AdNotReadyPopup, "Panel/OK");

        Platform.Device = Platform.Device with { SystemLanguage = "French" };
        TessikSdk.Ads.ShowAdNotReadyPopup();
        sdk.Rig.StepFrames(2);
        var message = sdk.ServicesCanvas.Children.Last().Find("Panel/Message")!;
        Assert.Equal("The video is not ready yet. Please try again later.", message.GetComponent<Tessik.Engine.Text.Label>()!.Text);
        // Index -1 means that no text matches the language; NextText must then leave the
        // template's English text in place.
        Assert.Equal(-1, message.GetComponent<TessikMultiLangText>()!.Index);
        message.GetComponent<TessikMultiLangText>()!.NextText();
        Assert.Equal("The video is not ready yet. Please try again later.", message.GetComponent<Tessik.Engine.Text.Label>()!.Text);
    }

    [Fact]
    public void ASecondServicesObjectRemovesItselfAndStartsNothing()
    {
        using var sdk = new SdkRig().StartInitialized();
        // The count is taken before the second object exists, so a fetch started by that object
        // would make the final comparison fail.
        var fetches = sdk.Services.RemoteConfig.Fetches;
        var second = TessikSdkTemplates.BuildObject(400);
        // Putting the object at the root of the loaded scene makes it live, and the frames after
        // it give it time to find the first instance and destroy itself.
        second.SetParent(null, sdk.Rig.Host.Scenes.GetLoaded(SdkRig.SceneName));
        sdk.Rig.StepFrames(3);

        Assert.True(second.IsDestroyed);
        Assert.Same(sdk.Sdk, TessikSdk.Instance);
        Assert.Equal(fetches, sdk.Services.RemoteConfig.Fetches);
    }

    /// <summary>
    /// A portrait and a landscape screen are used because the log's box must hold the text at both
    /// shapes.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheOnScreenLogIsOffWithBothSwitchesOffAndShowsLinesWhenOn(int width, int height)
    {
        using var sdk = new SdkRig(width, height).StartInitialized();
        Assert.False(sdk.Sdk.Node.Find("LogCanvas")!.ActiveSelf);

        sdk.Sdk.showSdkLog = true;
        // InitLog applies the changed switch, since the canvas was left inactive at the start.
        sdk.Sdk.InitLog();
        TessikSdk.AddSdkLog("hello");
        // With showSdkLog alone a QA line stays off the screen but still reaches the ordinary log.
        TessikSdk.AddQaLog("not shown");
        Assert.True(sdk.Sdk.Node.Find("LogCanvas")!.ActiveSelf);
        var text = sdk.Sdk.Node.Find("LogCanvas/TextLog")!.GetComponent<Tessik.Engine.Text.Label>()!.Text;
        Assert.EndsWith("\n hello", text);
        Assert.True(sdk.Log.Contains("TessikSdk QaLog :: not shown"));

        // A long run keeps only the latest lines, and they all stand inside the log's box.
        for (var i = 0; i < 500; i++)
            TessikSdk.AddSdkLog("line " + i);
        sdk.Rig.Step();
        var label = sdk.Sdk.Node.Find("LogCanvas/TextLog")!.GetComponent<Tessik.Engine.Text.Label>()!;
        Assert.StartsWith("\n line 476\n", label.Text);
        Assert.EndsWith("\n line 499", label.Text);
        sdk.Rig.SavePicture($"services-log-{width}x{height}");
        // The lower bound of 1 rules out an empty text block, which would fit any box.
        Assert.InRange(label.Block!.Size.Height, 1, label.Node.GetComponent<UiRect>()!.Rect.Height);
    }
}
