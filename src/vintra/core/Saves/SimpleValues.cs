/*
 * Gives callers small named values without a save class of their own. The constructor fetches one
 * SaveData from the SaveDataManager, and the getters, setters and deletes work on its
 * dictionaries, so changes stay in memory until the manager's Save writes them. A getter for a
 * missing name returns the caller's default and stores nothing.
 */
namespace Tessik.Vintra.Saves;

/// <summary>
/// Named integers, floats, flags, texts and times in one shared save object. Each kind is its own
/// key space. Times are stored in their 64-bit tick form, kind included.
/// </summary>
public sealed class SimpleValues
{
    public const string SaveKey = "SimpleValues";

    private readonly SaveData _saveData;

    /// <summary>
    /// SaveData has no LocalSave mark, so its values are saved to the linked document. Unless the
    /// key is already live or in the local document, Get throws when no saver is linked yet.
    /// </summary>
    public SimpleValues(SaveDataManager saveDataManager) => _saveData = saveDataManager.Get<SaveData>(SaveKey);

    public int GetInt(string key, int defaultValue = 0) => _saveData.ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => _saveData.floats.GetValueOrDefault(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) => _saveData.bools.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _saveData.strings.GetValueOrDefault(key, defaultValue);

    /// <summary>
    /// FromBinary restores the kind; a local time is stored as a UTC instant and comes back in the
    /// reading machine's zone.
    /// </summary>
    public DateTime GetDateTime(string key, DateTime defaultValue) =>
        _saveData.times.TryGetValue(key, out var binary) ? DateTime.FromBinary(binary) : defaultValue;

    public bool HaveDateTime(string key) => _saveData.times.ContainsKey(key);

    public void SetInt(string key, int value) => _saveData.ints[key] = value;

    public void SetFloat(string key, float value) => _saveData.floats[key] = value;

    public void SetBool(string key, bool value) => _saveData.bools[key] = value;

    public void SetString(string key, string value) => _saveData.strings[key] = value;

    public void SetDateTime(string key, DateTime value) => _saveData.times[key] = value.ToBinary();

    public void DeleteInt(string key) => _saveData.ints.Remove(key);

    public void DeleteFloat(string key) => _saveData.floats.Remove(key);

    public void DeleteBool(string key) => _saveData.bools.Remove(key);

    public void DeleteString(string key) => _saveData.strings.Remove(key);

    public void DeleteDateTime(string key) => _saveData.times.Remove(key);

    public sealed class SaveData
    {
        /// <summary>
        /// Json.NET uses these field names as member names, so renaming one leaves its stored
        /// values unread.
        /// </summary>
        public Dictionary<string, int> ints = [];
        public Dictionary<string, float> floats = [];
        public Dictionary<string, bool> bools = [];
        public Dictionary<string, string> strings = [];
        public Dictionary<string, long> times = [];
    }
}
