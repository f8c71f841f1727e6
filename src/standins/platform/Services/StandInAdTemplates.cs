/*
 * Builds the node trees for a full-screen advert panel and a banner bar, both drawn with the
 * colours of one shared look. Register stores a factory for each tree under a template name, and a
 * tree is made when its factory runs. StandInAdvertPanel.Open then instantiates the advert by its
 * name, so Register has to run first. BuildAdvert also wires the buttons and the detail label into
 * the panel component, which fills and handles them.
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Sdk.Popups;

namespace Tessik.Standins.Platform.Services;

/// <summary>The stand-in's advert panel and banner bar.</summary>
public static class StandInAdTemplates
{
    /// <summary>
    /// Serves both as the template key that StandInAdvertPanel.Open looks up and as the root node's
    /// name.
    /// </summary>
    public const string Advert = "StandInAdvertPanel";
    public const string Banner = "StandInBanner";
    public const string FrameSprite = "tessik/advert_frame";
    public const string BannerSprite = "tessik/banner_bar";
    public const string PlaySprite = "tessik/advert_play";

    public static void Register(GameHost host)
    {
        // Read once and captured by both factories, so trees built later keep the colours of this
        // moment.
        var look = TessikSdkLook.FromPalette();
        host.Templates.Register(Advert, () => BuildAdvert(look));
        host.Templates.Register(Banner, () => BuildBanner(look));
    }

    private static Node BuildAdvert(TessikSdkLook look)
    {
        // Made before the tree because the panel component needs its Button and the frame needs
        // its node. Y grows downwards from the bottom anchor, so -330 places it above Close at
        // -140.
        var watch = TessikSdkTemplates.TextButton("Watch", TessikSdkTemplates.BlueButton, ("Watch to the end", "Watch to the end"), look,
            new UiRect { Anchor = new Vector2(0.5f, 1), AnchoredPosition = new Vector2(0, -330), SizeDelta = new Vector2(560, 160) });
        var close = TessikSdkTemplates.TextButton("Close", TessikSdkTemplates.SandButton, ("Close", "Close"), look,
            new UiRect { Anchor = new Vector2(0.5f, 1), AnchoredPosition = new Vector2(0, -140), SizeDelta = new Vector2(400, 140) });
        // Starts empty; Open writes the advert kind and ad unit id into it. The same label goes
        // into the tree and into the panel's field.
        var detail = Text("", 40, look.Light, look, 6);
        return new Node(Advert)
        {
            UiRect.Fill(),
            new ColorRect { Color = look.Backdrop },
            new StandInAdvertPanel { watchButton = watch.GetComponent<Button>()!, closeButton = close.GetComponent<Button>()!, detailText = detail },
            new Node("Frame")
            {
                new UiRect { SizeDelta = new Vector2(940, 1240) },
                new Image(FrameSprite) { Type = ImageType.Sliced, Slice = new Thickness(60) },
                new Node("Title") { new UiRect { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, 140), SizeDelta = new Vector2(800, 140) }, Text("Advert (stand-in)", 84, look.Light, look, 12) },
                new Node("Detail") { new UiRect { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, 300), SizeDelta = new Vector2(800, 80) }, detail },
                new Node("Play") { new UiRect { AnchoredPosition = new Vector2(0, -40), SizeDelta = new Vector2(300, 300) }, new Image(PlaySprite) { RaycastTarget = false } },
                watch,
                close,
            },
        };
    }

    // 320 x 50 at the bottom centre, on its black background.
    private static Node BuildBanner(TessikSdkLook look) => new(Banner)
    {
        new UiRect { Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(320, 50) * 3 },
        // The background the client is asked for; clear until then.
        new ColorRect { Color = SKColors.Transparent, RaycastTarget = false },
        new Image(BannerSprite) { Type = ImageType.Sliced, Slice = new Thickness(8), RaycastTarget = false },
        new Node("Text") { UiRect.Fill(6), new Label("Banner (stand-in)") { FontSize = 52, Color = look.Light, AutoSize = true, RaycastTarget = false } },
    };

    /// <summary>
    /// Text may shrink to half its size to fit, so the title's 84 can fall to 42. Labels take no
    /// raycasts, which leaves clicks to the buttons.
    /// </summary>
    private static Label Text(string text, float size, SKColor colour, TessikSdkLook look, float outline) => new(text)
    {
        FontSize = size,
        Color = colour,
        OutlineColor = look.Outline,
        OutlineWidth = outline,
        AutoSize = true,
        MinFontSize = size * 0.5f,
        RaycastTarget = false,
    };
}
