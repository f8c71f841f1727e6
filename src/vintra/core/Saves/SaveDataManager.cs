using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessik.Engine.Platform;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Saves;

/// <summary>
/// The keyed save store. Services fetch one live save object by key and change it in place;
/// <see cref="Save"/> writes every live object into the local document ("save.vnx", classes marked
/// <see cref="LocalSaveAttribute"/>) or the linked one (everything else) and hands both to their savers.
/// </summary>
public sealed class SaveDataManager
{
    private static JsonSerializer _jsonSerializer = NewSerializer();

    private readonly OrderedDictionary<string, LiveSave> _saveDatas = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, bool> _isLocalSaveType = [];
    private readonly FileSaveDataSaver _localSaveDataSaver;
    private JObject _localSaveDocument;
    private ISaveDataSaver? _remoteSaveDataSaver;
    private JObject? _remoteSaveDocument;
    private bool _isLocked;

    public SaveDataManager()
    {
        _localSaveDataSaver = new FileSaveDataSaver(useEncryption: true, FileSaveDataSaver.LocalFileName);
        _localSaveDocument = LoadLocalDocument(_localSaveDataSaver);
    }

    /// <summary>Whether a linked saver and its document are in place.</summary>
    public bool IsLinked => _remoteSaveDocument is not null;

    /// <summary>Appends a converter to the serializer that every store shares.</summary>
    public static void AddJsonConverter(JsonConverter jsonConverter) => _jsonSerializer.Converters.Add(jsonConverter);

    /// <summary>
    /// Start-up hook after the first scene, and the tests' reset: a fresh serializer with the property
    /// converter alone, so that a store built before the hook writes the same form as one built after it.
    /// </summary>
    public static void ResetSerializer() => _jsonSerializer = NewSerializer();

    /// <summary>Deletes the local save file; no store in memory changes.</summary>
    public static void ClearLocalData() =>
        Platform.Files.Delete(Path.Combine(Platform.PersistentDataPath, FileSaveDataSaver.LocalFileName));

    /// <summary>
    /// The key's live object: read from the local document, else the linked one, else new. A member
    /// stored as JSON null reads as null, and is written as null again while it stays so.
    /// </summary>
    public T Get<T>(string key) where T : new()
    {
        if (_saveDatas.TryGetValue(key, out var live))
            return (T)live.Value!;
        var member = Member(_localSaveDocument, key);
        if (member is null && _remoteSaveDocument is null)
            throw new InvalidOperationException($"Save key {key} was fetched before the save store was linked.");
        member ??= Member(_remoteSaveDocument!, key);
        var value = member is null ? new T() : member.ToObject<T>(_jsonSerializer);
        _saveDatas.Add(key, new LiveSave(value, typeof(T)));
        return value!;
    }

    public void Save()
    {
        if (_isLocked)
            return;

        // Convert everything first: a failing object leaves both documents as they were.
        var trees = new JToken[_saveDatas.Count];
        for (var i = 0; i < trees.Length; i++)
            trees[i] = _saveDatas.GetAt(i).Value.Value is { } value ? JToken.FromObject(value, _jsonSerializer) : JValue.CreateNull();
        for (var i = 0; i < trees.Length; i++)
        {
            var (key, live) = _saveDatas.GetAt(i);
            if (IsLocalSaveType(live.Value?.GetType() ?? live.FetchedAs))
                _localSaveDocument[key] = trees[i];
            else if (_remoteSaveDocument is not null)
                _remoteSaveDocument[key] = trees[i];
        }

        _localSaveDataSaver.Save(_localSaveDocument);
        if (_remoteSaveDataSaver is not null && _remoteSaveDocument is not null)
            _remoteSaveDataSaver.Save(_remoteSaveDocument);
    }

    public void Delete(string key)
    {
        _saveDatas.Remove(key);
        _localSaveDocument.Remove(key);
        _remoteSaveDocument?.Remove(key);
        Save();
    }

    public void DeleteAll()
    {
        _saveDatas.Clear();
        _localSaveDocument = new JObject();
        if (_remoteSaveDocument is not null)
            _remoteSaveDocument = new JObject();
        Save();
    }

    /// <summary>Forgets everything and deletes both stored documents, whatever the lock.</summary>
    public void Reset()
    {
        _saveDatas.Clear();
        _localSaveDocument = new JObject();
        _localSaveDataSaver.Delete();
        if (_remoteSaveDataSaver is not null)
        {
            _remoteSaveDocument = new JObject();
            _remoteSaveDataSaver.Delete();
        }
    }

    public void Lock(bool isLocked) => _isLocked = isLocked;

    /// <summary>
    /// Loads the saver's document and only then makes saver and document the linked pair; a failed
    /// load changes nothing, so no later save can write a stale or empty document over the player's data.
    /// </summary>
    public async Task LinkAsync(ISaveDataSaver saveDataSaver)
    {
        var document = await saveDataSaver.LoadAsync();
        _remoteSaveDataSaver = saveDataSaver;
        _remoteSaveDocument = document;
    }

    /// <summary>Links the second local file, blocking the caller until its document is loaded.</summary>
    public void LinkFileDataSaver(bool useEncryption = true)
    {
        var saver = new FileSaveDataSaver(useEncryption, FileSaveDataSaver.LinkedFileName);
        Task.Run(() => LinkAsync(saver)).GetAwaiter().GetResult();
    }

    private static JsonSerializer NewSerializer()
    {
        var serializer = JsonSerializer.Create();
        serializer.Converters.Add(new PropertyJsonConverter());
        return serializer;
    }

    private static JToken? Member(JObject document, string key) =>
        document.TryGetValue(key, StringComparison.Ordinal, out var member) ? member : null;

    private bool IsLocalSaveType(Type type)
    {
        if (!_isLocalSaveType.TryGetValue(type, out var local))
        {
            local = type.IsDefined(typeof(LocalSaveAttribute), inherit: true);
            _isLocalSaveType.Add(type, local);
        }
        return local;
    }

    // A damaged local file is moved aside, never overwritten, and the game starts empty; a file
    // that cannot be read at all (or moved) fails the construction, as it would be lost otherwise.
    private static JObject LoadLocalDocument(FileSaveDataSaver saver)
    {
        try
        {
            return Task.Run(saver.LoadAsync).GetAwaiter().GetResult();
        }
        catch (SaveFileDamagedException exception)
        {
            var aside = Platform.Files.MoveAside(saver.FilePath);
            Platform.Log.Error($"Local save file is unreadable ({exception.InnerException?.Message ?? exception.Message}); moved to {aside}, starting with an empty local document.");
            return new JObject();
        }
    }

    /// <summary>A live save object, null when it was stored as null, with the class it was fetched as.</summary>
    private readonly record struct LiveSave(object? Value, Type FetchedAs);
}
