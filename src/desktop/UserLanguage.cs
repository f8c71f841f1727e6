using System.Globalization;

namespace Tessik.Desktop;

/// <summary>
/// The user's UI language by its name in the language list ("Korean", "English", ..., "Unknown"). On Linux it
/// comes from the first of LC_ALL, LC_MESSAGES and LANG that is set, as programs there choose the language
/// of their messages; elsewhere from the user's UI culture.
/// </summary>
public static class UserLanguage
{
    public const string Unknown = "Unknown";

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private static readonly Dictionary<string, string> ByCode = new(StringComparer.Ordinal)
    {
        ["af"] = "Afrikaans",
        ["ar"] = "Arabic",
        ["eu"] = "Basque",
        ["be"] = "Belarusian",
        ["bg"] = "Bulgarian",
        ["ca"] = "Catalan",
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["nl"] = "Dutch",
        ["en"] = "English",
        ["et"] = "Estonian",
        ["fo"] = "Faroese",
        ["fi"] = "Finnish",
        ["fr"] = "French",
        ["de"] = "German",
        ["el"] = "Greek",
        ["he"] = "Hebrew",
        ["iw"] = "Hebrew",
        ["hu"] = "Hungarian",
        ["is"] = "Icelandic",
        ["id"] = "Indonesian",
        ["in"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["lv"] = "Latvian",
        ["lt"] = "Lithuanian",
        ["no"] = "Norwegian",
        ["nb"] = "Norwegian",
        ["nn"] = "Norwegian",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["sh"] = "SerboCroatian",
        ["sr"] = "SerboCroatian",
        ["hr"] = "SerboCroatian",
        ["bs"] = "SerboCroatian",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["es"] = "Spanish",
        ["sv"] = "Swedish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
        ["hi"] = "Hindi",
    };

    public static string Read() => OperatingSystem.IsLinux()
        ? FromEnvironment(Environment.GetEnvironmentVariable)
        : FromLocale(CultureInfo.CurrentUICulture.Name);

    /// <summary>An empty variable counts as unset; with none set the locale is "C", whose messages are English.</summary>
    public static string FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in LocaleVariables)
            if (variable(name) is { Length: > 0 } locale)
                return FromLocale(locale);
        return FromLocale("C");
    }

    /// <summary>A locale ("ko_KR.UTF-8", "sr_RS@latin") or a culture name ("pt-BR", "zh-Hant-TW").</summary>
    public static string FromLocale(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        var parts = (end < 0 ? locale : locale[..end]).Split('_', '-');
        var code = parts[0].ToLowerInvariant();
        if (code is "c" or "posix")
            return "English";
        if (code == "zh")
            return Chinese(parts);
        return ByCode.TryGetValue(code, out var language) ? language : Unknown;
    }

    // The script decides where it is named; otherwise the region: Taiwan, Hong Kong and Macao write traditional characters.
    private static string Chinese(string[] parts)
    {
        foreach (var part in parts.AsSpan(1))
        {
            switch (part.ToUpperInvariant())
            {
                case "HANS" or "CN" or "SG" or "MY":
                    return "ChineseSimplified";
                case "HANT" or "TW" or "HK" or "MO":
                    return "ChineseTraditional";
            }
        }
        return "Chinese";
    }
}
