using System.Numerics;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Stage.Hud;

/// <summary>
/// Keeps its rectangle over the board's column: the whole canvas on a portrait window, and in a
/// landscape one the middle strip that the board stands in, so that the top bar sits over the board
/// rather than at the far edges of the window.
/// </summary>
public sealed class BoardColumn : Component
{
    private UiRect? _rect;

    /// <summary>The column's width in canvas units for a canvas of that size.</summary>
    public static float WidthFor(float canvasWidth, float canvasHeight) =>
        Math.Min(canvasWidth, canvasHeight * canvasHeight / canvasWidth);

    protected override void Awake()
    {
        _rect = GetComponent<UiRect>();
        Place();
    }

    protected override void Update() => Place();

    private void Place()
    {
        if (_rect is null || Host.PixelWidth <= 0 || Host.PixelHeight <= 0)
            return;
        var scale = StageScreen.CanvasScale();
        var width = WidthFor(Host.PixelWidth / scale, Host.PixelHeight / scale);
        _rect.AnchorMin = new Vector2(0.5f, 0f);
        _rect.AnchorMax = new Vector2(0.5f, 1f);
        _rect.SizeDelta = new Vector2(width, 0f);
    }
}
