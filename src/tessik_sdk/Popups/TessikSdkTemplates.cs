/*
 * Builds in code the node trees for the services object and its popups. Register stores one
 * factory per resource name, and callers such as PrivacyPolicy.ShowPopup later instantiate by that
 * name and fetch the popup component from the root node. The Build methods therefore put that
 * component on the root and hand it the panel, buttons and labels it drives. CheckRow, TextButton
 * and TextNode make the shared pieces. BuildObject stands apart: it returns the services node
 * directly and registers nothing.
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Assets;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Sdk.Connectivity;
using UiCanvas = Tessik.Engine.Ui.Canvas;

namespace Tessik.Sdk.Popups;

/// <summary>
/// The layer's scene object and its popup templates: the consent popup, the three OK popups, the dim
/// and the policy page. Texts are English in the template and follow the device's language.
/// </summary>
public static class TessikSdkTemplates
{
    public const string PanelSprite = "tessik/popup_panel";
    public const string CheckBoxSprite = "tessik/check_box";
    public const string TickSprite = "tessik/check_tick";
    public const string DimSprite = "ui/dim";
    /// <summary>
    /// A button sprite needs a partner with "_disabled" added to its name, because TextButton
    /// derives the disabled picture that way: "ui/button_blue" goes with "ui/button_blue_disabled".
    /// </summary>
    public const string BlueButton = "ui/button_blue";
    public const string OrangeButton = "ui/button_orange";
    public const string SandButton = "ui/button_sand";

    /// <summary>
    /// In these pairs the English text is what the label is built with; TextNode adds both as
    /// language choices, so a device set to neither language keeps the English.
    /// </summary>
    private static readonly (string English, string Korean) ConsentTitle = ("Before you start", "시작하기 전에");
    /// <summary>
    /// "Required" is enforced by the popup's Update, which keeps the start button off until this
    /// box and the privacy box are both ticked.
    /// </summary>
    private static readonly (string English, string Korean) TermsBox = ("I agree to the Terms of Service (required)", "서비스 이용약관에 동의합니다 (필수)");
    private static readonly (string English, string Korean) PrivacyBox = ("I agree to the Privacy Policy (required)", "개인정보 처리방침에 동의합니다 (필수)");
    /// <summary>
    /// Optional because starting does not wait for it: StartGame only copies its state to
    /// NotificationAgreed.
    /// </summary>
    private static readonly (string English, string Korean) NotificationBox = ("Send me notifications (optional)", "알림 수신에 동의합니다 (선택)");
    private static readonly (string English, string Korean) Link = ("View", "보기");
    private static readonly (string English, string Korean) Start = ("Start", "시작하기");
    /// <summary>
    /// This button needs no box ticked beforehand. It sets all three, the optional notification box
    /// included, and then starts.
    /// </summary>
    private static readonly (string English, string Korean) AgreeAll = ("Agree to all and start", "모두 동의하고 시작하기");
    private static readonly (string English, string Korean) CheckInternet = ("Please check your internet connection.", "인터넷 연결을 확인해 주세요.");
    private static readonly (string English, string Korean) Restart = ("The connection was lost. Please restart the game.", "연결이 끊어졌습니다. 게임을 다시 시작해 주세요.");
    private static readonly (string English, string Korean) AdNotReady = ("The video is not ready yet. Please try again later.", "영상이 아직 준비되지 않았습니다. 잠시 후 다시 시도해 주세요.");
    private static readonly (string English, string Korean) Ok = ("OK", "확인");

    public static void Register(GameHost host)
    {
        // The colours are read once and captured by the factories below, so a palette change after
        // registration does not reach popups built later.
        var look = TessikSdkLook.FromPalette();
        // The key has to be the same constant that the opener passes to Instantiate; the builders
        // also use it as the root node's name.
        host.Templates.Register(TessikSdk.PrivacyPolicy.PopupResource, () => BuildConsent(look));
        host.Templates.Register(TessikOfflineChecker.CheckInternetPopup, () => BuildSimple(TessikOfflineChecker.CheckInternetPopup, CheckInternet, look));
        host.Templates.Register(TessikOfflineChecker.RestartPleasePopup, () => BuildSimple(TessikOfflineChecker.RestartPleasePopup, Restart, look));
        host.Templates.Register(TessikSdk.Ads.AdNotReadyPopup, () => BuildSimple(TessikSdk.Ads.AdNotReadyPopup, AdNotReady, look));
        host.Templates.Register(TessikOfflineChecker.DimResource, () => BuildDim(look));
        host.Templates.Register(TessikPolicyPage.Resource, () => BuildPolicyPage(look));
    }

    /// <summary>
    /// The services object for the first scene: the component with its play timer, the on-screen log
    /// (off while both switches are off) and the canvas for the popups at <paramref name="sortOrder"/>.
    /// </summary>
    public static Node BuildObject(int sortOrder, bool showSdkLog = false, bool showQaLog = false)
    {
        var timer = new TessikPlayTimer();
        // Created ahead of the tree because the same node is used twice: as a child, and as the
        // servicesCanvas reference of TessikSdk. The timer is shared in the same way.
        var canvas = new Node("ServicesCanvas") { new UiCanvas { SortOrder = sortOrder }, new CanvasScaler() };
        // Not a raycast target, so the log text does not take presses meant for what lies beneath
        // it.
        var log = new Label("")
        {
            FontSize = 26,
            Color = ColourPalette.Get("White"),
            OutlineColor = ColourPalette.Get("Outline"),
            OutlineWidth = 4,
            Horizontal = HorizontalAlign.Left,
            Vertical = VerticalAlign.Top,
            RaycastTarget = false,
        };
        // The log canvas sorts one above the popup canvas: a sortOrder of 100 gives 100 for popups
        // and 101 for the log. The log's rectangle starts 20 in from its corner and is 20 smaller
        // than its anchor span, so it ends exactly at 60% of the width and 50% of the height.
        return new Node("TessikSdk")
        {
            timer,
            new TessikSdk { showSdkLog = showSdkLog, showQaLog = showQaLog, playTimer = timer, servicesCanvas = canvas },
            new Node("LogCanvas")
            {
                new UiCanvas { SortOrder = sortOrder + 1 },
                new CanvasScaler(),
                new Node("TextLog") { new UiRect { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(0.6f, 0.5f), Pivot = Vector2.Zero, SizeDelta = new Vector2(-20, -20), AnchoredPosition = new Vector2(20, 20) }, log },
            },
            canvas,
        };
    }

    /// <summary>
    /// Shared body of the three one-message popups, which differ only in name and text. The message
    /// area is 860 - 160 = 700 wide and 560 - 300 = 260 high, shifted by 70 to leave room for the
    /// OK button. TextNode lets the size 56 text shrink to 56 * 0.55 = 30.8 when a translation runs
    /// long.
    /// </summary>
    private static Node BuildSimple(string name, (string English, string Korean) message, TessikSdkLook look)
    {
        var ok = TextButton("OK", BlueButton, Ok, look, new UiRect { Anchor = new Vector2(0.5f, 1), AnchoredPosition = new Vector2(0, -120), SizeDelta = new Vector2(400, 150) });
        var panel = new Node("Panel")
        {
            new UiRect { SizeDelta = new Vector2(860, 560) },
            new Image(PanelSprite) { Type = ImageType.Sliced, Slice = new Thickness(56) },
            TextNode("Message", new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, AnchoredPosition = new Vector2(0, -70), SizeDelta = new Vector2(-160, -300) }, message, 56, look.Ink, look, 0),
            ok,
        };
        // The backdrop is fully transparent, so this template darkens nothing itself; the dim is a
        // template of its own.
        return new Node(name)
        {
            UiRect.Fill(),
            new ColorRect { Color = SKColors.Transparent },
            new TessikSimplePopup { popUpRectTransform = panel, okButton = ok.GetComponent<Button>()! },
            panel,
        };
    }

    private static Node BuildConsent(TessikSdkLook look)
    {
        // The row numbers 0, 1 and 2 set the vertical places. The first two rows ask for a link,
        // which is why tosLink and ppLink can be taken as non-null below; the third returns null
        // and it is discarded.
        var tos = CheckRow("Terms", TermsBox, 0, withLink: true, look, out var tosBox, out var tosLink);
        var pp = CheckRow("Privacy", PrivacyBox, 1, withLink: true, look, out var ppBox, out var ppLink);
        var notification = CheckRow("Notifications", NotificationBox, 2, withLink: false, look, out var notificationBox, out _);
        // The two buttons are 380 wide and centred 215 to either side of the middle, which leaves
        // a gap of 50 between them.
        var start = TextButton("Start", BlueButton, Start, look, new UiRect { Anchor = new Vector2(0.5f, 1), AnchoredPosition = new Vector2(-215, -125), SizeDelta = new Vector2(380, 150) });
        var agreeAll = TextButton("AgreeAll", OrangeButton, AgreeAll, look, new UiRect { Anchor = new Vector2(0.5f, 1), AnchoredPosition = new Vector2(215, -125), SizeDelta = new Vector2(380, 150) });
        var panel = new Node("Panel")
        {
            new UiRect { SizeDelta = new Vector2(960, 980) },
            new Image(PanelSprite) { Type = ImageType.Sliced, Slice = new Thickness(56) },
            TextNode("Title", new UiRect { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, 60), SizeDelta = new Vector2(820, 110) }, ConsentTitle, 72, look.Light, look, 10),
            tos,
            pp,
            notification,
            start,
            agreeAll,
        };
        // ShowPopup looks for the popup component on this root and throws when it is absent. The
        // backdrop uses half of the dim colour's alpha in whole numbers, so 255 becomes 127.
        return new Node(TessikSdk.PrivacyPolicy.PopupResource)
        {
            UiRect.Fill(),
            new ColorRect { Color = look.Dim.WithAlpha((byte)(look.Dim.Alpha / 2)) },
            new TessikPrivacyPolicyPopUp
            {
                popUpRectTransform = panel,
                tosCheckBox = tosBox,
                ppCheckBox = ppBox,
                notificationCheckBox = notificationBox,
                startButton = start.GetComponent<Button>()!,
                agreeAllAndStartButton = agreeAll.GetComponent<Button>()!,
                tosLinkButton = tosLink!,
                ppLinkButton = ppLink!,
            },
            panel,
        };
    }

    // One row of the consent popup: the box with its tick, its text and, for the two policies, a link.
    private static Node CheckRow(string name, (string English, string Korean) text, int row, bool withLink, TessikSdkLook look,
        out TessikPrivacyPolicyPopUp.CheckBox box, out Button? link)
    {
        // The tick lies over the box, so it is no raycast target; otherwise it could take the
        // press meant to clear the box.
        var tick = new Node("Tick") { new UiRect { SizeDelta = new Vector2(96, 96), AnchoredPosition = new Vector2(4, -6) }, new Image(TickSprite) { RaycastTarget = false } };
        var boxButton = new Button();
        // Only ties button and tick together. The press handler is added by Initialize, which the
        // popup's Show calls and which also hides the tick.
        box = new TessikPrivacyPolicyPopUp.CheckBox { button = boxButton, checkMark = tick };
        // Rows are 140 high and 170 apart: row 2 starts at 230 + 2 * 170 = 570 and ends at 710.
        // The text begins at 135, just past the box of 110. With a link it is 820 - 335 = 485 wide
        // and ends at 620, 30 short of the link button; without one it runs to the row's edge at
        // 820.
        var rowNode = new Node(name)
        {
            new UiRect { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, 230 + row * 170), SizeDelta = new Vector2(820, 140) },
            new Node("Box")
            {
                new UiRect { Anchor = new Vector2(0, 0.5f), Pivot = new Vector2(0, 0.5f), SizeDelta = new Vector2(110, 110) },
                new Image(CheckBoxSprite),
                boxButton,
                tick,
            },
            TextNode("Text", new UiRect { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0, 0.5f), AnchoredPosition = new Vector2(135, 0), SizeDelta = new Vector2(withLink ? -335 : -135, 0) }, text, 40, look.Ink, look, 0, HorizontalAlign.Left),
        };
        // An out parameter must be assigned on every path, so null stands for a row without a
        // link.
        link = null;
        if (withLink)
        {
            // Centred 85 from the row's end and 170 wide, the button sits flush with that edge.
            var linkNode = TextButton("Link", SandButton, Link, look, new UiRect { Anchor = new Vector2(1, 0.5f), AnchoredPosition = new Vector2(-85, 0), SizeDelta = new Vector2(170, 110) }, fontSize: 40);
            link = linkNode.GetComponent<Button>();
            rowNode.Add(linkNode);
        }
        return rowNode;
    }

    /// <summary>
    /// Takes the dim colour at its full alpha, where the consent and policy backdrops use half. Its
    /// button gets no handler here.
    /// </summary>
    private static Node BuildDim(TessikSdkLook look) => new(TessikOfflineChecker.DimResource)
    {
        UiRect.Fill(),
        // Sliced, so that the flat sprite stretches from its inner pixels without a light rim.
        new Image(DimSprite) { Type = ImageType.Sliced, Slice = new Thickness(4), Color = look.Dim },
        new Button(),
    };

    private static Node BuildPolicyPage(TessikSdkLook look)
    {
        var ok = TextButton("OK", BlueButton, Ok, look, new UiRect { Anchor = new Vector2(0.5f, 1), AnchoredPosition = new Vector2(0, -120), SizeDelta = new Vector2(400, 150) });
        // A bare label without TessikMultiLangText, because Show supplies the text and the link
        // has already been chosen by language. Long pages shrink from size 38 down to 22 at the
        // least.
        var text = new Label("")
        {
            FontSize = 38,
            Color = look.Ink,
            Horizontal = HorizontalAlign.Left,
            Vertical = VerticalAlign.Top,
            AutoSize = true,
            MinFontSize = 22,
            RaycastTarget = false,
        };
        // The page area is 1400 - 330 = 1070 high and shifted by 60, which keeps it clear of the
        // OK button.
        var panel = new Node("Panel")
        {
            new UiRect { SizeDelta = new Vector2(960, 1400) },
            new Image(PanelSprite) { Type = ImageType.Sliced, Slice = new Thickness(56) },
            new Node("Page") { new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, AnchoredPosition = new Vector2(0, -60), SizeDelta = new Vector2(-170, -330) }, text },
            ok,
        };
        // OpenTermsPage takes the component from this root without a null check, so it has to stay
        // on this node. Text and button are the same instances as in the panel.
        return new Node(TessikPolicyPage.Resource)
        {
            UiRect.Fill(),
            new ColorRect { Color = look.Dim.WithAlpha((byte)(look.Dim.Alpha / 2)) },
            new TessikPolicyPage { popUpRectTransform = panel, pageText = text, okButton = ok.GetComponent<Button>()! },
            panel,
        };
    }

    /// <summary>A thick button of the layer with a text on its face.</summary>
    public static Node TextButton(string name, string sprite, (string English, string Korean) text, TessikSdkLook look, UiRect rect, float fontSize = 54)
    {
        // Image and button are kept in variables because TessikButton needs the very instances on
        // this node: it swaps the image's sprite whenever the button cannot be pressed.
        var image = new Image(sprite) { Type = ImageType.Sliced, Slice = new Thickness(48) };
        // Has to sit on the returned node itself, since callers get it back with GetComponent and
        // attach their own handlers.
        var button = new Button();
        return new Node(name)
        {
            rect,
            image,
            button,
            new TessikButton { button = button, image = image, normalSprite = sprite, disabledSprite = sprite + "_disabled" },
            TextNode("Label", new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, AnchoredPosition = new Vector2(0, -12), SizeDelta = new Vector2(-36, -40) }, text, fontSize, look.Light, look, 8),
        };
    }

    // A text node in the template's English, switched to the device's language when it starts.
    private static Node TextNode(string name, UiRect rect, (string English, string Korean) text, float size, SKColor colour,
        TessikSdkLook look, float outline, HorizontalAlign align = HorizontalAlign.Center) => new(name)
    {
        rect,
        new Label(text.English)
        {
            FontSize = size,
            Color = colour,
            OutlineColor = look.Outline,
            OutlineWidth = outline,
            Horizontal = align,
            Vertical = VerticalAlign.Middle,
            AutoSize = true,
            MinFontSize = size * 0.55f,
            RaycastTarget = false,
        },
        new TessikMultiLangText { texts = [new("English", text.English), new("Korean", text.Korean)] },
    };
}
