/*
 * Builds the title screen's node tree on the shared backdrop and hands the message label and the
 * bar's fill rectangle to the TitleScreen component. The same two objects also sit in the tree, so
 * what the component later writes to them shows on screen. Build sets only the starting state:
 * empty text and a bar at zero.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Look;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Canvas;

namespace Tessik.Brenvik.Title;

/// <summary>The "TitleScreen" template: the backdrop, an outlined message line and a thin bar.</summary>
public static class TitleScreenTemplate
{
    public static Node Build()
    {
        var message = new Label("")
        {
            FontSize = 56,
            Color = Palette.ParchmentHighlight,
            OutlineColor = Palette.Outline,
            OutlineWidth = 8,
            Horizontal = HorizontalAlign.Center,
            Vertical = VerticalAlign.Middle,
            // The launcher's step names vary in length: a long one shrinks rather than overflows.
            AutoSize = true,
            MinFontSize = 32,
            RaycastTarget = false,
        };
        // SizeDelta is zero, so the anchors alone set the width: Report(0.5) moves AnchorMax.X to
        // 0.5 and the gold covers the left half of the track.
        var fill = new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), Pivot = Vector2.Zero, SizeDelta = Vector2.Zero };
        var root = TitleArt.Backdrop("TitleScreen", CanvasLayers.TitleScreen);
        // Sits on the root node, so Hide switches off backdrop, message and bar together.
        root.Add(new TitleScreen { messageText = message, progressFill = fill });
        root.Add(new Node("Message")
        {
            new UiRect { Anchor = new Vector2(0.5f, 0.82f), SizeDelta = new Vector2(980, 100) },
            message,
        });
        root.Add(new Node("Bar")
        {
            new UiRect { Anchor = new Vector2(0.5f, 0.88f), SizeDelta = new Vector2(640, 30) },
            new ColorRect { Color = Palette.Outline, CornerRadius = 15, RaycastTarget = false },
            new Node("Track")
            {
                UiRect.Fill(5),
                new ColorRect { Color = Palette.ParchmentShade, CornerRadius = 10, RaycastTarget = false },
                new Node("Fill") { fill, new ColorRect { Color = Palette.Gold, CornerRadius = 10, RaycastTarget = false } },
            },
        });
        return root;
    }
}
