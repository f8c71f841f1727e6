/*
 * Builds the node trees of the lobby's sample screens and registers them with the host.
 * Registration stores factories and a view config per screen, and a tree is made only when its
 * template is asked for. A screen's builder creates the component behind it, gets the slice root
 * and the panel from SampleLook.Screen, and fills the panel at fixed positions measured from its
 * top left. It then connects the controls by storing them in the component's fields or by adding
 * its methods to OnClick. The panel height given at registration reaches both the builder and the
 * close slice, which keeps the two aligned.
 */
using System.Numerics;
using Tessik.Brenvik.Lobby.Account;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Screens;
using Tessik.Vintra.Texts;
using static Tessik.Brenvik.Lobby.Samples.SampleLook;

namespace Tessik.Brenvik.Lobby.Samples;

/// <summary>
/// The lobby's sample screens and their views, each an overlay of a dim, the screen and a close button
/// on the top right corner of its panel. The view names are the names of the Samples buttons that open them.
/// </summary>
public static class SampleTemplates
{
    public const string Account = "Account";
    public const string ReviewPopup = "ReviewPopup";
    public const string Mail = "Mail";
    public const string Nickname = "Nickname";
    public const string SaveData = "Save data";
    public const string ScrollTester = "ScrollTester";
    public const string Backend = "Backend";
    public const string DailyShop = "Daily shop";

    /// <summary>
    /// Kept apart from the calls in Register, so a new screen has to be added in both places: a
    /// name that is only listed here gets no templates and no view config.
    /// </summary>
    public static IReadOnlyList<string> Screens { get; } = [Account, ReviewPopup, Mail, Nickname, SaveData, ScrollTester, Backend, DailyShop];

    /// <summary>
    /// One dim serves all the views, since it fills its parent and needs no panel height. It is
    /// therefore registered once, outside RegisterScreen.
    /// </summary>
    private const string DimAddress = "LobbySampleDim";
    private const string CloseAddress = "LobbySampleClose_";

    /// <summary>
    /// The number beside each name is the panel's height. The builders place their controls by hand
    /// against it, so changing one means checking the lowest control: the buttons in BuildReview
    /// are centred at 420 and 120 high, so they end at 480 inside a panel of 560.
    /// </summary>
    public static void Register(GameHost host)
    {
        host.Templates.Register(DimAddress, BuildDim);
        RegisterScreen(host, Account, 760, BuildAccount);
        RegisterScreen(host, ReviewPopup, 560, BuildReview);
        RegisterScreen(host, Mail, 520, BuildMail);
        RegisterScreen(host, Nickname, 580, BuildNickname);
        RegisterScreen(host, SaveData, 1160, BuildSaveData);
        RegisterScreen(host, ScrollTester, 1100, BuildScrollTester);
        RegisterScreen(host, Backend, 780, BuildBackend);
        RegisterScreen(host, DailyShop, 1260, BuildDailyShop);
    }

    /// <summary>
    /// View names may hold spaces and addresses do not, so "Save data" becomes
    /// "LobbySample_Save_data". Two names that differ only by a space and an underscore would
    /// collide on one address.
    /// </summary>
    public static string SliceAddress(string screen) => "LobbySample_" + screen.Replace(' ', '_');

    // The close button is a slice of its own, so each screen has one laid over a panel of its own height.
    private static void RegisterScreen(GameHost host, string name, float height, Func<string, float, Node> build)
    {
        var address = SliceAddress(name);
        var close = CloseAddress + address;
        // The lambda runs the builder on each request, so every request gets new nodes and a new
        // component with its own click handlers.
        host.Templates.Register(address, () => build(address, height));
        host.Templates.Register(close, () => BuildClose(close, height));
        // The view is keyed by the plain name, while its slices are found by address; these must
        // be the same strings the templates were registered under.
        UIViewConfigs.Register(new UIViewConfig(name, true, DimAddress, address, close));
    }

    private static Node BuildDim() => new(DimAddress)
    {
        UiRect.Fill(),
        new ColorRect { Color = Colour("Dim") },
        new Dim(),
    };

    // A frame the panel's size, popping in with it, and the lobby's close button on its top right corner.
    private static Node BuildClose(string address, float height)
    {
        // The anchor (1, 0) is the frame's top right corner, and the offset puts the button's
        // centre 30 in and 30 down from it. At 110 by 116 with a central pivot, it sticks out 25
        // to the right and 28 above the panel.
        var close = new Node("Close")
        {
            new UiRect { Anchor = new Vector2(1, 0), AnchoredPosition = new Vector2(-30, 30), SizeDelta = new Vector2(110, 116) },
            new Image("lobby/close") { PreserveAspect = true },
            new Button(),
            new ElasticButton(),
            new UIViewCloseButton(),
        };
        return new Node(address)
        {
            UiRect.Fill(),
            new SampleCloseSlice(),
            new Node("Frame") { PanelRect(height), new PopIn(), close },
        };
    }

    private static Node BuildAccount(string address, float height)
    {
        var popup = new AccountPopup();
        var root = SampleLook.Screen(address, popup, "Account", height, out var panel);
        // Builds one sign-in line, with the name serving as both node name and visible text. The
        // linked mark and the sign-in button share the centre (640, 60) and cover each other
        // unless one is hidden, so both are handed out for the popup to hold.
        Node Row(string name, out Node linked, out Button button)
        {
            linked = new Node("Linked")
            {
                At(new Vector2(640, 60), new Vector2(260, 90)),
                new Node("Check") { At(new Vector2(40, 45), new Vector2(70, 70)), new Image("lobby/check") { PreserveAspect = true, RaycastTarget = false } },
                new Node("Text") { At(new Vector2(160, 45), new Vector2(170, 80)), Ink(TextTableV2.Get("Lobby/Linked"), 40) },
            };
            // The position is left at zero because the line layout places the row; only the size
            // counts here.
            var row = new Node(name)
            {
                At(Vector2.Zero, new Vector2(PanelWidth - 120, 130)),
                new ColorRect { Color = Colour("ParchmentShade"), CornerRadius = 28, RaycastTarget = false },
                Picture("Key", "lobby/key", new Vector2(80, 65), new Vector2(96, 96)),
                new Node("Name") { At(new Vector2(250, 65), new Vector2(220, 80)), Ink(name, 46, HorizontalAlign.Left) },
                SampleLook.Button("SignIn", TextTableV2.Get("Lobby/Link"), KitButton.Blue, new Vector2(640, 60), new Vector2(250, 110), out button),
                linked,
            };
            return row;
        }
        var google = Row("Google", out var googleLinked, out var googleButton);
        var apple = Row("Apple", out var appleLinked, out var appleButton);
        // One line down the panel under the title, centred in what is left of it: a hidden row (Apple off
        // its own devices) takes no room.
        var lines = new Node("Lines")
        {
            At(new Vector2(PanelWidth / 2, (140 + height - 40) / 2), new Vector2(PanelWidth - 120, 0)),
            new LineLayout { spacing = 30, centre = false, fitContent = true },
            google,
            apple,
            // Each button in a holder as wide as a row, which the line places; the button keeps its central
            // pivot to squeeze in place.
            new Node("SignOutRow") { At(Vector2.Zero, new Vector2(PanelWidth - 120, 120)), SampleLook.Button("SignOut", TextTableV2.Get("Lobby/SignOut"), KitButton.Sand, new Vector2((PanelWidth - 120) / 2, 60), new Vector2(460, 120), out var signOut) },
            new Node("DeleteRow") { At(Vector2.Zero, new Vector2(PanelWidth - 120, 120)), SampleLook.Button("DeleteAccount", TextTableV2.Get("Lobby/DeleteAccount"), KitButton.Orange, new Vector2((PanelWidth - 120) / 2, 60), new Vector2(460, 120), out var delete) },
        };
        // For a height of 760 the line is centred at (140 + 760 - 40) / 2 = 430, midway between
        // 140 under the title and 40 above the bottom edge. Its own height starts at 0 and comes
        // from fitContent.
        panel.Add(lines);
        // The groups are whole rows, so switching one off also takes its button and linked mark
        // out of the line.
        popup.googleGroup = google;
        popup.appleGroup = apple;
        popup.googleLinked = googleLinked;
        popup.appleLinked = appleLinked;
        popup.signInWithGoogleButton = googleButton;
        popup.signInWithAppleButton = appleButton;
        popup.signOutButton = signOut;
        popup.deleteAccountButton = delete;
        return root;
    }

    private static Node BuildReview(string address, float height)
    {
        var popup = new InAppReviewPopup();
        var root = SampleLook.Screen(address, popup, TextTableV2.Get("Lobby/RateUs"), height, out var panel);
        // The offsets run -260, -130, 0, 130, 260, which puts the third star on the panel's centre
        // and leaves 10 between stars 120 wide.
        for (var i = 0; i < 5; i++)
            panel.Add(Picture("Star" + i, "lobby/star", new Vector2(PanelWidth / 2 + (i - 2) * 130, 220), new Vector2(120, 120)));
        // The two buttons sit 190 either side of the centre and are 340 wide, which leaves a gap
        // of 40.
        panel.Add(SampleLook.Button("Rate", TextTableV2.Get("Lobby/RateUs"), KitButton.Blue, new Vector2(PanelWidth / 2 - 190, 420), new Vector2(340, 120), out var rate));
        panel.Add(SampleLook.Button("Later", TextTableV2.Get("Lobby/Later"), KitButton.Sand, new Vector2(PanelWidth / 2 + 190, 420), new Vector2(340, 120), out var later));
        popup.showReviewButton = rate;
        popup.skipReviewButton = later;
        return root;
    }

    private static Node BuildMail(string address, float height)
    {
        // The popup is passed straight in because this builder has no control to hand to it.
        var root = SampleLook.Screen(address, new MailPopup(), "Mail", height, out var panel);
        panel.Add(Picture("Envelope", "lobby/envelope", new Vector2(PanelWidth / 2, 290), new Vector2(320, 256)));
        return root;
    }

    private static Node BuildNickname(string address, float height)
    {
        var tester = new NicknameFilteringTester();
        var root = SampleLook.Screen(address, tester, "Nickname", height, out var panel);
        // The out argument writes the new field directly into the tester, so the character limit
        // can only be set after this call.
        panel.Add(KitTextField.Build("NicknameInput", "Nickname", 48, At(new Vector2(PanelWidth / 2, 300), new Vector2(680, 120)), out tester.nicknameInputField));
        tester.nicknameInputField.CharacterLimit = 12;
        var result = Ink("", 40);
        // The tester and the Result node hold the same label, so text the tester writes shows on
        // the panel.
        tester.resultText = result;
        panel.Add(new Node("Result") { At(new Vector2(PanelWidth / 2, 450), new Vector2(PanelWidth - 120, 90)), result });
        return root;
    }

    private static Node BuildSaveData(string address, float height)
    {
        // Created first because the tables below take method references bound to this instance.
        var sample = new SampleUI();
        var root = SampleLook.Screen(address, sample, "Save data", height, out var panel);
        // Lines start 60 in from the panel's left edge.
        Label Line(string name, float y, float width = 380)
        {
            // Positions are centres, so half the width is added to keep the left edge at 60. The
            // default 380 gives a centre of 250; the uid's 530 gives 325 and ends at 590, just
            // short of the copy button's left edge at 610.
            var label = Ink("", 40, HorizontalAlign.Left);
            panel.Add(new Node(name) { At(new Vector2(60 + width / 2, y), new Vector2(width, 80)), label });
            return label;
        }
        // The uid is long: its line runs up to the copy button.
        sample.uidText = Line("Uid", 170, 530);
        panel.Add(SampleLook.Button("CopyUid", "Copy", KitButton.Sand, new Vector2(720, 170), new Vector2(220, 96), out sample.uidCopyButton));
        (string Name, Action Plus, Action Minus)[] counters =
        [
            ("Local", sample.AddLocalCounter, sample.MinusLocalCounter),
            ("Remote", sample.AddRemoteCounter, sample.MinusRemoteCounter),
            ("Remote2", sample.AddRemoteCounter2, sample.MinusRemoteCounter2),
        ];
        // Filled in the order of the counters table and unpacked by index after the loop, so
        // reordering the table would give the sample the wrong labels. The array size and the loop
        // bound are both fixed at 3 and must grow with the table.
        var texts = new Label[3];
        for (var i = 0; i < 3; i++)
        {
            var (name, plus, minus) = counters[i];
            // The three counters land at 290, 410 and 530.
            var y = 290 + i * 120;
            texts[i] = Line(name + "Counter", y);
            panel.Add(SampleLook.Button(name + "Minus", "−", KitButton.Sand, new Vector2(600, y), new Vector2(120, 100), out var down));
            panel.Add(SampleLook.Button(name + "Plus", "+", KitButton.Blue, new Vector2(750, y), new Vector2(120, 100), out var up));
            down.OnClick += minus;
            up.OnClick += plus;
        }
        (sample.localCounterText, sample.remoteCounterText, sample.remoteCounter2Text) = (texts[0], texts[1], texts[2]);
        (string Name, string Text, Action Run)[] notices =
        [
            ("Notify10", "10Sec", sample.SendNotification10Sec),
            ("Notify30", "30Sec", sample.SendNotification30Sec),
            ("Cancel10", "× 10Sec", sample.CancelNotifications10Sec),
            ("Cancel30", "× 30Sec", sample.CancelNotifications30Sec),
        ];
        for (var i = 0; i < notices.Length; i++)
        {
            // Two columns, filled left to right: the remainder picks the column and the
            // whole-number division picks the row. Index 3 gives x 650 and y 690 + 1 * 120 = 810.
            panel.Add(SampleLook.Button(notices[i].Name, notices[i].Text, KitButton.Sand, new Vector2(i % 2 == 0 ? 250 : 650, 690 + i / 2 * 120), new Vector2(360, 100), out var button));
            // The delegate is read from the table now, so the handler does not depend on the loop
            // variable later.
            button.OnClick += notices[i].Run;
        }
        // The two that end the run stand apart, in red.
        panel.Add(new Node("Danger") { At(new Vector2(PanelWidth / 2, 930), new Vector2(PanelWidth - 120, 8)), new ColorRect { Color = Colour("Ruby"), RaycastTarget = false } });
        // This button is only stored in the sample's field, whereas Delete below gets its handler
        // here.
        panel.Add(SampleLook.Button("Ban", "Ban", KitButton.Orange, new Vector2(250, 1030), new Vector2(340, 110), out sample.kickMySelfButton));
        panel.Add(SampleLook.Button("Delete", "Delete", KitButton.Orange, new Vector2(650, 1030), new Vector2(340, 110), out var delete));
        delete.OnClick += sample.Delete;
        return root;
    }

    private static Node BuildScrollTester(string address, float height)
    {
        var tester = new ScrollTester();
        var root = SampleLook.Screen(address, tester, "ScrollTester", height, out var panel);
        // Centred at 590 and 880 high, the window covers 150 to 1030 of the panel.
        var viewport = new UiRect { Anchor = Vector2.Zero, AnchoredPosition = new Vector2(PanelWidth / 2, 590), SizeDelta = new Vector2(PanelWidth - 120, 880) };
        // Anchor and pivot are both at the top centre, so the list starts at its first button and
        // extends downwards. Its height is 20 * 130 + 20 = 2620 against a window of 880, which
        // leaves 1740 to scroll.
        var content = new UiRect { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(PanelWidth - 160, 20 * 130 + 20) };
        var contentNode = new Node("Content") { content };
        // The first button is centred at 80 and the twentieth at 80 + 19 * 130 = 2550, ending at
        // 2605 within the content. The count of 20 also appears in the content's height, so change
        // them together.
        for (var i = 1; i <= 20; i++)
            contentNode.Add(KitButton.Build(i.ToString(System.Globalization.CultureInfo.InvariantCulture), KitButton.Sand, Text("", 44),
                At(new Vector2((PanelWidth - 160) / 2, 80 + (i - 1) * 130), new Vector2(PanelWidth - 240, 110))));
        // The scroll view gets the very rects that sit on the List and Content nodes, so moving
        // the content rect moves the buttons.
        var view = new ScrollView { viewport = viewport, content = content };
        panel.Add(new Node("List") { viewport, new ColorRect { Color = Colour("ParchmentShade"), CornerRadius = 24 }, new Mask(), view, contentNode });
        tester.content = contentNode;
        tester.scrollRect = view;
        return root;
    }

    private static Node BuildBackend(string address, float height)
    {
        var mail = new SendMailToSelf();
        var api = new APITester();
        var root = SampleLook.Screen(address, new SampleScreen(), "Backend", height, out var panel);
        // The two testers are components separate from the screen, so they are added to the slice
        // root to live in the same tree as the buttons that call them.
        root.Add(mail);
        root.Add(api);
        (string Name, Action Run)[] operations =
        [
            ("SendMail", mail.Send), ("Load", api.LoadTest), ("Submit", api.SubmitTest), ("Rank", api.GetPlayerRankTest),
            ("Refresh", api.RefreshTest), ("PlayerData", api.GetPlayerDataTest), ("Leaderboard", api.GetLeaderboardTest),
        ];
        for (var i = 0; i < operations.Length; i++)
        {
            // The same two-column fill as on the save data screen. The seventh entry, index 6,
            // stands alone on the left at y 200 + 3 * 150 = 650 and ends at 710, inside the
            // panel's 780.
            panel.Add(SampleLook.Button(operations[i].Name, operations[i].Name, KitButton.Blue, new Vector2(i % 2 == 0 ? 250 : 650, 200 + i / 2 * 150), new Vector2(360, 120), out var button));
            button.OnClick += operations[i].Run;
        }
        return root;
    }

    private static Node BuildDailyShop(string address, float height)
    {
        var screen = new DailyShopScreen();
        var root = SampleLook.Screen(address, screen, "Daily shop", height, out var panel);
        // Centred at 640 and 900 high, the container covers 190 to 1090, between the reset text
        // and the free gem line.
        var rows = new Node("Rows") { At(new Vector2(PanelWidth / 2, 640), new Vector2(PanelWidth - 100, 900)) };
        for (var i = 0; i < 5; i++)
        {
            // Row positions are relative to the container: centres run from 80 to 80 + 4 * 170 =
            // 760. The screen is given only the container, so the icon, texts and buy button of a
            // row have to be reached through it.
            rows.Add(new Node("Row" + i)
            {
                At(new Vector2((PanelWidth - 100) / 2, 80 + i * 170), new Vector2(PanelWidth - 100, 150)),
                new ColorRect { Color = Colour("ParchmentShade"), CornerRadius = 28, RaycastTarget = false },
                new Node("GoodsIcon") { At(new Vector2(90, 75), new Vector2(120, 120)), new Image { PreserveAspect = true, RaycastTarget = false } },
                new Node("Goods") { At(new Vector2(260, 75), new Vector2(180, 80)), Ink("", 44, HorizontalAlign.Left) },
                new Node("TagBack")
                {
                    At(new Vector2(415, 40), new Vector2(130, 60)),
                    new ColorRect { Color = Colour("Ruby"), CornerRadius = 24, RaycastTarget = false },
                    new Node("Tag") { UiRect.Fill(), Text("", 34) },
                },
                SampleLook.Button("Buy", "", KitButton.Blue, new Vector2(640, 75), new Vector2(280, 120), out var buy),
            });
            // The price is the buy button's own label.
            buy.Node.GetComponentsInChildren<Label>(false)[0].Node.Name = "Price";
        }
        panel.Add(rows);
        var reset = Ink("", 40);
        panel.Add(new Node("Reset") { At(new Vector2(PanelWidth / 2, 150), new Vector2(PanelWidth - 200, 70)), reset });
        panel.Add(Picture("Gem", "icons/Gem", new Vector2(200, 1125), new Vector2(110, 110)));
        panel.Add(new Node("FreeGems") { At(new Vector2(330, 1125), new Vector2(150, 80)), Ink("x100", 44, HorizontalAlign.Left) });
        panel.Add(SampleLook.Button("FreeGem", "", KitButton.Orange, new Vector2(640, 1125), new Vector2(300, 120), out var free));
        screen.rows = rows;
        screen.resetText = reset;
        screen.freeGemButton = free;
        // The label inside the button is the price text. Taking index 0 relies on the button
        // having a label even though its text is empty, and on that label being the first one
        // found.
        screen.freeGemPrice = free.Node.GetComponentsInChildren<Label>(false)[0];
        return root;
    }
}
