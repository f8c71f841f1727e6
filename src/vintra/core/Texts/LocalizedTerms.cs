namespace Tessik.Vintra.Texts;

/// <summary>
/// The small term store under the deprecated <see cref="TextTable"/>: translations by term and
/// language name, a current language, global parameter sources and "{[name]}" parameters.
/// </summary>
public static class LocalizedTerms
{
    private static readonly Dictionary<string, Dictionary<string, string>> Terms = new(StringComparer.Ordinal);
    private static readonly List<IParameterSource> Sources = [];

    /// <summary>Asked for a parameter's value when the caller gave none; null lets the next source answer.</summary>
    public interface IParameterSource
    {
        string? GetParameterValue(string name);
    }

    public static string CurrentLanguage { get; set; } = nameof(SystemLanguage.English);

    public static void Add(string term, string languageName, string translation)
    {
        if (!Terms.TryGetValue(term, out var translations))
            Terms[term] = translations = new Dictionary<string, string>(StringComparer.Ordinal);
        translations[languageName] = translation;
    }

    public static void AddParameterSource(IParameterSource source) => Sources.Add(source);

    /// <summary>The translation in the language (the current one when null), global parameters applied when asked; null when there is none.</summary>
    public static string? Translate(string term, string? languageName = null, bool applyParameters = true)
    {
        if (!Terms.TryGetValue(term, out var translations) || !translations.TryGetValue(languageName ?? CurrentLanguage, out var text))
            return null;
        return applyParameters ? Apply(text, null) : text;
    }

    /// <summary>Replaces each "{[name]}" by the map's value, else by a global source's; unknown names stay.</summary>
    public static string Apply(string text, IReadOnlyDictionary<string, string>? parameters)
    {
        var p = Placeholder.Find(text, 0, out var end, out var name);
        while (p >= 0)
        {
            var value = parameters is not null && parameters.TryGetValue(name, out var given) ? given : FromSources(name);
            if (value is not null)
            {
                text = Placeholder.Replace(text, p, end, value);
                p += value.Length;
            }
            else
            {
                p = end + 2;
            }
            p = Placeholder.Find(text, p, out end, out name);
        }
        return text;
    }

    public static void Reset()
    {
        Terms.Clear();
        Sources.Clear();
        CurrentLanguage = nameof(SystemLanguage.English);
    }

    private static string? FromSources(string name)
    {
        foreach (var source in Sources)
            if (source.GetParameterValue(name) is { } value)
                return value;
        return null;
    }
}
