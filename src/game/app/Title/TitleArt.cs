using System.Numerics;
using Tessik.Brenvik.Stage.Look;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Canvas;

namespace Tessik.Brenvik.Title;

/// <summary>
/// The title's parchment backdrop with the emblem and the game's name. The root game scene draws the
/// same picture, so that no empty frame shows between the title screen and the first game scene.
/// </summary>
public static class TitleArt
{
    public const string EmblemSprite = "title/emblem";
    public const string BackdropSprite = "title/backdrop";

    /// <summary>The art folder of the title's pictures.</summary>
    public const string Folder = "title";

    /// <summary>
    /// Lets go of the title's rasters once neither the title screen nor the root game scene shows them: the
    /// backdrop is the largest picture of the game and is not seen again in play (a reboot makes it again).
    /// </summary>
    public static void ReleaseRasters(GameHost host) => host.Renderer.Atlas.Release(Folder);

    /// <summary>A canvas with the backdrop, drawn at <paramref name="sortOrder"/>.</summary>
    public static Node Backdrop(string name, int sortOrder = CanvasLayers.Scene) => new(name)
    {
        new Canvas { SortOrder = sortOrder },
        new CanvasScaler(),
        new Node("Parchment") { UiRect.Fill(), new ColorRect { Color = Palette.Parchment, RaycastTarget = false } },
        // Wide enough for any landscape window; a portrait one shows its middle. It stands on the bottom edge.
        new Node("Backdrop")
        {
            new UiRect { Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), SizeDelta = new Vector2(3414, 1920) },
            new Image(BackdropSprite) { RaycastTarget = false },
        },
        new Node("Emblem")
        {
            new UiRect { Anchor = new Vector2(0.5f, 0.33f), SizeDelta = new Vector2(760, 650) },
            new Image(EmblemSprite) { PreserveAspect = true, RaycastTarget = false },
        },
        new Node("Logo")
        {
            new UiRect { Anchor = new Vector2(0.5f, 0.52f), SizeDelta = new Vector2(1000, 260) },
            new Label("Brenvik")
            {
                FontSize = 210,
                Color = Palette.Gold,
                OutlineColor = Palette.Outline,
                OutlineWidth = 16,
                Horizontal = HorizontalAlign.Center,
                Vertical = VerticalAlign.Middle,
                RaycastTarget = false,
            },
        },
    };
}
