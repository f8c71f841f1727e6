/*
 * Checks which node a pointer event reaches: clicks, drags, hovering, the wheel, and what falls
 * through the UI to other targets. A test lays out nodes on a canvas and runs a frame so that they
 * have their places, then taps through the rig or posts raw events, which the next frame handles.
 * Buttons write their names to a shared list, and small recorder components note the other events,
 * so the assertions check both who was reached and in what order.
 */
using System.Numerics;
using Tessik.Engine.Input;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tests.Drawing;
using Tessik.Engine.Ui;

namespace Tessik.Engine.Tests.Ui;

public sealed class PointerTests : IDisposable
{
    // 540 x 960 window: one canvas unit is half a pixel.
    private readonly DrawingRig _rig = new();
    /// <summary>
    /// Holds the names of clicked buttons and, in the hover tests, also the enter and exit notes,
    /// so that their order relative to each other can be checked.
    /// </summary>
    private readonly List<string> _clicks = [];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AClickReachesTheTopButtonAndNotOneUnderABlockingPanel()
    {
        // Reaches from 100 to 300 in height while the panel covers 0 to 250, so a tap at 200 lies
        // on both.
        var under = Button("Under", new(100, 100), new(400, 200));
        var panel = DrawingRig.UiNode("Panel", new(0, 0), new(1080, 250), new ColorRect());
        var beside = Button("Beside", new(100, 400), new(400, 200));
        _rig.AddCanvas(0, under, panel, beside);
        _rig.Frame();

        _rig.Tap(Screen(300, 200)); // on the panel, over the first button
        _rig.Tap(Screen(300, 500));

        Assert.Equal(["Beside"], _clicks);
        // The look-up lists all nodes at the point, front first, the covered button included. Only
        // the click stops at the panel, which has no click handler of its own.
        Assert.Equal(["Panel", "Under"], _rig.Host.Renderer.RaycastAll(Screen(300, 200)).Select(n => n.Name));
    }

    [Fact]
    public void HigherSortOrderCanvasesAreHitFirstAndChildrenBeforeParents()
    {
        var low = Button("Low", new(0, 0), new(500, 500));
        _rig.AddCanvas(0, low);
        var inner = Button("Inner", new(0, 0), new(100, 100));
        var high = Button("High", new(200, 200), new(500, 500));
        high.AddChild(inner);
        _rig.AddCanvas(5, high);
        _rig.Frame();

        // In canvas units Low covers 0 to 500, High 200 to 700 and Inner, placed inside High, 200
        // to 300, so the point (250, 250) lies in all three.
        Assert.Equal(["Inner", "High", "Low"], _rig.Host.Renderer.RaycastAll(Screen(250, 250)).Select(n => n.Name));
        _rig.Tap(Screen(250, 250));
        Assert.Equal(["Inner"], _clicks);

        // A list kept for every look-up holds the hits of the last one only.
        var hits = new List<Node>();
        _rig.Host.Renderer.RaycastAll(Screen(250, 250), hits);
        _rig.Host.Renderer.RaycastAll(Screen(450, 450), hits);
        Assert.Equal(["High", "Low"], hits.Select(n => n.Name));
        _rig.Host.Renderer.RaycastAll(Screen(900, 900), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void ALabelOnAButtonPassesTheClickToTheButton()
    {
        var button = Button("Play", new(100, 100), new(400, 200));
        // The caption fills the button, so the tap falls on it as well; the click must go on to
        // the parent.
        button.AddChild(new Node("Caption") { UiRect.Fill(), new Tessik.Engine.Text.Label("Play") });
        _rig.AddCanvas(0, button);
        _rig.Frame();

        _rig.Tap(Screen(300, 200));

        Assert.Equal(["Play"], _clicks);
    }

    [Fact]
    public void GroupsMasksInactiveNodesAndDisabledButtonsTakeNoClicks()
    {
        // Added last and as large as the canvas, so it lies over all the others. If it blocked, no
        // tap would get through.
        var passThrough = DrawingRig.UiNode("Glass", new(0, 0), new(1080, 1920), new ColorRect(),
            new CanvasGroup { BlocksRaycasts = false });
        var hidden = Button("Hidden", new(0, 0), new(200, 200));
        hidden.SetActive(false);
        var locked = Button("Locked", new(300, 0), new(200, 200));
        locked.AddComponent(new CanvasGroup { Interactable = false });
        var off = Button("Off", new(600, 0), new(200, 200));
        off.GetComponent<Button>()!.Interactable = false;
        var clip = DrawingRig.UiNode("Clip", new(0, 500), new(200, 200), new Mask());
        clip.AddChild(Button("Clipped", new(0, 300), new(200, 200))); // lies outside its mask
        var under = Button("Under", new(0, 0), new(1080, 1920));
        _rig.AddCanvas(0, under, hidden, locked, off, clip, passThrough);
        _rig.Frame();

        // The taps fall in turn on the hidden button, the locked one, the one switched off, and
        // the clipped one, which starts at 800 while its mask ends at 700.
        _rig.Tap(Screen(100, 100));
        _rig.Tap(Screen(400, 100));
        _rig.Tap(Screen(700, 100));
        _rig.Tap(Screen(100, 900));

        // Hidden and clipped buttons are not hit, so the one under them is; locked and off ones swallow the tap.
        Assert.Equal(["Under", "Under"], _clicks);
    }

    [Fact]
    public void AnItemScrolledOutOfItsMaskIsNeitherHitNorDrawnThroughItsChildren()
    {
        var clip = DrawingRig.UiNode("Clip", new(0, 500), new(1080, 400), new Mask());
        // The list's content has no height of its own, as a content that its items overflow.
        var content = DrawingRig.UiNode("Content", new(0, 0), new(1080, 0));
        var item = DrawingRig.UiNode("Item", new(0, 0), new(200, 200));
        item.AddChild(Button("Inside", new(0, 0), new(200, 200)));
        content.AddChild(item);
        clip.AddChild(content);
        _rig.AddCanvas(0, Button("Under", new(0, 0), new(1080, 1920)), clip);
        // The mask shows 500 to 900 and the item starts at 500, so the tap at 600 hits the button
        // inside it. The content's zero height must not hide what it holds.
        _rig.Frame();
        _rig.Tap(Screen(100, 600));

        // Scrolled far below the mask: what lies under the item keeps its last place, and must not answer there.
        item.GetComponent<UiRect>()!.AnchoredPosition = new(0, 3000);
        _rig.Frame();
        _rig.Tap(Screen(100, 600));

        Assert.Equal(["Inside", "Under"], _clicks);
    }

    [Fact]
    public void ReleasingElsewhereOrDraggingIsNoClickAndADragReachesItsHandler()
    {
        var list = DrawingRig.UiNode("List", new(0, 0), new(1080, 1000), new ColorRect());
        var drags = list.AddComponent(new DragRecorder());
        list.AddChild(Button("Item", new(0, 0), new(1080, 200)));
        _rig.AddCanvas(0, list, Button("Other", new(0, 1200), new(1080, 200)));
        _rig.Frame();

        // Press and release are on different buttons, so neither is clicked. The press began
        // outside the list, so its drag handler hears nothing.
        _rig.Tap(Screen(500, 1300), Screen(500, 100)); // released on another button
        // Still over the same button at the release, but moved far enough to be a drag. It goes to
        // the list, the pressed button's parent, and the click is dropped.
        _rig.Tap(Screen(500, 100), Screen(500, 160));  // dragged 60 units
        // Five units each way is a distance of about 7, too short to start a drag.
        _rig.Tap(Screen(500, 100), Screen(505, 105));  // a small wobble is still a click

        Assert.Equal(["Item"], _clicks);
        Assert.Equal(["begin", "drag 60", "end"], drags.Calls);
    }

    [Fact]
    public void APressOnNoUiFallsThroughToTheNextTarget()
    {
        var world = new WorldTarget();
        _rig.Host.Pointer.Add(world);
        _rig.AddCanvas(0, Button("Corner", new(0, 0), new(200, 200)));
        _rig.Frame();

        _rig.Tap(Screen(100, 100));
        _rig.Tap(Screen(500, 1000));

        Assert.Equal(["Corner"], _clicks);
        // Just one set of events: the tap on the button never got here, while the one beside it
        // came whole, with the move the rig sends between press and release.
        Assert.Equal([PointerKind.Down, PointerKind.Move, PointerKind.Up], world.Kinds);
    }

    [Fact]
    public void APressWhoseReleaseWasLostDoesNotLockTheUi()
    {
        _rig.AddCanvas(0, Button("First", new(0, 0), new(200, 200)), Button("Second", new(0, 400), new(200, 200)));
        _rig.Frame();
        // A press with no release after it, as when the window loses the pointer. The tap that
        // follows uses the same pointer and must start a new press.
        _rig.Host.Input.Post(new PointerEvent(PointerKind.Down, Screen(100, 100)));
        _rig.Frame();

        _rig.Tap(Screen(100, 500));

        Assert.Equal(["Second"], _clicks);
    }

    [Fact]
    public void AHoveringPointerEntersAndLeavesNodesAndAParentKeepsItWhileItIsOverAChild()
    {
        var panel = DrawingRig.UiNode("Panel", new(0, 0), new(1000, 1000), new ColorRect(), new HoverRecorder(_clicks));
        var item = Button("Item", new(100, 100), new(400, 200));
        item.AddComponent(new HoverRecorder(_clicks));
        item.AddChild(new Node("Caption") { UiRect.Fill(), new Tessik.Engine.Text.Label("Item") });
        panel.AddChild(item);
        _rig.AddCanvas(0, panel);
        _rig.Frame();

        // The path goes from outside to the panel, to the item, within the item, and back out. All
        // moves are posted before a single frame, so each has to be handled by itself; taking only
        // the last would raise no event.
        foreach (var (x, y) in new[] { (1050, 1050), (800, 800), (300, 200), (310, 210), (800, 800), (1050, 1050) })
            _rig.Host.Input.Post(new PointerEvent(PointerKind.Move, Screen(x, y)));
        _rig.Frame();

        // Going onto the item gives no panel exit, and coming back no second panel enter.
        Assert.Equal(["Panel enter", "Item enter", "Item exit", "Panel exit"], _clicks);
    }

    [Fact]
    public void APressedPointerLeavesTheButtonItPressedAndALiftedFingerLeavesAll()
    {
        var first = Button("First", new(0, 0), new(400, 200));
        var second = Button("Second", new(0, 400), new(400, 200));
        first.AddComponent(new HoverRecorder(_clicks));
        second.AddComponent(new HoverRecorder(_clicks));
        _rig.AddCanvas(0, first, second);
        _rig.Frame();

        _rig.Tap(Screen(100, 100), Screen(100, 500)); // the mouse, released on the second button, stays over it
        Assert.Equal(["First enter", "First exit", "Second enter"], _clicks);
        _clicks.Clear();

        // A second pointer id stands for a finger. It takes the hover from where the mouse left
        // it, and since a lifted finger is nowhere, the exit follows right after the click.
        foreach (var kind in new[] { PointerKind.Down, PointerKind.Up })
            _rig.Host.Input.Post(new PointerEvent(kind, Screen(100, 100), PointerId: 1));
        _rig.Frame();
        Assert.Equal(["Second exit", "First enter", "First", "First exit"], _clicks);
    }

    [Fact]
    public void TheWheelReachesTheScrollHandlerUnderThePointerAndOffTheUiFallsThrough()
    {
        var world = new WorldTarget();
        _rig.Host.Pointer.Add(world);
        var list = DrawingRig.UiNode("List", new(0, 0), new(1080, 1000), new ColorRect());
        var scrolls = list.AddComponent(new ScrollRecorder());
        list.AddChild(Button("Item", new(0, 0), new(1080, 200)));
        _rig.AddCanvas(0, list);
        _rig.Frame();

        _rig.Host.Input.Post(new PointerEvent(PointerKind.Down, Screen(500, 100)));
        // Sent while the button is held down: the wheel still finds the list through the item
        // under the pointer, and the press does not hold it back.
        _rig.Host.Input.Post(new PointerEvent(PointerKind.Wheel, Screen(500, 100), Wheel: new Vector2(0, -1.5f)));
        _rig.Host.Input.Post(new PointerEvent(PointerKind.Up, Screen(500, 100)));
        _rig.Host.Input.Post(new PointerEvent(PointerKind.Wheel, Screen(500, 1500), Wheel: new Vector2(0, 1)));
        _rig.Frame();

        Assert.Equal(["(0, -1.5) at (500, 100)"], scrolls.Calls);
        // Only the wheel turned below the list arrives here; the press, the release and the first
        // wheel stayed with the UI.
        Assert.Equal([PointerKind.Wheel], world.Kinds);
    }

    /// <summary>
    /// Each button adds its own name to the shared list when clicked. Position and size are in
    /// canvas units, from the parent's top-left corner.
    /// </summary>
    private Node Button(string name, Vector2 position, Vector2 size)
    {
        var button = new Button();
        button.OnClick += () => _clicks.Add(name);
        return DrawingRig.UiNode(name, position, size, new ColorRect(), button);
    }

    /// <summary>
    /// Turns canvas units into window pixels at the rig's default scale of 0.5: (300, 200) becomes
    /// (150, 100). With another window size the factor would no longer fit.
    /// </summary>
    private static Vector2 Screen(float canvasX, float canvasY) => new(canvasX / 2, canvasY / 2);

    private sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Calls { get; } = [];

        public void OnBeginDrag(PointerEventData data) => Calls.Add("begin");

        /// <summary>
        /// Measures from the point of the press, not from the previous event, and rounds to whole
        /// units.
        /// </summary>
        public void OnDrag(PointerEventData data) =>
            Calls.Add($"drag {(data.CanvasPosition - data.PressPosition).Length():0}");

        public void OnEndDrag(PointerEventData data) => Calls.Add("end");
    }

    private sealed class ScrollRecorder : Component, IScrollHandler
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Formatted with the invariant culture, so that -1.5 is written with a point whatever the
        /// machine's settings.
        /// </summary>
        public void OnScroll(PointerEventData data) =>
            Calls.Add(FormattableString.Invariant($"({data.ScrollDelta.X}, {data.ScrollDelta.Y}) at ({data.CanvasPosition.X}, {data.CanvasPosition.Y})"));
    }

    /// <summary>
    /// Writes to the list handed in, so that several recorders and the buttons share one order of
    /// events.
    /// </summary>
    private sealed class HoverRecorder(List<string> calls) : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerEnter(PointerEventData data) => calls.Add($"{Node.Name} enter");

        public void OnPointerExit(PointerEventData data) => calls.Add($"{Node.Name} exit");
    }

    private sealed class WorldTarget : IPointerTarget
    {
        public List<PointerKind> Kinds { get; } = [];

        /// <summary>
        /// Answers true to whatever it is given, so the kinds it has noted are the events the UI
        /// let through.
        /// </summary>
        public bool OnPointer(PointerEvent pointerEvent)
        {
            Kinds.Add(pointerEvent.Kind);
            return true;
        }
    }
}
