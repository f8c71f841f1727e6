using System.Globalization;
using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using static Tessik.Brenvik.Samples.SampleParts;

namespace Tessik.Brenvik.Samples;

/// <summary>
/// Lays the Samples groups out in as many columns as the canvas is wide for (one on a portrait
/// window), each group in the shortest column, and lays them out again when the width changes.
/// Once the first layout is drawn, it logs where each group's first button lies in window pixels with
/// the list at its top, and how far the list scrolls: the real-window check finds the buttons by it.
/// </summary>
public sealed class SampleList : Component
{
    public const float Margin = 30;

    public ScrollView scrollView = null!;
    public UiRect[] panels = [];

    private readonly List<float> _columnBottoms = [];
    private CanvasScaler _scaler = null!;
    private int _columns;
    private bool _logged;

    public int Columns => _columns;

    protected override void Awake() => _scaler = Node.Parent!.GetComponent<CanvasScaler>()!;

    protected override void LateUpdate()
    {
        if (!_logged && _columns > 0)
            LogFirstButtons();
        var width = Host.PixelWidth / _scaler.ScaleFor(Host.PixelWidth, Host.PixelHeight);
        var columns = Math.Clamp((int)(width / ColumnWidth), 1, Math.Max(1, panels.Length));
        if (columns != _columns)
            Lay(columns);
    }

    private void Lay(int columns)
    {
        _columns = columns;
        _columnBottoms.Clear();
        for (var i = 0; i < columns; i++)
            _columnBottoms.Add(Margin);
        foreach (var panel in panels)
        {
            var column = 0;
            for (var i = 1; i < columns; i++)
                if (_columnBottoms[i] < _columnBottoms[column])
                    column = i;
            panel.AnchoredPosition = new Vector2(column * ColumnWidth + (ColumnWidth - PanelWidth) / 2, _columnBottoms[column]);
            _columnBottoms[column] += panel.SizeDelta.Y + Margin;
        }
        scrollView.content.SizeDelta = new Vector2(columns * ColumnWidth, _columnBottoms.Max());
        scrollView.VerticalNormalizedPosition = 1f;
    }

    private void LogFirstButtons()
    {
        _logged = true;
        var scale = Node.Parent!.GetComponent<Canvas>()!.Scale;
        var scroll = Math.Max(0f, scrollView.ContentHeight - scrollView.ViewportHeight) * scale;
        foreach (var panel in panels)
        {
            if (panel.Node.GetComponentsInChildren<Button>().FirstOrDefault() is not { } button)
                continue;
            var rect = button.GetComponent<UiRect>()!;
            var centre = Vector2.Transform(new Vector2(rect.Rect.MidX, rect.Rect.MidY), rect.ToCanvas) * scale;
            // A panel wholly out of view keeps its own rectangle, but its buttons are laid out only once it
            // comes into view: such a button, placed by its centre from the panel's top left, is found from the panel.
            if (rect.Rect.Width <= 0 && button.Node.Parent == panel.Node)
                centre = (Vector2.Transform(new Vector2(panel.Rect.Left, panel.Rect.Top), panel.ToCanvas) + rect.AnchoredPosition) * scale;
            Platform.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Samples group \"{panel.Node.Name}\": first button \"{button.Node.Name}\" at {centre.X:0} {centre.Y:0}; the list scrolls {scroll:0}"));
        }
    }
}
