using System.Globalization;
using System.Numerics;
using Tessik.Engine.Input;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;

namespace Tessik.Engine.Ui;

/// <summary>
/// A one-line text field. A click gives it focus; while it has focus it takes typed text (as the platform
/// composed it, in any script) and Backspace, and shows a blinking caret after its text. Enter, or a press
/// anywhere else, ends the edit and raises <see cref="OnEndEdit"/> with the text. Its parts are handed in:
/// the label that shows the text (left-aligned, so that the caret follows it), the placeholder shown while
/// the text is empty, and the caret, a child of the text label's node anchored at its left middle.
/// </summary>
public sealed class TextInput : Component, IPointerClickHandler
{
    private const double BlinkSeconds = 0.5;

    private string _text = "";
    private double _focusedAt;
    private bool _listening;

    public Label? TextLabel { get; set; }

    public Label? Placeholder { get; set; }

    public UiRect? Caret { get; set; }

    /// <summary>The most characters the text may hold, counted as a reader counts them; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Raised with the text when an edit ends, by Enter or by focus leaving the field.</summary>
    public event Action<string>? OnEndEdit;

    public string Text
    {
        get => _text;
        set
        {
            _text = Fit(Clean(value ?? ""));
            Show();
        }
    }

    public bool IsFocused => Host.Renderer.Input.Focused == this;

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    /// <summary>Gives the field focus, ending the edit of any other field.</summary>
    public void Focus()
    {
        if (IsInteractable)
            Host.Renderer.Input.Focus(this);
    }

    /// <summary>Ends the edit when the field has focus.</summary>
    public void EndEdit()
    {
        if (IsFocused)
            Host.Renderer.Input.Focus(null);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData data) => Focus();

    protected internal override void Start() => Show();

    protected internal override void Update()
    {
        if (Caret is null)
            return;
        var focused = IsFocused;
        var on = focused && (Time.UnscaledTime - _focusedAt) % (2 * BlinkSeconds) < BlinkSeconds;
        if (Caret.Node.ActiveSelf != on)
            Caret.Node.SetActive(on);
        if (on)
            Caret.AnchoredPosition = new Vector2(_text.Length == 0 ? 0 : TextLabel?.Block?.Size.Width ?? 0, Caret.AnchoredPosition.Y);
    }

    // The field leaving the screen drops its focus without ending the edit: nobody is left to read it.
    protected internal override void OnDisable()
    {
        if (IsFocused)
            Host.Renderer.Input.Focus(null, endEdit: false);
        Listen(false);
        if (Caret is not null)
            Caret.Node.SetActive(false);
    }

    // Called by the UI input when focus comes to the field or leaves it.
    internal void Focused(bool focused, bool endEdit)
    {
        Listen(focused);
        _focusedAt = Time.UnscaledTime;
        if (!focused && endEdit)
        {
            try
            {
                OnEndEdit?.Invoke(_text);
            }
            catch (Exception exception)
            {
                Platform.Platform.Log.Error($"Ending the edit of '{Node.Name}' failed: {exception.Message}", exception);
            }
        }
    }

    private void Listen(bool on)
    {
        if (on == _listening)
            return;
        _listening = on;
        if (on)
        {
            Host.Input.TextTyped += Type;
            Host.Input.KeyPressed += Press;
        }
        else
        {
            Host.Input.TextTyped -= Type;
            Host.Input.KeyPressed -= Press;
        }
    }

    private void Type(string typed)
    {
        _text = Fit(_text + Clean(typed));
        _focusedAt = Time.UnscaledTime;
        Show();
    }

    private void Press(KeyEvent key)
    {
        if (!key.Down)
            return;
        switch (key.Key)
        {
            case "Backspace":
                if (_text.Length > 0)
                {
                    // A whole character goes: a surrogate pair or a letter with its marks, not half of one.
                    var starts = StringInfo.ParseCombiningCharacters(_text);
                    _text = _text[..starts[^1]];
                    _focusedAt = Time.UnscaledTime;
                    Show();
                }
                break;
            case "Return" or "Keypad Enter":
                EndEdit();
                break;
        }
    }

    private void Show()
    {
        if (TextLabel is not null)
            TextLabel.Text = _text;
        if (Placeholder is not null && Placeholder.Node.ActiveSelf != (_text.Length == 0))
            Placeholder.Node.SetActive(_text.Length == 0);
    }

    private string Fit(string text)
    {
        if (CharacterLimit <= 0)
            return text;
        var starts = StringInfo.ParseCombiningCharacters(text);
        return starts.Length <= CharacterLimit ? text : text[..starts[CharacterLimit]];
    }

    // A one-line field keeps no line breaks, tabs or other control characters.
    private static string Clean(string text)
    {
        if (!text.Any(char.IsControl))
            return text;
        return string.Concat(text.Where(c => !char.IsControl(c)));
    }
}
