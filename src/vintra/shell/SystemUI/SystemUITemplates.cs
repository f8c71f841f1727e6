/*
 * Builds the system UI's node trees in code instead of loading them from a scene. Register binds
 * each template address to a build function that captures one set of palette colours, so the
 * palette must be able to supply its names by then. Build returns the long-lived object whose
 * viewers later open views through the two configs and instantiate toasts by address. Register
 * therefore has to run before the first dialogue, await view or toast is shown.
 */
using System.Numerics;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Canvas;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Screens;
using UiCanvas = Tessik.Engine.Ui.Canvas;

namespace Tessik.Vintra.SystemUI;

/// <summary>
/// The system UI's object, view configs and templates. The game calls <see cref="Register"/> once and
/// puts <see cref="Build"/> into its launcher scene; the colours come from the palette in content.
/// </summary>
public static class SystemUITemplates
{
    /// <summary>
    /// Each address doubles as the root node's name. The view configs, or the toast viewer in
    /// Build, refer to the same constants that Register binds, so an address changed in only one
    /// place would leave a view or toast without its template.
    /// </summary>
    public const string DialogueSlice = "SystemDialoguePopup";
    public const string AwaitSliceAddress = "AwaitSlice";
    public const string DimSlice = "SystemDim";
    public const string ToastMessage = "ToastMessage";

    public const string PanelSprite = "ui/panel_parchment";
    public const string DimSprite = "ui/dim";
    public const string SpinnerSprite = "ui/await_spinner";
    public const string ToastSprite = "ui/toast_pill";

    /// <summary>A dialogue over a dim that blocks touches and closes nothing.</summary>
    public static readonly UIViewConfig SystemDialogueViewConfig = new("SystemDialogueViewConfig", true, DimSlice, DialogueSlice);

    /// <summary>
    /// Needs no separate dim slice, because the await template carries its own.
    /// SystemUICanvasViewer compares an open view's config with this one to tell whether its await
    /// view is still showing.
    /// </summary>
    public static readonly UIViewConfig AwaitViewConfig = new("AwaitViewConfig", true, AwaitSliceAddress);

    public static void Register(GameHost host)
    {
        // Read once and shared by the closures below, so a palette change after this call does not
        // reach templates built later.
        var look = SystemUILook.FromPalette();
        UIViewConfigs.Register(SystemDialogueViewConfig);
        UIViewConfigs.Register(AwaitViewConfig);
        host.Templates.Register(ViewShellTemplate.Address, ViewShellTemplate.Build);
        host.Templates.Register(DimSlice, () => BuildDim(look));
        host.Templates.Register(DialogueSlice, () => BuildDialogue(look));
        host.Templates.Register(AwaitSliceAddress, () => BuildAwait(look));
        host.Templates.Register(ToastMessage, () => BuildToast(look));
    }

    /// <summary>The one system UI object: dialogues and the await screen, toasts, and the gesture button above them.</summary>
    public static Node Build()
    {
        // Made ahead of the tree because it is used twice: the viewer under Dialogues switches its
        // node on and off, while the button itself sits on the separate Gesture canvas. The views
        // and pool nodes are likewise both children and references of the VintraCanvas.
        var gesture = new Button();
        var views = new Node("Views") { UiRect.Fill() };
        var pool = new Node("Pool");
        // SystemUI finds its viewers by searching its active descendants on waking, so they must
        // stay below this node and active. SystemUICanvasViewer throws unless a VintraCanvas is on
        // its own node.
        return new Node("SystemUI")
        {
            new SystemUI(),
            new Node("Dialogues")
            {
                new UiCanvas { SortOrder = CanvasLayers.SystemDialogues },
                new CanvasScaler(),
                new VintraCanvas { viewParent = views, uiPoolParent = pool },
                new SystemUICanvasViewer
                {
                    systemDialogueViewConfig = SystemDialogueViewConfig,
                    awaitViewConfig = AwaitViewConfig,
                    specialGestureButton = gesture,
                },
                views,
                pool,
            },
            new Node("Toasts")
            {
                new UiCanvas { SortOrder = CanvasLayers.Toasts },
                new CanvasScaler(),
                new Node("Viewer")
                {
                    // In the lower third: the portrait canvas's width less margins, kept at that on a wide window.
                    new UiRect { Anchor = new Vector2(0.5f, 0.72f), SizeDelta = new Vector2(960, 120) },
                    new ToastMessageViewer { toastMessageTemplate = ToastMessage },
                },
            },
            new Node("Gesture")
            {
                new UiCanvas { SortOrder = CanvasLayers.GestureButton },
                new CanvasScaler(),
                new Node("SpecialGestureButton")
                {
                    new UiRect { Anchor = new Vector2(1, 0), Pivot = new Vector2(1, 0), SizeDelta = new Vector2(160, 160) },
                    new ColorRect { Color = SkiaSharp.SKColors.Transparent },
                    gesture,
                },
            },
        };
    }

    /// <summary>
    /// The fade drives the CanvasGroup's alpha from 0 to 1, on top of the colour's own alpha;
    /// without the group, AppearMotion would do nothing.
    /// </summary>
    private static Node BuildDim(SystemUILook look) => new(DimSlice)
    {
        UiRect.Fill(),
        new CanvasGroup(),
        DimImage(look.Dim),
        new Button(),
        new Dim(),
        new AppearMotion { appearance = Appearance.Fade, duration = 0.15f },
    };

    private static Node BuildDialogue(SystemUILook look)
    {
        var title = Text(look, 68, look.Light, outline: 10);
        var content = Text(look, 50, look.Ink, outline: 0);
        var yesText = Text(look, 58, look.Light, outline: 8);
        var noText = Text(look, 58, look.Light, outline: 8);
        // The buttons are 420 units apart and 380 wide, which leaves a gap of 40. The popup sets
        // the yes button's x on every opening, to 0 without a no button and otherwise to
        // pairedYesX, so that value must match this -210.
        var yes = KitButton.Build("Yes", KitButton.Blue, yesText, DialogueButton(-210));
        var no = KitButton.Build("No", KitButton.Orange, noText, DialogueButton(210));
        // In the 660-high panel the title spans 50 to 150 from the top, the content 190 to 450 and
        // the buttons 470 to 620; changing one height means checking the others.
        return new Node(DialogueSlice)
        {
            UiRect.Fill(),
            new SystemDialoguePopup
            {
                titleText = title,
                contentText = content,
                yesText = yesText,
                noText = noText,
                yesButton = yes.GetComponent<Button>()!,
                noButton = no.GetComponent<Button>()!,
                pairedYesX = -210,
            },
            new Node("Panel")
            {
                new UiRect { SizeDelta = new Vector2(900, 660) },
                new Image(PanelSprite) { Type = ImageType.Sliced, Slice = new Thickness(60) },
                new AppearMotion { appearance = Appearance.Pop, duration = 0.25f },
                new Node("Title") { new UiRect { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, 50), SizeDelta = new Vector2(780, 100) }, title },
                new Node("Content") { new UiRect { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 1), AnchoredPosition = new Vector2(0, -10), SizeDelta = new Vector2(-140, -400) }, content },
                new Node("Buttons") { new UiRect { Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 0) }, yes, no },
            },
        };
    }

    // The buttons stand 40 units above the panel's bottom edge.
    private static UiRect DialogueButton(float x) => new() { AnchoredPosition = new Vector2(x, -115), SizeDelta = new Vector2(380, 150) };

    private static Node BuildAwait(SystemUILook look)
    {
        // Ignores raycasts, so that touches on the spinner fall to the dim behind it.
        var spinner = new Node("Spinner") { new UiRect { SizeDelta = new Vector2(260, 260) }, new Image(SpinnerSprite) { RaycastTarget = false } };
        // The dim is lighter than the dialogue's, at two thirds of the palette alpha: 180 becomes
        // 120. Multiplying before dividing matters in integer arithmetic, as 2 / 3 alone would be
        // 0; the largest result, 170, still fits a byte.
        return new Node(AwaitSliceAddress)
        {
            UiRect.Fill(),
            new CanvasGroup(),
            DimImage(look.Dim.WithAlpha((byte)(look.Dim.Alpha * 2 / 3))),
            new AwaitSlice { spinner = spinner },
            new AppearMotion { appearance = Appearance.Fade, duration = 0.2f },
            spinner,
        };
    }

    private static Node BuildToast(SystemUILook look)
    {
        var text = Text(look, 52, look.Light, outline: 8);
        text.RaycastTarget = false;
        // Lets touches pass through the toast to what lies below. ToastMessageBox fades this same
        // group out and sets its alpha back to 1 when a pooled box is shown again.
        var group = new CanvasGroup { BlocksRaycasts = false };
        return new Node(ToastMessage)
        {
            new UiRect { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(1, 0.5f), SizeDelta = new Vector2(0, 120) },
            group,
            new Image(ToastSprite) { Type = ImageType.Sliced, Slice = new Thickness(56), RaycastTarget = false },
            new ToastMessageBox { canvasGroup = group, textMesh = text },
            new Node("Text") { UiRect.Fill(24), text },
        };
    }

    // Sliced, so that the flat sprite is stretched from its inner pixels: stretched whole, its edge would
    // blend with the clear atlas border and leave a light rim round the window.
    private static Image DimImage(SkiaSharp.SKColor colour) => new(DimSprite) { Type = ImageType.Sliced, Slice = new Thickness(4), Color = colour };

    /// <summary>
    /// Starts empty; the popup or toast box fills it when shown. Long text may shrink to 60% of the
    /// given size, so a 50-unit label goes no smaller than 30.
    /// </summary>
    private static Label Text(SystemUILook look, float size, SkiaSharp.SKColor colour, float outline) => new("")
    {
        FontSize = size,
        Color = colour,
        OutlineColor = look.Outline,
        OutlineWidth = outline,
        Horizontal = HorizontalAlign.Center,
        Vertical = VerticalAlign.Middle,
        AutoSize = true,
        MinFontSize = size * 0.6f,
        RaycastTarget = false,
    };
}
