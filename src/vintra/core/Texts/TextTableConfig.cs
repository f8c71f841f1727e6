using Tessik.Engine.Platform;
using Tessik.Vintra.Config;

namespace Tessik.Vintra.Texts;

/// <summary>The text tables, the supported languages in order, and each language's fonts.</summary>
public sealed class TextTableConfig : VintraConfig
{
    public List<string> tableNames { get; set; } = DefaultTableNames();

    public List<LanguageInfo> languageInfos { get; set; } = DefaultLanguageInfos();

    public List<string> fontTypes { get; set; } = DefaultFontTypes();

    /// <summary>Back to the defaults: the table "Text", English with one Default font and no asset, the type "Default".</summary>
    public new void Reset()
    {
        tableNames = DefaultTableNames();
        languageInfos = DefaultLanguageInfos();
        fontTypes = DefaultFontTypes();
    }

    /// <summary>The language of every entry, in order; a new list on each call.</summary>
    public List<SystemLanguage> SupportedLanguages
    {
        get
        {
            var languages = new List<SystemLanguage>(languageInfos.Count);
            foreach (var info in languageInfos)
                languages.Add(info.language);
            return languages;
        }
    }

    /// <summary>
    /// The font of that type for the language. An unsupported language gives none; a missing type
    /// gives the language's first font; both are logged.
    /// </summary>
    public (FontAsset? fontAsset, FontMaterial? fontMaterial) GetFontInfo(SystemLanguage languageValue, FontType fontType)
    {
        var language = languageInfos.Find(info => info.language == languageValue);
        if (language is null)
        {
            Platform.Log.Error($"Unsupported language: {languageValue}");
            return (null, null);
        }
        var font = language.fontInfos.Find(info => info.type == fontType);
        if (font is null)
        {
            Platform.Log.Error($"Unsupported font type: {languageValue}, {fontType}");
            font = language.fontInfos[0];
        }
        return (font.fontAsset, font.fontMaterial);
    }

    private static List<string> DefaultTableNames() => ["Text"];

    private static List<LanguageInfo> DefaultLanguageInfos() =>
        [new LanguageInfo { language = SystemLanguage.English, fontInfos = [new FontInfo { type = FontType.Default }] }];

    private static List<string> DefaultFontTypes() => ["Default"];
}
