/*
 * Covers the CSV-backed text table: the choice of language, lookup by group and key, placeholder
 * expansion, change events, failed loads and fonts. Tables load on Initialize or on the first
 * lookup, so each test writes its files and preferences before either. Several tests then change
 * the files or the language and look again, to show what is kept and what is read anew.
 */
using Tessik.Engine.Platform;
using Tessik.Vintra.Config;
using Tessik.Vintra.Texts;

namespace Tessik.Vintra.Tests.Texts;

public sealed class TextTableV2Tests : TextFixture
{
    /// <summary>
    /// A saved language that is not supported, such as French or 99, is passed over for the
    /// device's. If that is unsupported or unreadable too, English wins as the first in the
    /// configuration.
    /// </summary>
    [Theory]
    [InlineData(null, "Korean", SystemLanguage.Korean)]
    [InlineData(null, "French", SystemLanguage.English)]
    [InlineData(null, "NotALanguage", SystemLanguage.English)]
    [InlineData(SystemLanguage.English, "Korean", SystemLanguage.English)]
    [InlineData(SystemLanguage.French, "Korean", SystemLanguage.Korean)]
    [InlineData((SystemLanguage)99, "English", SystemLanguage.English)]
    public void TheLanguageIsTheSavedOneThenTheDevicesThenTheFirstSupported(SystemLanguage? saved, string device, SystemLanguage chosen)
    {
        // With null nothing is saved, so the key stays absent.
        if (saved is { } language)
            Platform.Preferences.SetInt(TextTableV2.LANGUAGE_KEY, (int)language);
        Platform.Device = Platform.Device with { SystemLanguage = device };

        TextTableV2.Initialize();

        Assert.Equal(chosen, TextTableV2.Language);
        Assert.Equal(chosen == SystemLanguage.Korean ? "예" : "Yes", TextTableV2.Get("Common/Yes"));
    }

    [Fact]
    public void TextsAreFoundByGroupAndKeyInAnyLanguageAndMissingOnesSayWhichKey()
    {
        Assert.Equal("Yes", TextTableV2.Get("Common", "Yes"));
        Assert.Equal("예", TextTableV2.Get("Common/Yes", SystemLanguage.Korean));
        Assert.Equal("7", TextTableV2.Get("Shop/Count"));
        Assert.Equal("[MISSING TEXT]_Common/No", TextTableV2.Get("Common/No"));
        // A second slash does not split further; the whole key is reported as missing. A key with
        // no slash at all throws instead.
        Assert.Equal("[MISSING TEXT]_Common/Yes/Really", TextTableV2.Get("Common/Yes/Really"));
        Assert.True(TextTableV2.Exists("Common/Yes") && !TextTableV2.Exists("common", "Yes"));
        Assert.Throws<ArgumentOutOfRangeException>(() => TextTableV2.Get("CommonYes"));
        // An unsupported language throws, unlike a missing key, which gives a marker text.
        Assert.Throws<KeyNotFoundException>(() => TextTableV2.Get("Common/Yes", SystemLanguage.French));
        // Keys come in the order of the configured tables, then of their rows.
        Assert.Equal(["Common/Yes", "Common/Level", "Shop/Count"], TextTableV2.GetKeys());
    }

    /// <summary>
    /// An empty parameter value counts as none, and the first of two equal keys wins. Parameters
    /// also reach nested texts: "Gold {[n]}" becomes "Gold 3". A placeholder at the very start of a
    /// nested text is left as it is, hence "{[n]} Gold x3". An opening without its end stays
    /// literal, and "{[n b {[n]}" fills only the inner one.
    /// </summary>
    public static TheoryData<string, TextTableV2.Param[], string> Expansions => new()
    {
        { "Lv.{[value]}", [new("value", 12)], "Lv.12" },
        { "Lv.{[value]}", [], "Lv.{[value]}" },
        { "Lv.{[value]}", [new("value", "")], "Lv.{[value]}" },
        { "{[a]}{[a]}", [new("a", "x"), new("a", "y")], "xx" },
        { "{[$Common/Gold]} x{[n]}", [new("n", 3)], "Gold 3 x3" },
        { "{[$Common/Lead]} x{[n]}", [new("n", 3)], "{[n]} Gold x3" },
        { "{[$Common/None]}!", [], "[MISSING TEXT]_Common/None!" },
        { "a {[n]} b {[n", [new("n", 1)], "a 1 b {[n" },
        { "{[n b {[n]}", [new("n", 1)], "{[n b 1" },
    };

    [Theory]
    [MemberData(nameof(Expansions))]
    public void PlaceholdersTakeParametersAndNestedTexts(string text, TextTableV2.Param[] parameters, string shown)
    {
        // The "-" fills the Korean column, since a row without it would fail the load. Doubled
        // braces stand for single ones in an interpolated string.
        WriteTexts($"T,t,\"{text}\",-\nCommon,Gold,Gold {{[n]}},-\nCommon,Lead,{{[n]}} Gold,-\n");

        Assert.Equal(shown, TextTableV2.Get("T/t", parameters));
    }

    [Fact]
    public void AnExpansionThatFeedsItselfStops()
    {
        WriteTexts("T,value,x{[n]},-\nT,self,a{[$T/self]},-\nT,fan,{[$T/fan]}{[$T/fan]},-\n");

        // Each replacement puts back the placeholder and adds one x. With the x already in the
        // term that makes MaxReplacements + 1, and the last placeholder remains.
        var grown = TextTableV2.Get("T/value", new TextTableV2.Param("n", "x{[n]}"));
        var nested = TextTableV2.Get("T/self");
        // Each level names itself twice, so the work would double with depth. The test is that the
        // call returns, with some placeholders left unexpanded.
        var fanned = TextTableV2.Get("T/fan");

        Assert.Equal(TextTableV2.MaxReplacements + 1, grown.Count(c => c == 'x'));
        Assert.EndsWith("{[n]}", grown);
        Assert.Equal(new string('a', TextTableV2.MaxNestedLookups + 1) + "{[$T/self]}", nested);
        Assert.Contains("{[$T/fan]}", fanned);
    }

    [Fact]
    public void ALanguageChangeIsSavedAndToldAndEachInitialisationDropsTheListeners()
    {
        var told = new List<SystemLanguage>();
        // Must come before the subscription, because Initialize drops listeners.
        TextTableV2.Initialize();
        TextTableV2.OnLanguageChanged += told.Add;

        TextTableV2.ChangeLanguage(SystemLanguage.Korean);

        Assert.Equal([SystemLanguage.Korean], told);
        Assert.Equal("예", TextTableV2.Get("Common/Yes"));
        Assert.Equal((int)SystemLanguage.Korean, Platform.Preferences.GetInt(TextTableV2.LANGUAGE_KEY));

        TextTableV2.Initialize();
        TextTableV2.ChangeLanguage(SystemLanguage.English);
        // The change to English reached nobody: the count is still the one from Korean.
        Assert.Single(told);
    }

    /// <summary>
    /// The first case repeats Common/Yes; the second lacks its Korean cell.
    /// </summary>
    [Theory]
    [InlineData("Common,Yes,Again,또\n")]
    [InlineData("Common,Short,only English\n")]
    public void ARepeatedKeyOrAShortRowFailsTheLoadAndTheNextUseTriesAgain(string badRows)
    {
        WriteTexts("Common,Yes,Yes,예\n" + badRows);

        Assert.ThrowsAny<Exception>(() => TextTableV2.Get("Common/Yes"));

        // A failed load is not remembered, so the next lookup reads the mended file.
        WriteTexts("Common,Yes,Yes,예\n");
        Assert.Equal("Yes", TextTableV2.Get("Common/Yes"));
    }

    [Fact]
    public void AMissingTableFailsTheLoad()
    {
        File.Delete(Path.Combine(ContentRoot, "Tables/More.csv"));

        Assert.Throws<InvalidOperationException>(TextTableV2.Initialize);

        Assert.Equal(["Failed to load table at address Tables/More.csv"], Log.TakeErrors());
    }

    [Fact]
    public void FontsFollowTheLanguageAndAMissingTypeFallsBackToTheFirst()
    {
        var (font, material) = TextTableV2.GetFontAndMaterial(FontType.Outline);
        Assert.Equal(("fonts/main.ttf", 4f), (font!.address, material!.outlineWidth));

        // Korean has no Outline entry, so its first font is used, without a material, and the gap
        // is logged.
        var (hangul, none) = TextTableV2.GetFontAndMaterial(FontType.Outline, SystemLanguage.Korean);
        Assert.Equal(("fonts/hangul.ttf", null), (hangul!.address, none));

        var (unsupported, _) = TextTableV2.GetFontAndMaterial(FontType.Default, SystemLanguage.French);
        Assert.Null(unsupported);

        Assert.Equal(["Unsupported font type: Korean, Outline", "Unsupported language: French"], Log.TakeErrors());
    }

    [Fact]
    public void WithoutAnAssetTheDefaultsServe()
    {
        // The default configuration still names the Text table, so English lookups work, while
        // Korean is no longer supported.
        File.Delete(Path.Combine(ContentRoot, "vintra.configs/text_table_config.json"));

        Assert.Equal("Yes", TextTableV2.Get("Common/Yes"));
        Assert.Equal([SystemLanguage.English], TextTableV2.SupportedLanguages);
        Assert.Equal(["Config of type Tessik.Vintra.Texts.TextTableConfig not found"], Log.TakeErrors());
    }

    [Fact]
    public void ResettingTheAssetRestoresItsDefaults()
    {
        // The loaded asset lists two tables and two languages, so the values below can only come
        // from Reset.
        var config = VintraConfig.Get<TextTableConfig>()!;

        config.Reset();

        Assert.Equal(["Text"], config.tableNames);
        Assert.Equal([SystemLanguage.English], config.SupportedLanguages);
        Assert.Equal(["Default"], config.fontTypes);
        // English is still supported after the reset but has no fonts.
        Assert.Equal((null, null), config.GetFontInfo(SystemLanguage.English, FontType.Default));
    }
}
