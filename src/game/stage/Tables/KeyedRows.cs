using Tessik.Engine.Platform;
using Tessik.Vintra.Tables;

namespace Tessik.Brenvik.Stage.Tables;

/// <summary>
/// The rows of one table with the keyed look-up that every table list shares: a hit is cached, a
/// miss is logged and not cached, and of two rows with one key the first in file order wins.
/// </summary>
internal sealed class KeyedRows<TKey, TRow>(Func<TRow, TKey> keyOf) where TKey : notnull where TRow : class, new()
{
    private readonly Dictionary<TKey, TRow> _cache = [];

    public List<TRow> Rows { get; private set; } = [];

    /// <summary>Reads the table; a table that cannot be read fails the load.</summary>
    public async Task Load(string tableName)
    {
        var rows = await TableManager.GetAsync<TRow>(tableName)
            ?? throw new InvalidOperationException("Table " + tableName + " failed to load");
        Rows = rows;
        _cache.Clear();
    }

    public TRow? Find(TKey key, Func<TKey, string> missMessage)
    {
        if (_cache.TryGetValue(key, out var cached))
            return cached;
        var comparer = EqualityComparer<TKey>.Default;
        foreach (var row in Rows)
        {
            if (comparer.Equals(keyOf(row), key))
            {
                _cache[key] = row;
                return row;
            }
        }
        Platform.Log.Error(missMessage(key));
        return null;
    }
}
