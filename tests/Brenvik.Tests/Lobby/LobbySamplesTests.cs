/*
 * Tests the Lobby group of the samples scene, where each button opens one screen on a canvas of
 * its own. A test shows the group, taps a sample by name, steps the game until the screen has
 * opened, and then works it through the pointer, the keyboard or the screen's own methods.
 * Services are resolved from the group's scope, so what a screen shows can be compared with the
 * objects behind it. Views left open would disturb the next tap, which is why the tour of all the
 * screens checks that each one has closed.
 */
using Brenvik.Tests.Samples;
using SkiaSharp;
using Tessik.Brenvik.Lobby.Account;
using Tessik.Brenvik.Lobby.Samples;
using Tessik.Brenvik.Lobby.Shop;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Screens;
using Tessik.Vintra.Texts;

namespace Brenvik.Tests.Lobby;

public sealed class LobbySamplesTests
{
    /// <summary>
    /// The canvas on which the samples open their screens; its Views list tells how many are open.
    /// </summary>
    private static VintraCanvas Screens(SamplesFixture samples) =>
        samples.Scene.FindRoot("LobbySampleScreens")!.GetComponent<VintraCanvas>()!;

    // Every size the game must fit, in English, and once in Korean.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1080, 1920, false)]
    [InlineData(400, 700, false)]
    [InlineData(1280, 720, false)]
    [InlineData(540, 960, true)]
    public void EachButtonOpensItsScreenAndItsCloseButtonOnThePanelClosesIt(int width, int height, bool korean)
    {
        // Against the backend, as the game always runs: the account screen then has a player.
        using var samples = new SamplesFixture(width, height, backend: true);
        // The game is already running when the language changes, and the finally block restores
        // English because the setting is static and shared with later tests.
        if (korean)
            TextTableV2.ChangeLanguage(SystemLanguage.Korean);
        try
        {
            samples.ShowGroup("Lobby");
            var screens = Screens(samples);
            foreach (var name in SampleTemplates.Screens)
            {
                samples.Tap("Lobby", name);
                samples.Rig.StepSeconds(0.5);
                // The review popup closes by itself if a review was already given, so no open view
                // is a valid outcome for this one screen.
                if (name == SampleTemplates.ReviewPopup && screens.Views.Count == 0)
                    continue;
                // Exactly one view may be open: none means the tap missed, and two mean that an
                // earlier screen stayed.
                var view = Assert.Single(screens.Views);
                Assert.Equal(name, view.Config!.Name);
                samples.Rig.SavePicture($"lobby-sample-{name.Replace(' ', '_')}-{width}x{height}" + (korean ? "-ko" : ""));
                if (name == SampleTemplates.Account)
                    AssertRowsEvenlySpaced(view.Node.GetComponentsInChildren<AccountPopup>().Single());
                var close = view.Node.FindDeep("Close")!;
                AssertOnThePanelsTopRight(SamplesFixture.CanvasRect(close), SamplesFixture.CanvasRect(view.Node.FindDeep("Panel")!), SamplesFixture.CanvasOf(close), name);
                // Closes through the pointer at the button's own pixel, so a button covered by
                // something else would fail here.
                samples.Rig.Tap(samples.PixelOf(close));
                samples.Rig.StepSeconds(0.5);
                Assert.Empty(screens.Views);
            }
        }
        finally
        {
            if (korean)
                TextTableV2.ChangeLanguage(SystemLanguage.English);
        }
    }

    // The rows a device offers follow one another with no band where a hidden one (Apple off its own devices) stands.
    private static void AssertRowsEvenlySpaced(AccountPopup popup)
    {
        // Hidden rows are dropped and the rest sorted from top to bottom, so each is measured
        // against the one shown above it.
        var rows = new[] { popup.googleGroup, popup.appleGroup, popup.signOutButton.Node, popup.deleteAccountButton.Node }
            .Where(row => row.ActiveInHierarchy).Select(SamplesFixture.CanvasRect).OrderBy(rect => rect.Top).ToList();
        Assert.True(rows.Count >= 3, $"The account screen shows {rows.Count} rows.");
        // A row ending at 200 with the next starting at 240 leaves 40 and passes. A negative gap
        // means the rows overlap, and 60 or more means an empty band between them.
        for (var i = 1; i < rows.Count; i++)
            Assert.True(rows[i].Top - rows[i - 1].Bottom is >= 0 and < 60, $"The account screen's rows {rows[i - 1]} and {rows[i]} stand {rows[i].Top - rows[i - 1].Bottom} apart.");
    }

    // Where a player looks for it: over the panel's top right corner, and wholly inside the window.
    private static void AssertOnThePanelsTopRight(SKRect close, SKRect panel, Canvas canvas, string screen)
    {
        var centre = new SKPoint(close.MidX, close.MidY);
        // The button's centre may lie less than one button size from the corner, inward or
        // outward. For a button 80 wide and a panel ending at 500, the centre must lie between 420
        // and 580.
        Assert.True(MathF.Abs(centre.X - panel.Right) < close.Width && MathF.Abs(centre.Y - panel.Top) < close.Height,
            $"The close button of \"{screen}\" at {close} is not on the top right corner of its panel {panel}.");
        var window = canvas.Size;
        Assert.True(close.Left >= 0 && close.Top >= 0 && close.Right <= window.Width && close.Bottom <= window.Height,
            $"The close button of \"{screen}\" at {close} leaves the window {window}.");
    }

    [Fact]
    public void ANicknameTypedIntoTheFieldIsCheckedWhenItsEditEndsByEnterOrByAClickElsewhere()
    {
        using var samples = new SamplesFixture();
        samples.ShowGroup("Lobby");
        samples.Tap("Lobby", SampleTemplates.Nickname);
        samples.Rig.StepSeconds(0.5);
        // Looks through all the loaded scenes, and Single demands that just one of them holds the
        // tester.
        var tester = samples.Scene.Host.Scenes.Loaded.Select(scene => scene.FindComponent<NicknameFilteringTester>()).Single(t => t is not null)!;
        var field = samples.PixelOf(tester.nicknameInputField.Node);
        // Steps the game until the text matches, since the answer need not be there in the frame
        // in which the edit ends.
        void Expect(string result, string what) =>
            samples.Rig.StepUntil(() => tester.resultText.Text == result, what: what);
        // Deletes one character per key press, so the field must have focus first; without it the
        // text would not shrink and the loop would not end.
        void Clear()
        {
            while (tester.nicknameInputField.Text.Length > 0)
                samples.Rig.Key("Backspace");
        }

        samples.Rig.Tap(field);
        // Typed in two pieces, the second of which must be added to the first and not replace it.
        samples.Rig.Type("모험");
        samples.Rig.Type("가");
        samples.Rig.Key("Return");
        Expect("사용 가능한 닉네임입니다.", "the valid name's answer");

        samples.Rig.Tap(field);
        Clear();
        samples.Rig.Type("bad!name");
        samples.Rig.StepSeconds(0.2);
        samples.Rig.SavePicture("lobby-sample-Nickname-typed");
        // Asks the filter itself for its message, so the check follows the wording the game uses
        // instead of repeating it.
        var refused = samples.Rig.Await(TextFilteringManager.IsValid("bad!name"));
        Assert.False(refused.isValid);
        samples.Rig.Tap(samples.PixelOf(tester.resultText.Node)); // a click elsewhere ends the edit
        Expect(refused.message, "the refused name's answer");
        Assert.False(tester.nicknameInputField.IsFocused);

        samples.Rig.Tap(field);
        Clear();
        // Return on an emptied field must still end the edit and bring the message that asks for a
        // name.
        samples.Rig.Key("Return");
        Expect("닉네임을 입력해주세요.", "the empty name's answer");
    }

    [Fact]
    public void TheGroupsScopeHoldsNoStoreManagerOrValuesOfItsOwnAndTheCountersSaveInTheirDocuments()
    {
        using var samples = new SamplesFixture();
        samples.ShowGroup("Lobby");
        var scope = samples.Group("Lobby").GetComponent<SceneContext>()!.Container;
        var project = ProjectScope.Container!;
        // The same instance from both containers shows that the group's scope falls back on the
        // project's binding. A second save manager or property store would keep its own separate
        // data.
        Assert.Same(project.Resolve<SaveDataManager>(), scope.Resolve<SaveDataManager>());
        Assert.Same(project.Resolve<PropertyManager>(), scope.Resolve<PropertyManager>());
        Assert.Same(project.Resolve<SimpleValues>(), scope.Resolve<SimpleValues>());
        Assert.NotNull(scope.Resolve<DailyShop>());

        samples.Tap("Lobby", SampleTemplates.SaveData);
        samples.Rig.StepSeconds(0.5);
        var sample = samples.Scene.FindComponent<SampleUI>()!;
        // Two up and one down leave the local counter at 1, while the one remote press goes to the
        // second counter only, hence (1, 0, 1) below.
        sample.AddLocalCounter();
        sample.AddLocalCounter();
        sample.MinusLocalCounter();
        sample.AddRemoteCounter2();
        Assert.Equal("Local: 1", sample.localCounterText.Text);
        var data = scope.Resolve<SampleGameData>();
        Assert.Equal((1, 0, 1), (data.LocalCounter, data.RemoteCounter, data.RemoteCounter2));
    }

    [Fact]
    public void TheReviewPopupClosesAfterAReviewAndAtOnceWhenOneWasGiven()
    {
        using var samples = new SamplesFixture();
        samples.ShowGroup("Lobby");
        var screens = Screens(samples);
        samples.Tap("Lobby", SampleTemplates.ReviewPopup);
        samples.Rig.StepSeconds(0.5);
        var popup = samples.Scene.FindComponent<Tessik.Brenvik.Lobby.Account.InAppReviewPopup>()!;
        samples.Rig.Tap(samples.PixelOf(popup.showReviewButton.Node));
        // Waits for both effects, the closed popup and the block on further reviews, as the second
        // half depends on the block being set.
        samples.Rig.StepUntil(() => screens.Views.Count == 0 && Tessik.Vintra.SystemUI.InAppReviewManager.ShouldReviewBlocked, what: "the review");

        samples.Tap("Lobby", SampleTemplates.ReviewPopup);
        samples.Rig.StepSeconds(0.5);
        // No open view alone could also mean a missed tap; the log line checked next shows that
        // the popup was asked for and skipped itself.
        Assert.Empty(screens.Views);
        Assert.True(samples.Rig.Log.Contains("Review was already done. Skip InAppReviewPopup."));
    }

    [Fact]
    public void TheDailyShopScreenShowsItsGoodsAsPoolIconsABoughtProductAsBoughtAndTheNextDaysDraw()
    {
        using var samples = new SamplesFixture();
        samples.ShowGroup("Lobby");
        var scope = samples.Group("Lobby").GetComponent<SceneContext>()!.Container;
        var manager = scope.Resolve<PropertyManager>();
        // Stocks up on both currencies first, so that the purchase below cannot fail for lack of
        // money whichever the first product costs.
        manager.Obtain(new Property(PropertyTypeAlias.Coin, 100_000), Tessik.Vintra.Events.PlayerAction.TEST);
        manager.Obtain(new Property("Gem", 100_000), Tessik.Vintra.Events.PlayerAction.TEST);
        samples.Tap("Lobby", SampleTemplates.DailyShop);
        samples.Rig.StepSeconds(0.5);
        // If the shop is missing, the exception carries the tapped pixel, the number of open views
        // and the whole log.
        var screen = samples.Scene.FindComponent<DailyShopScreen>()
            ?? throw new InvalidOperationException($"The daily shop did not open on a tap at {samples.PixelOf(samples.Find("Lobby", SampleTemplates.DailyShop))} ({Screens(samples).Views.Count} views open); the game logged:\n" + string.Join("\n", samples.Rig.Log.Lines.Select(line => line.Message)));
        var shop = scope.Resolve<DailyShop>();
        // Each row's goods is the pool's icon of its reward, and a tap on one opens nothing.
        foreach (var (row, product) in screen.rows.Children.Zip(shop.LoadedProducts))
        {
            var goods = row.FindDeep("GoodsIcon")!.GetComponentInChildren<Tessik.Brenvik.Lobby.Icons.PropertyIcon>()!;
            // Rows and products are paired by position, so this also proves that the rows follow
            // the shop's order.
            Assert.Equal(product.Rewards[0].type!.id, goods.Property!.Value.type!.id);
            samples.Rig.Tap(samples.PixelOf(goods.Node));
        }
        samples.Rig.StepSeconds(0.3);
        // The shop is still the only view, so none of the taps on the goods opened an item popup.
        Assert.Single(Screens(samples).Views);
        // This node is kept and used again after the day changes, because the rows are refilled in
        // place.
        var buy = screen.rows.Children[0].FindDeep("Buy")!;
        samples.Rig.Tap(samples.PixelOf(buy));
        samples.Rig.StepSeconds(0.3);
        Assert.True(scope.Resolve<DailyShop>().LoadedProducts[0].IsPurchased);
        Assert.False(buy.GetComponent<Tessik.Engine.Ui.Button>()!.Interactable);
        Assert.Equal(5, screen.rows.Children.Count(row => row.ActiveSelf));

        // The next game day's draw replaces the rows: the first row sells the new day's first product.
        samples.Rig.Clock.Advance(TimeSpan.FromHours(18));
        // Gives the open screen time to notice the new day by itself; nothing here tells it to
        // refresh.
        samples.Rig.StepSeconds(1.5);
        // Index 0 is now the new draw's first product, so the earlier purchase must not show on
        // it.
        Assert.False(shop.LoadedProducts[0].IsPurchased);
        Assert.True(buy.GetComponent<Tessik.Engine.Ui.Button>()!.Interactable);
        // Buying once more proves that the button now sells the new product and is not still tied
        // to the old one.
        samples.Rig.Tap(samples.PixelOf(buy));
        samples.Rig.StepSeconds(0.3);
        Assert.True(shop.LoadedProducts[0].IsPurchased);
    }
}
