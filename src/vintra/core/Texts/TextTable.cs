namespace Tessik.Vintra.Texts;

/// <summary>The older text service over the term store; kept for callers not yet moved.</summary>
[Obsolete("Use TextTableV2 instead")]
public static class TextTable
{
    // Nested texts that name themselves would recurse without end; deeper ones stay as written.
    private const int MaxDepth = 16;

    private static bool _isGlobalParamsManagerAdded;
    private static int _depth;

    /// <summary>Start-up hook after the first scene.</summary>
    public static void Initialize() => _isGlobalParamsManagerAdded = false;

    public static bool Exists(string key, string language) =>
        LocalizedTerms.Translate(key, language, applyParameters: false) is not null;

    /// <summary>The term in the current language, nested texts and then the parameters applied; a repeated parameter key throws.</summary>
    public static string Get(string key, params Param[] parameters)
    {
        if (!_isGlobalParamsManagerAdded)
        {
            LocalizedTerms.AddParameterSource(new GlobalParamsManager());
            _isGlobalParamsManagerAdded = true;
        }
        var translation = LocalizedTerms.Translate(key);
        if (translation is null)
            return TextTableV2.MissingPrefix + key;
        if (parameters.Length == 0)
            return translation;
        var map = new Dictionary<string, string>(parameters.Length, StringComparer.Ordinal);
        foreach (var parameter in parameters)
            map.Add(parameter.key, parameter.value);
        return LocalizedTerms.Apply(translation, map);
    }

    public readonly record struct Param(string key, string value)
    {
        public Param(string key, int value) : this(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
        }
    }

    /// <summary>Answers "$key" parameters with the nested text; other names are left to other sources.</summary>
    public sealed class GlobalParamsManager : LocalizedTerms.IParameterSource
    {
        public string? GetParameterValue(string name)
        {
            if (!name.StartsWith('$') || _depth >= MaxDepth)
                return null;
            _depth++;
            try
            {
                return Get(name[1..]);
            }
            finally
            {
                _depth--;
            }
        }
    }
}
