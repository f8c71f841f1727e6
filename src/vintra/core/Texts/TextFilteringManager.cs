using System.Text.RegularExpressions;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Texts;

/// <summary>
/// Judges a text the player typed (a nickname): no blanks, only Latin letters, digits, Hangul
/// syllables and white space, and none of the banned words of the table "text_filter". The
/// first failing test gives its message from the text table.
/// </summary>
public static partial class TextFilteringManager
{
    public const string TableName = "text_filter";

    private static List<string>? _bannedWords;

    public static Task<(bool isValid, string message)> IsValid(string? text) => Task.FromResult(Check(text));

    /// <summary>Start-up hook after the first scene: the banned words are read again at the next check.</summary>
    public static void ResetOnFirstSceneLoaded() => _bannedWords = null;

    public static void Reset() => _bannedWords = null;

    private static (bool, string) Check(string? text)
    {
        var bannedWords = _bannedWords ??= LoadBannedWords();
        // Only the space character makes a text blank, as it is what splits a name into words on screen;
        // other white space inside (a tab) passes here and in the character test.
        if (string.IsNullOrWhiteSpace(text) || text.Contains(' ', StringComparison.Ordinal))
            return (false, TextTableV2.Get("TextFilter/BlankSpace"));
        if (Disallowed().IsMatch(text))
            return (false, TextTableV2.Get("TextFilter/InvalidCharacter"));
        var lower = text.ToLowerInvariant();
        foreach (var word in bannedWords)
            if (lower.Contains(word, StringComparison.Ordinal))
                return (false, TextTableV2.Get("TextFilter/BannedWordIncluded") + "(\"" + word + "\")");
        return (true, "");
    }

    // An empty word would be found in every text; it is left out.
    private static List<string> LoadBannedWords()
    {
        var words = new List<string>();
        foreach (var row in TableManager.Get<BannedTextData>(TableName) ?? [])
            if (!string.IsNullOrEmpty(row.bannedWord))
                words.Add(row.bannedWord.ToLowerInvariant());
        return words;
    }

    [GeneratedRegex(@"[^a-zA-Z0-9가-힣\s]")]
    private static partial Regex Disallowed();

    public sealed class BannedTextData
    {
        [CSVColumn] public string bannedWord = "";
    }
}
