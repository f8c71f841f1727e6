using System.Collections;

namespace Tessikcorp.Pardel.Client;

/// <summary>
/// A dictionary from a key to a list of values, keys in the order they were first added. Pair-wise
/// <c>Contains</c>, <c>CopyTo</c> and <c>Remove</c> are not supported (so LINQ's copying fails on it), and
/// adding a whole multimap shares its lists.
/// </summary>
public sealed class Multimap<TKey, TValue> : IDictionary<TKey, IList<TValue>>
    where TKey : notnull
{
    private readonly Dictionary<TKey, IList<TValue>> _dictionary;

    public Multimap() => _dictionary = [];

    public Multimap(IEqualityComparer<TKey> comparer) => _dictionary = new Dictionary<TKey, IList<TValue>>(comparer);

    public ICollection<TKey> Keys => _dictionary.Keys;

    public ICollection<IList<TValue>> Values => _dictionary.Values;

    public int Count => _dictionary.Count;

    public bool IsReadOnly => false;

    public IList<TValue> this[TKey key]
    {
        get => _dictionary[key];
        set => _dictionary[key] = value;
    }

    public void Add(TKey key, TValue? value)
    {
        if (value is null)
            return;
        if (_dictionary.TryGetValue(key, out var list))
        {
            list.Add(value);
            return;
        }
        if (!_dictionary.TryAdd(key, new List<TValue> { value }))
            throw new InvalidOperationException("Could not add value to Multimap.");
    }

    public void Add(TKey key, IList<TValue>? value)
    {
        if (value is null || value.Count == 0)
            return;
        if (_dictionary.TryGetValue(key, out var list))
        {
            foreach (var item in value)
                list.Add(item);
            return;
        }
        if (!_dictionary.TryAdd(key, new List<TValue>(value)))
            throw new InvalidOperationException("Could not add values to Multimap.");
    }

    /// <summary>Stores the list object itself under a new key.</summary>
    public void Add(KeyValuePair<TKey, IList<TValue>> item)
    {
        if (!_dictionary.TryAdd(item.Key, item.Value))
            throw new InvalidOperationException("Could not add values to Multimap.");
    }

    /// <summary>Adds each key of the other with its list (shared, not copied); stops at the first key already present.</summary>
    public void Add(Multimap<TKey, TValue> add)
    {
        foreach (var item in add)
            Add(item);
    }

    public bool TryAdd(TKey key, IList<TValue> values) => _dictionary.TryAdd(key, values);

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool TryGetValue(TKey key, out IList<TValue> value) => _dictionary.TryGetValue(key, out value!);

    public bool Remove(TKey key) => _dictionary.Remove(key);

    public bool TryRemove(TKey key, out IList<TValue>? value) => _dictionary.Remove(key, out value);

    public void Clear() => _dictionary.Clear();

    public void CopyTo(Array array, int index) => ((ICollection)_dictionary).CopyTo(array, index);

    public bool Contains(KeyValuePair<TKey, IList<TValue>> item) => throw new NotImplementedException();

    public void CopyTo(KeyValuePair<TKey, IList<TValue>>[] array, int arrayIndex) => throw new NotImplementedException();

    public bool Remove(KeyValuePair<TKey, IList<TValue>> item) => throw new NotImplementedException();

    public IEnumerator<KeyValuePair<TKey, IList<TValue>>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
