using Tessik.Engine.Nodes;

namespace Tessik.Vintra.Texts;

/// <summary>
/// Binds the text element on its node to a text key, parameters and a font type, and refreshes it
/// on every language change while enabled. Enabling refreshes nothing, since pooled objects are enabled
/// each time they are taken: the element shows what it was built or last set with until the next change.
/// </summary>
public sealed class VNXTextSetter : Component
{
    public string key = "";
    public FontType fontType;
    public List<TextTableV2.Param> parameters = [];

    private ITextElement? _text;
    private bool _onSetText;

    /// <summary>Its place among the setters the text table tells of a language change; -1 while it is not there.</summary>
    internal int ListIndex { get; set; } = -1;

    public void SetText(string group, string key)
    {
        this.key = group + "/" + key;
        RefreshText();
    }

    public void SetFontType(FontType fontType)
    {
        this.fontType = fontType;
        RefreshFont();
    }

    /// <summary>Replaces the parameter of that key where it stands, or appends it.</summary>
    public void SetParam(string key, string value)
    {
        var index = parameters.FindIndex(parameter => string.Equals(parameter.key, key, StringComparison.Ordinal));
        if (index >= 0)
            parameters[index] = new TextTableV2.Param(key, value);
        else
            parameters.Add(new TextTableV2.Param(key, value));
        RefreshText();
    }

    protected override void OnEnable()
    {
        FindText();
        TextTableV2.Join(this);
    }

    protected override void OnDisable() => TextTableV2.Leave(this);

    internal void LanguageChanged()
    {
        RefreshFont();
        RefreshText();
    }

    private void RefreshFont()
    {
        if (FindText() is not { } text)
            return;
        var (font, material) = TextTableV2.GetFontAndMaterial(fontType);
        text.SetFont(font, material);
    }

    private void RefreshText()
    {
        if (string.IsNullOrEmpty(key) || FindText() is not { } text)
            return;
        text.Text = TextTableV2.Get(key, parameters.ToArray());
    }

    private ITextElement? FindText()
    {
        if (!_onSetText)
        {
            _text = GetComponent<ITextElement>();
            _onSetText = true;
        }
        return _text;
    }
}
