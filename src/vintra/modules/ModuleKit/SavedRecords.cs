namespace Tessik.Vintra.ModuleKit;

/// <summary>Per-item records in a module's save object: made on first use, never removed.</summary>
public static class SavedRecords
{
    /// <summary>The record under the key, added as a new one when the map has none.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> records, TKey key)
        where TKey : notnull where TValue : new()
    {
        if (!records.TryGetValue(key, out var record))
        {
            record = new TValue();
            records.Add(key, record);
        }
        return record;
    }
}
