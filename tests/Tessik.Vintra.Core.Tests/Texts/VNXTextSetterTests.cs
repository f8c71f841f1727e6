/*
 * Runs VNXTextSetter inside a booted GameHost scene, next to a FakeText that records what it is
 * told. Language changes go from TextTableV2 to the enabled setters, and each of these refreshes
 * the text element on its node. The recorded calls show which part was refreshed and in what
 * order.
 */
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Texts;

namespace Tessik.Vintra.Tests.Texts;

public sealed class VNXTextSetterTests : TextFixture
{
    private readonly GameHost _host = new();
    private readonly FakeText _text = new();
    private readonly VNXTextSetter _setter = new() { key = "Common/Level", fontType = FontType.Default };

    /// <summary>
    /// Initialize drops listeners, so it has to run before Boot enables the setter and makes it
    /// listen.
    /// </summary>
    public VNXTextSetterTests()
    {
        TextTableV2.Initialize();
        _host.Scenes.Register("Main", scene => scene.Add(new Node("Label") { _text, _setter }));
        _host.Boot("Main");
    }

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void EnablingRefreshesNothingAndShowsWhatTheElementWasBuiltWith()
    {
        // "built" is the fake's own starting value, so enabling the setter wrote nothing.
        Assert.Equal("built", _text.Text);
        Assert.Empty(_text.Calls);
    }

    [Fact]
    public void SettingAParameterTwiceKeepsOneAndShowsTheLatest()
    {
        _setter.SetParam("value", "1");
        _setter.SetParam("value", "2");

        Assert.Equal([new TextTableV2.Param("value", "2")], _setter.parameters);
        Assert.Equal("Lv.2", _text.Text);
    }

    [Fact]
    public void ALanguageChangeRefreshesFontThenTextOnlyWhileEnabled()
    {
        _setter.SetParam("value", "5");
        // SetParam has already recorded a text call; clearing leaves only those of the language
        // change.
        _text.Calls.Clear();

        TextTableV2.ChangeLanguage(SystemLanguage.Korean);
        Assert.Equal(["font fonts/hangul.ttf", "text 레벨 5"], _text.Calls);

        _setter.Enabled = false;
        TextTableV2.ChangeLanguage(SystemLanguage.English);
        // Still the two calls from Korean, so the disabled setter heard nothing.
        Assert.Equal(2, _text.Calls.Count);
    }

    [Fact]
    public void OfManySettersALanguageChangeTellsThoseOnAndNoneSwitchedOffOrDroppedByAnInitialisation()
    {
        var texts = new FakeText[4];
        var setters = new VNXTextSetter[4];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = new FakeText();
            setters[i] = new VNXTextSetter { key = "Common/Yes", fontType = FontType.Default };
            _host.Scenes.ActiveScene!.Add(new Node("Label " + i) { texts[i], setters[i] });
        }
        // Setter 0 goes off and on again and must be told; setter 2 stays off and must not.
        // Switching off in the middle of the list must not lose its neighbours 1 and 3.
        setters[0].Enabled = false;
        setters[2].Enabled = false;
        setters[0].Enabled = true;

        TextTableV2.ChangeLanguage(SystemLanguage.Korean);
        Assert.Equal([true, true, false, true], texts.Select(text => text.Calls.Count > 0));

        // The setters remain enabled, yet lose their subscription here, so the change to English
        // reaches none of them.
        TextTableV2.Initialize();
        foreach (var text in texts)
            text.Calls.Clear();
        TextTableV2.ChangeLanguage(SystemLanguage.English);
        Assert.All(texts, text => Assert.Empty(text.Calls));
    }

    [Fact]
    public void SetTextAndSetFontTypeRefreshTheirPart()
    {
        _setter.SetText("Common", "Yes");
        _setter.SetFontType(FontType.Outline);

        // One call each: SetText leaves the font alone and SetFontType leaves the text alone.
        Assert.Equal(["text Yes", "font fonts/main.ttf"], _text.Calls);
        Assert.Equal(4f, _text.Material!.outlineWidth);
    }

    [Fact]
    public void AnEngineLabelTakesTheTextAndTheOutline()
    {
        var label = new Tessik.Engine.Text.Label("built");
        var setter = new VNXTextSetter { key = "Common/Yes", fontType = FontType.Outline };
        _host.Scenes.ActiveScene!.Add(new Node("Engine label") { label, new LabelText(), setter });

        setter.SetFontType(FontType.Outline);
        // No placeholder has this name; the call only serves to make the setter write its text.
        setter.SetParam("unused", "x");

        Assert.Equal("Yes", label.Text);
        Assert.Equal(4f, label.OutlineWidth);
    }

    private sealed class FakeText : Component, ITextElement
    {
        /// <summary>
        /// Set directly, so the starting text is not recorded as a call.
        /// </summary>
        private string _text = "built";

        public List<string> Calls { get; } = [];

        public FontMaterial? Material { get; private set; }

        public string Text
        {
            get => _text;
            set
            {
                _text = value;
                Calls.Add("text " + value);
            }
        }

        public void SetFont(FontAsset? font, FontMaterial? material)
        {
            Material = material;
            Calls.Add("font " + font?.address);
        }
    }
}
