using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Sdk.Popups;

/// <summary>Picks its label's text by the device's language; with no pair for it the template's text stays.</summary>
public sealed class TessikMultiLangText : Component
{
    public List<TextPair> texts = [];

    private Label? _text;
    private int _index = -1;

    public int Index => _index;

    protected override void Start()
    {
        _text = GetComponent<Label>();
        var language = EnginePlatform.Device.SystemLanguage;
        _index = texts.FindIndex(pair => pair.language == language);
        if (_index >= 0 && _text is not null)
            _text.Text = texts[_index].text;
    }

    /// <summary>Shows the next pair's text, round the list.</summary>
    public void NextText()
    {
        if (texts.Count == 0)
            return;
        _text ??= GetComponent<Label>();
        _index = (_index + 1) % texts.Count;
        if (_text is not null)
            _text.Text = texts[_index].text;
    }

    public sealed record TextPair(string language, string text);
}
