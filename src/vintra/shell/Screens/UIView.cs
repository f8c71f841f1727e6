using Tessik.Engine.Nodes;

namespace Tessik.Vintra.Screens;

/// <summary>
/// A pooled view shell with its own draw layer and hit testing. While open it carries its config, its
/// open arguments and the slices it shows; while idle it is named "UIView" and holds none.
/// </summary>
public sealed class UIView : Component
{
    public const string IdleName = "UIView";

    private UIViewConfig? _config;
    private VintraCanvas? _canvas;
    private UIOpenArgs? _openArgs;
    private List<UISlice>? _slices;

    public UIViewConfig? Config => _config;

    public VintraCanvas Canvas => _canvas ?? throw new InvalidOperationException("This view shell was never opened.");

    public UIOpenArgs? OpenArgs => _openArgs;

    public string Name => _config?.Name ?? IdleName;

    public bool IsOpen => _config is not null;

    /// <summary>Counts the openings of this shell, so that a holder can tell its opening from a later reuse.</summary>
    public int Opening { get; private set; }

    /// <summary>The slices shown, in config order; null while idle.</summary>
    public IReadOnlyList<UISlice>? Slices => _slices;

    public void Close(UICloseResult? closeResult = null) => Canvas.Close(this, closeResult);

    /// <summary>The first slice in this view's own list that is a <typeparamref name="T"/>.</summary>
    public T? GetSlice<T>() where T : class
    {
        if (_slices is null)
            return null;
        foreach (var slice in _slices)
            if (slice is T match)
                return match;
        return null;
    }

    internal void Open(VintraCanvas canvas, UIViewConfig config, List<UISlice> slices, UIOpenArgs? openArgs)
    {
        _canvas = canvas;
        _config = config;
        _openArgs = openArgs;
        _slices = slices;
        Opening++;
        Node.Name = config.Name;
        RefreshSlices();
    }

    /// <summary>
    /// Takes every listed slice under this view, in list order, and opens each with this view's arguments.
    /// A slice may close this view from its <c>Open</c>: the walk is over a copy, and it stops there.
    /// </summary>
    internal void RefreshSlices()
    {
        if (_slices is null)
            return;
        var opening = Opening;
        var slices = _slices.ToArray();
        for (var i = 0; i < slices.Length && IsStill(opening); i++)
        {
            var slice = slices[i];
            slice.Node.SetParent(Node);
            slice.Node.SiblingIndex = i;
            slice.CurrentView = this;
        }
        var openArgs = _openArgs;
        for (var i = 0; i < slices.Length && IsStill(opening); i++)
            slices[i].Open(openArgs);
    }

    internal void Clear()
    {
        _config = null;
        _openArgs = null;
        _slices = null;
        Node.Name = IdleName;
    }

    private bool IsStill(int opening) => IsOpen && Opening == opening;
}
