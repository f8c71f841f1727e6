using Tessik.Vintra.Texts;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>Turns wire values into game values: backend time stamps and localised texts.</summary>
public static class PardelUtilities
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>
    /// Epoch milliseconds on the server's wall clock: UTC + 9 hours, no zone attached, the base that
    /// the game clock is compared with.
    /// </summary>
    public static DateTime ToDateTime(long utcTimestampMilliseconds) =>
        Epoch + TimeSpan.FromMilliseconds(utcTimestampMilliseconds) + TimeSpan.FromHours(9);

    public static (string? Title, string? Content) Get(IEnumerable<I18nContent>? i18NContents, string? defaultTitle, string? defaultContent) =>
        Choose(i18NContents?.Select(static c => (c.LanguageCode, c.Title, c.Content)), defaultTitle, defaultContent);

    public static (string? Title, string? Content) Get(IEnumerable<I18nContentDto>? i18NContents, string? defaultTitle, string? defaultContent) =>
        Choose(i18NContents?.Select(static c => (c.LanguageCode, c.Title, c.Content)), defaultTitle, defaultContent);

    /// <summary>The current language as a language-region code.</summary>
    public static string CurrentLanguageCode => LanguageCode(TextTableV2.Language);

    public static string LanguageCode(SystemLanguage language) => language switch
    {
        SystemLanguage.Korean => "ko-KR",
        _ => "en-US",
    };

    // Exact match, then an entry that is a prefix of the current code, then one that starts with it,
    // then en-US; each step scans the whole list. Letter case counts.
    internal static (string? Title, string? Content) Choose(
        IEnumerable<(string? LanguageCode, string? Title, string? Content)>? entries, string? defaultTitle, string? defaultContent, string? current = null)
    {
        if (entries is null)
            return (defaultTitle, defaultContent);
        var list = entries.ToList();
        current ??= CurrentLanguageCode;
        foreach (var test in Steps(current))
            foreach (var entry in list)
                if (entry.LanguageCode is { } code && test(code))
                    return (entry.Title, entry.Content);
        return (defaultTitle, defaultContent);
    }

    private static IEnumerable<Func<string, bool>> Steps(string current)
    {
        yield return code => string.Equals(code, current, StringComparison.Ordinal);
        yield return code => current.StartsWith(code, StringComparison.Ordinal);
        yield return code => code.StartsWith(current, StringComparison.Ordinal);
        yield return static code => string.Equals(code, "en-US", StringComparison.Ordinal);
    }
}
