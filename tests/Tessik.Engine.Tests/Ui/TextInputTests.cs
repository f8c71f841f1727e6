/*
 * Drives text fields through a real frame loop: a test builds fields with Field, puts them on a
 * canvas, runs a frame, then taps, types and presses keys and reads the outcome from the field,
 * its child nodes and the renderer's wish for text input. Type, Key and the taps work on the same
 * rig, so input goes to whichever field has focus at that moment. Finished edits gather in one
 * list shared by the fields of a test, which makes their order and number checkable.
 */
using System.Numerics;
using Tessik.Engine.Input;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tests.Drawing;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;

namespace Tessik.Engine.Tests.Ui;

public sealed class TextInputTests : IDisposable
{
    // 540 x 960 window: one canvas unit is half a pixel.
    private readonly DrawingRig _rig = new();
    /// <summary>
    /// Holds "name:text" for each finished edit, oldest first. xUnit makes a new instance of the
    /// class per test, so it starts empty.
    /// </summary>
    private readonly List<string> _ended = [];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AClickedFieldTakesTypedTextAndBackspaceWithinItsLimitAndEnterEndsTheEdit()
    {
        var (node, field) = Field("Name", new(100, 100));
        var placeholder = node.Find("Placeholder")!;
        var caret = node.FindDeep("Caret")!;
        field.CharacterLimit = 6;
        _rig.AddCanvas(0, node);
        _rig.Frame();
        Assert.True(placeholder.ActiveSelf);
        Assert.False(caret.ActiveSelf);

        // Keys and text before the field has focus go nowhere.
        Type("lost");
        Assert.Equal("", field.Text);

        _rig.Tap(Screen(200, 150));
        Assert.True(field.IsFocused);
        Assert.True(_rig.Host.Renderer.Input.WantsText);
        Assert.True(caret.ActiveSelf);

        Type("모험");
        Type("가");
        Assert.Equal("모험가", field.Text);
        Assert.False(placeholder.ActiveSelf);
        Assert.Equal("모험가", node.FindDeep("Text")!.GetComponent<Label>()!.Text);
        // The caret sits at the label's left edge when the field is empty, so an offset above 40
        // units shows it moved past the three typed characters.
        Assert.True(caret.GetComponent<UiRect>()!.AnchoredPosition.X > 40, "the caret does not follow the text");

        // A character from beyond the basic plane and a letter with its mark are one character each,
        // for the limit and for Backspace; line breaks never enter a one-line field.
        Type("😀e\u0301\nxyz");
        // With a limit of 6, the three Hangul syllables leave room for three more: the emoji, the
        // e with its mark, and x. The line break is dropped without using up a place, and y and z
        // no longer fit.
        Assert.Equal("모험가😀e\u0301x", field.Text);
        Key("Backspace");
        Key("Backspace");
        // The first Backspace took x and the second took the e together with its mark, though that
        // pair is two chars in the string.
        Assert.Equal("모험가😀", field.Text);
        Key("Backspace");
        Assert.Equal("모험가", field.Text);
        Assert.Empty(_ended);

        Key("Return");
        Assert.Equal(["Name:모험가"], _ended);
        Assert.False(field.IsFocused);
        Assert.False(_rig.Host.Renderer.Input.WantsText);
        Assert.False(caret.ActiveSelf);
        Type("more");
        Key("Backspace");
        Key("Return");
        Assert.Equal("모험가", field.Text);
        // Return without focus must not report a second end, so the list still has its one entry.
        Assert.Equal(["Name:모험가"], _ended);

        // A text set in code keeps the limit too.
        field.Text = "abcdefghij";
        Assert.Equal("abcdef", field.Text);
    }

    [Fact]
    public void APressAnywhereButOnTheFieldEndsItsEditOnlyOnceAndALeavingFieldDropsFocusSilently()
    {
        var (first, firstField) = Field("First", new(100, 100));
        var (second, secondField) = Field("Second", new(100, 400));
        var clicks = 0;
        var button = new Button();
        button.OnClick += () => clicks++;
        var other = DrawingRig.UiNode("Other", new(100, 800), new(400, 200), new ColorRect(), button);
        _rig.AddCanvas(0, first, second, other);
        _rig.Frame();

        _rig.Tap(Screen(200, 150));
        Type("one");
        _rig.Tap(Screen(300, 150)); // on the field again: still editing
        Assert.True(firstField.IsFocused);
        Assert.Empty(_ended);

        _rig.Tap(Screen(200, 900)); // a button elsewhere ends the edit and still gets its click
        Assert.Equal(["First:one"], _ended);
        Assert.Equal(1, clicks);
        Assert.False(_rig.Host.Renderer.Input.WantsText);

        _rig.Tap(Screen(200, 150));
        _rig.Tap(Screen(200, 450)); // the other field takes focus from this one
        // Regaining and losing focus reports an end even though the text stayed "one", hence the
        // repeated entry.
        Assert.Equal(["First:one", "First:one"], _ended);
        Assert.True(secondField.IsFocused);
        Type("two");
        Assert.Equal(("one", "two"), (firstField.Text, secondField.Text));

        // This is pixel (500, 900), inside the window but outside the three nodes.
        _rig.Tap(Screen(1000, 1800)); // on no UI at all
        Assert.Equal(["First:one", "First:one", "Second:two"], _ended);

        // A listener that fails is logged, and the edit still ends.
        secondField.OnEndEdit += _ => throw new InvalidOperationException("boom");
        _rig.Tap(Screen(200, 450));
        Key("Return");
        Assert.False(secondField.IsFocused);
        Assert.Contains(_rig.Log.Errors, e => e.Contains("boom", StringComparison.Ordinal));

        _rig.Tap(Screen(200, 450));
        second.SetActive(false);
        Assert.False(_rig.Host.Renderer.Input.WantsText);
        // Two ends of the first field and two of the second make four; deactivating the focused
        // field added none.
        Assert.Equal(4, _ended.Count);
        Type("gone");
        Assert.Equal("two", secondField.Text);
    }

    /// <summary>
    /// The labels are no raycast targets, so a tap lands on the field's own rectangle. The caret is
    /// a child of the text node, which lets its anchored position be measured from the start of the
    /// text.
    /// </summary>
    private (Node Node, TextInput Field) Field(string name, Vector2 position)
    {
        var text = new Label { FontSize = 40, Horizontal = HorizontalAlign.Left, RaycastTarget = false };
        var hint = new Label("Type here") { FontSize = 40, RaycastTarget = false };
        var caret = new UiRect { Anchor = new Vector2(0, 0.5f), Pivot = new Vector2(0, 0.5f), SizeDelta = new Vector2(4, 40) };
        var field = new TextInput { TextLabel = text, Placeholder = hint, Caret = caret };
        field.OnEndEdit += t => _ended.Add(name + ":" + t);
        var node = DrawingRig.UiNode(name, position, new(600, 200), new ColorRect(), field);
        node.Add(new Node("Placeholder") { UiRect.Fill(), hint });
        node.Add(new Node("Text") { UiRect.Fill(), text, new Node("Caret") { caret, new ColorRect() } });
        return (node, field);
    }

    private void Type(string text)
    {
        _rig.Host.Input.PostText(text);
        _rig.Frame();
    }

    /// <summary>
    /// Press and release are posted before the same frame, so one call counts as one complete
    /// keystroke.
    /// </summary>
    private void Key(string key)
    {
        _rig.Host.Input.Post(new KeyEvent(key, true));
        _rig.Host.Input.Post(new KeyEvent(key, false));
        _rig.Frame();
    }

    /// <summary>
    /// Canvas (200, 150) becomes pixel (100, 75).
    /// </summary>
    private static Vector2 Screen(float canvasX, float canvasY) => new(canvasX / 2, canvasY / 2);
}
