using System.Globalization;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Vintra.Texts;

namespace Tessik.Brenvik.Stage.Texts;

/// <summary>
/// The floating texts' wording, looked up once per text key, language and villager type with a mark where
/// the number goes; each number is then written into a reused buffer. A number holds no placeholder, so
/// this reads exactly as the table's own lookup with the number as parameter, without allocating.
/// </summary>
public static class FloatingTextFormat
{
    // A private-use character that no text of the table holds.
    private const char Mark = '\uE000';

    private static readonly Dictionary<(string Key, SystemLanguage Language, VillagerType? Type), string> Wordings = [];
    private static char[] _buffer = new char[64];

    /// <summary>The text of <paramref name="key"/> with "value" set to <paramref name="value"/>; valid until the next call.</summary>
    public static ReadOnlySpan<char> Format(string key, int value, VillagerType? villagerType = null)
    {
        var wording = Wording(key, villagerType);
        var marks = wording.AsSpan().Count(Mark);
        var length = wording.Length + marks * 11;
        if (_buffer.Length < length)
            _buffer = new char[length * 2];
        var written = 0;
        foreach (var c in wording)
        {
            if (c != Mark)
            {
                _buffer[written++] = c;
                continue;
            }
            value.TryFormat(_buffer.AsSpan(written), out var digits, default, CultureInfo.InvariantCulture);
            written += digits;
        }
        return _buffer.AsSpan(0, written);
    }

    /// <summary>Looks up the wordings of the building texts in the current language ahead of their first show.</summary>
    public static void MakeAhead()
    {
        Wording(BuildingFloatingTextPoint.DamageKey, null);
        Wording(BuildingFloatingTextPoint.EarnGoldKey, null);
        foreach (var type in Enum.GetValues<VillagerType>())
            Wording(BuildingFloatingTextPoint.VillagerSpawnKey, type);
    }

    /// <summary>Forgets the wordings, for a table read anew.</summary>
    public static void Reset() => Wordings.Clear();

    private static string Wording(string key, VillagerType? villagerType)
    {
        var id = (key, TextTableV2.Language, villagerType);
        if (Wordings.TryGetValue(id, out var wording))
            return wording;
        var value = new TextTableV2.Param("value", Mark.ToString());
        wording = villagerType is { } type
            ? TextTableV2.Get(key, value, new TextTableV2.Param("villagerType", "Villager" + type))
            : TextTableV2.Get(key, value);
        Wordings[id] = wording;
        return wording;
    }
}
