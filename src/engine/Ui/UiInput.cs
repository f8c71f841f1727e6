using System.Numerics;
using Tessik.Engine.Drawing;
using Tessik.Engine.Input;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Ui;

/// <summary>
/// Hands pointer events to UI handlers. A press that hits a UI graphic is taken (the world under it never
/// sees it); a press on no UI falls through to the targets after this one. One press is followed at a time.
/// The nodes under the pointer are entered and left at each of its events, pressed or not: while a press is
/// followed only its pointer moves them, and a lifted finger leaves them all.
/// </summary>
public sealed class UiInput : IPointerTarget
{
    /// <summary>The window's mouse; other pointers are fingers.</summary>
    private const int MousePointer = 0;

    private readonly Renderer _renderer;
    private readonly List<Node> _hits = [];
    private readonly PointerEventData _data = new();
    private readonly PointerEventData _wheelData = new();
    private readonly List<Component> _handlers = [];
    // The nodes the pointer is over, from the top hit up to the root, and the next such chain being built.
    private List<Node> _entered = [];
    private List<Node> _entering = [];
    private int? _pointer;
    private Canvas? _pressCanvas;
    private Node? _downNode;
    private Node? _clickNode;
    private Node? _dragNode;
    private Vector2 _lastCanvas;

    internal UiInput(Renderer renderer) => _renderer = renderer;

    /// <summary>The text field being edited, if any. A press anywhere but on it ends its edit.</summary>
    public TextInput? Focused { get; private set; }

    /// <summary>A text field has focus: the window should take typed text from the system's keyboard.</summary>
    public bool WantsText => Focused is not null;

    /// <summary>How far (canvas units) a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 16f;

    public bool OnPointer(PointerEvent pointerEvent)
    {
        switch (pointerEvent.Kind)
        {
            case PointerKind.Down:
                return Press(pointerEvent);
            case PointerKind.Move:
                if (_pointer == pointerEvent.PointerId)
                    Move(pointerEvent);
                else if (_pointer is null)
                    Hover(pointerEvent);
                return _pointer == pointerEvent.PointerId;
            case PointerKind.Up:
            case PointerKind.Cancel:
                if (_pointer == pointerEvent.PointerId)
                    Release(pointerEvent, pointerEvent.Kind == PointerKind.Cancel);
                return true;
            case PointerKind.Wheel:
                return Scroll(pointerEvent);
            default:
                return false;
        }
    }

    // A turn over the UI is taken even when nothing there scrolls, so that the world under it does not move.
    // It has event data of its own, so that it may come while a press is followed.
    private bool Scroll(PointerEvent pointerEvent)
    {
        var top = TopHit(pointerEvent.Position, out var canvas);
        if (top is null || canvas is null)
            return false;
        _wheelData.PointerId = pointerEvent.PointerId;
        _wheelData.ScreenPosition = pointerEvent.Position;
        _wheelData.CanvasPosition = canvas.ScreenToCanvas(pointerEvent.Position);
        _wheelData.CurrentNode = top;
        _wheelData.ScrollDelta = pointerEvent.Wheel;
        Send<IScrollHandler>(Owner<IScrollHandler>(top), _wheelData, static (h, d) => h.OnScroll(d));
        _wheelData.CurrentNode = null;
        return true;
    }

    private bool Press(PointerEvent pointerEvent)
    {
        // A press of the pointer we follow means its release was lost (the window lost focus, say):
        // that press ends without a click, or the UI would wait for it for ever.
        if (_pointer == pointerEvent.PointerId)
            Release(pointerEvent, cancelled: true);
        var top = TopHit(pointerEvent.Position, out var canvas);
        if (Focused is { } field && (top is null || Owner<TextInput>(top) != field.Node))
            Focus(null);
        if (_pointer is not null)
            return top is not null && canvas is not null; // A second finger on the UI is held off, not passed to the world.
        if (top is null || canvas is null)
        {
            Enter(null);
            return false;
        }
        _pointer = pointerEvent.PointerId;
        _pressCanvas = canvas;
        var position = canvas.ScreenToCanvas(pointerEvent.Position);
        _lastCanvas = position;
        _data.PointerId = pointerEvent.PointerId;
        _data.ScreenPosition = pointerEvent.Position;
        _data.CanvasPosition = position;
        _data.PressPosition = position;
        _data.Delta = Vector2.Zero;
        _data.PressedNode = top;
        _data.CurrentNode = top;
        _data.IsDragging = false;
        _downNode = Owner<IPointerDownHandler>(top) ?? Owner<IPointerUpHandler>(top);
        _clickNode = Owner<IPointerClickHandler>(top);
        _dragNode = Owner<IDragHandler>(top) ?? Owner<IBeginDragHandler>(top);
        Enter(top);
        Send<IPointerDownHandler>(_downNode, static (h, d) => h.OnPointerDown(d));
        return true;
    }

    /// <summary>Moves the focus to <paramref name="field"/> (or nowhere), ending the edit of the one that had it.</summary>
    internal void Focus(TextInput? field, bool endEdit = true)
    {
        if (Focused == field)
            return;
        var left = Focused;
        Focused = field;
        left?.Focused(false, endEdit);
        field?.Focused(true, endEdit);
    }

    private void Move(PointerEvent pointerEvent)
    {
        Update(pointerEvent);
        Enter(_data.CurrentNode);
        if (!_data.IsDragging && _dragNode is not null
            && Vector2.Distance(_data.CanvasPosition, _data.PressPosition) >= DragThreshold)
        {
            _data.IsDragging = true;
            Send<IBeginDragHandler>(_dragNode, static (h, d) => h.OnBeginDrag(d));
        }
        if (_data.IsDragging)
            Send<IDragHandler>(_dragNode, static (h, d) => h.OnDrag(d));
    }

    private void Release(PointerEvent pointerEvent, bool cancelled)
    {
        Update(pointerEvent);
        Send<IPointerUpHandler>(_downNode, static (h, d) => h.OnPointerUp(d));
        if (_data.IsDragging)
            Send<IEndDragHandler>(_dragNode, static (h, d) => h.OnEndDrag(d));
        else if (!cancelled && _clickNode is not null && _data.CurrentNode is { } current
                 && Owner<IPointerClickHandler>(current) == _clickNode)
            Send<IPointerClickHandler>(_clickNode, static (h, d) => h.OnPointerClick(d));
        // The mouse stays over what it was released on; a lifted finger or a cancelled press leaves all.
        Enter(pointerEvent.PointerId == MousePointer && pointerEvent.Kind != PointerKind.Cancel ? _data.CurrentNode : null);
        _pointer = null;
        _pressCanvas = null;
        _downNode = _clickNode = _dragNode = null;
        _data.PressedNode = null;
        _data.CurrentNode = null;
    }

    private void Hover(PointerEvent pointerEvent)
    {
        var top = TopHit(pointerEvent.Position, out var canvas);
        _data.PointerId = pointerEvent.PointerId;
        _data.ScreenPosition = pointerEvent.Position;
        _data.CanvasPosition = canvas?.ScreenToCanvas(pointerEvent.Position) ?? pointerEvent.Position;
        _data.Delta = Vector2.Zero;
        _data.CurrentNode = top;
        Enter(top);
        _data.CurrentNode = null;
    }

    // Leaves the nodes no longer under the pointer, deepest first, then enters the new ones, outermost first.
    private void Enter(Node? top)
    {
        _entering.Clear();
        for (var up = top; up is not null; up = up.Parent)
            _entering.Add(up);
        foreach (var node in _entered)
            if (!_entering.Contains(node))
                Send<IPointerExitHandler>(node, static (h, d) => h.OnPointerExit(d));
        for (var i = _entering.Count - 1; i >= 0; i--)
            if (!_entered.Contains(_entering[i]))
                Send<IPointerEnterHandler>(_entering[i], static (h, d) => h.OnPointerEnter(d));
        (_entered, _entering) = (_entering, _entered);
        _entering.Clear();
    }

    private void Update(PointerEvent pointerEvent)
    {
        var position = _pressCanvas?.ScreenToCanvas(pointerEvent.Position) ?? pointerEvent.Position;
        _data.ScreenPosition = pointerEvent.Position;
        _data.CanvasPosition = position;
        _data.Delta = position - _lastCanvas;
        _lastCanvas = position;
        _data.CurrentNode = TopHit(pointerEvent.Position, out _);
    }

    private Node? TopHit(Vector2 screen, out Canvas? canvas)
    {
        _hits.Clear();
        canvas = _renderer.RaycastFirst(screen, _hits);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    // The node itself or its nearest parent with a live handler of the kind.
    private static Node? Owner<T>(Node node) where T : class
    {
        for (var up = node; up is not null; up = up.Parent)
        {
            var components = up.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return up;
        }
        return null;
    }

    private void Send<T>(Node? node, Action<T, PointerEventData> call) where T : class => Send(node, _data, call);

    private void Send<T>(Node? node, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (node is null)
            return;
        _handlers.Clear();
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled)
                _handlers.Add(components[i]);
        foreach (var handler in _handlers)
        {
            try
            {
                call((T)(object)handler, data);
            }
            catch (Exception exception)
            {
                Platform.Platform.Log.Error(
                    $"{handler.GetType().Name} failed on '{node.Name}' handling {typeof(T).Name}: {exception.Message}", exception);
            }
        }
    }
}
