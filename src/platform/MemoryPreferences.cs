namespace Tessik.Engine.Platform;

/// <summary>
/// Preferences kept in memory. Integers and strings live apart, as the game reads them apart; a key
/// set as one kind is absent for the other. This store is never written: a store that keeps a file
/// extends it and writes in <see cref="Save"/> when <see cref="Changed"/> is set.
/// </summary>
public class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    protected IReadOnlyDictionary<string, int> Ints => _ints;

    protected IReadOnlyDictionary<string, string> Strings => _strings;

    /// <summary>A value changed since the store was last written.</summary>
    protected bool Changed { get; set; }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        _strings.Remove(key);
        if (_ints.TryGetValue(key, out var old) && old == value)
            return;
        _ints[key] = value;
        Changed = true;
    }

    public string GetString(string key, string defaultValue = "") =>
        _strings.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        if (_strings.TryGetValue(key, out var old) && old == value)
            return;
        _strings[key] = value;
        Changed = true;
    }

    public void DeleteKey(string key) => Changed |= _ints.Remove(key) | _strings.Remove(key);

    public virtual void Save()
    {
    }
}
