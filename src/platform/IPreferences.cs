namespace Tessik.Engine.Platform;

/// <summary>A small store of integers and strings, kept in memory and written whole.</summary>
public interface IPreferences
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>Writes the store if it changed since the last write; a failed write is logged and tried again at the next save.</summary>
    void Save();
}
