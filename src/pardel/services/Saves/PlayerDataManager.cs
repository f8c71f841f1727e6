using Newtonsoft.Json.Linq;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Vintra.Saves;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>
/// Keeps the save store's linked document on the backend, as the player's game data, with an
/// enciphered local backup. A flag remembers an upload that has not been confirmed, together with
/// the account it belongs to, so that the next load of that account prefers the backup. One upload
/// is in flight at a time; a save meanwhile replaces the waiting document.
/// </summary>
public sealed class PlayerDataManager : ISaveDataSaver, IServerNicknameSetter
{
    public const string NotUploadedKey = "player_data_not_uploaded";
    public const string NotUploadedUidKey = "player_data_not_uploaded_uid";
    public const string DamagedSuffix = ".damaged";

    private readonly AuthManager _authManager;
    private PrivatePlayerDto? _privatePlayerDto;
    private JObject? _lastSyncedData;
    private readonly string _device;
    private string? _country;
    private readonly FileSaveDataSaver _backupSaver;

    // The body waiting for the upload in flight, and whether one is in flight.
    private Outgoing? _waiting;
    private bool _uploading;

    public PlayerDataManager(AuthManager authManager)
    {
        _authManager = authManager;
        _backupSaver = new FileSaveDataSaver(useEncryption: true, FileSaveDataSaver.BackupFileName);
        _device = Platform.Device.DeviceModel;
        LookUpCountry().Forget("The country lookup");
    }

    public string? Nickname { get; set; }

    public bool IsNotUploaded
    {
        get => Platform.Preferences.GetInt(NotUploadedKey) == 1;
        set => Platform.Preferences.SetInt(NotUploadedKey, value ? 1 : 0);
    }

    /// <summary>The last document known to be on the server, or null before the first load or upload.</summary>
    internal JObject? LastSyncedData => _lastSyncedData;

    internal string? Country => _country;

    internal bool IsUploading => _uploading;

    public async Task<JObject> LoadAsync()
    {
        if (IsNotUploaded && await TryLoadBackup() is { } backup)
            return backup;

        var api = await PardelApis.PlayerApi;
        var player = await RequestHandler.Request(
            () => api.GetPlayersAsync(),
            static (RootPrivatePlayerDto? r) => r?.Data ?? throw new InvalidOperationException("The player reply carries no data."));
        _privatePlayerDto = player;
        var document = new JObject();
        if (player.GameData is { } gameData)
            foreach (var (key, value) in gameData)
                document.Add(key, AsObject(value));
        _lastSyncedData = document;
        return document;
    }

    // The backup belongs to the account that wrote it. A backup of another account, or one that is
    // missing or unreadable, gives way to the server's copy, so the next save cannot wipe it.
    private async Task<JObject?> TryLoadBackup()
    {
        var prefs = Platform.Preferences;
        var owner = prefs.HasKey(NotUploadedUidKey) ? prefs.GetString(NotUploadedUidKey) : null;
        if (owner is not null && !string.Equals(owner, _authManager.UID, StringComparison.Ordinal))
        {
            Platform.Log.Info("The local backup belongs to another account; loading from the server.");
            _backupSaver.Delete();
            ClearFlag();
            return null;
        }
        if (!Platform.Files.Exists(_backupSaver.FilePath))
        {
            Platform.Log.Warning("An upload was pending but there is no local backup; loading from the server.");
            return null;
        }
        try
        {
            return await _backupSaver.LoadAsync();
        }
        catch (Exception exception)
        {
            Platform.Log.Warning($"The local backup cannot be read ({exception.Message}); it was moved aside and the server's copy is loaded.");
            Platform.Files.Delete(_backupSaver.FilePath + DamagedSuffix);
            Platform.Files.Move(_backupSaver.FilePath, _backupSaver.FilePath + DamagedSuffix);
            return null;
        }
    }

    /// <summary>Writes the backup, marks the upload pending and starts it; returns before anything is sent.</summary>
    public void Save(JObject document)
    {
        var snapshot = new Dictionary<string, object?>();
        foreach (var property in document.Properties())
            snapshot[property.Name] = property.Value.DeepClone();
        try
        {
            _backupSaver.Save(document);
        }
        catch (Exception exception)
        {
            // Nothing is sent and the flag is left as it was.
            RequestHandler.LogFailure(exception);
            return;
        }
        IsNotUploaded = true;
        Platform.Preferences.SetString(NotUploadedUidKey, _authManager.UID ?? "");
        RequestUpload(new Outgoing(snapshot, IsDelete: false));
    }

    /// <summary>Clears the game data on the server and forgets the backup and the pending flag, so the reset stays.</summary>
    public void Delete()
    {
        _backupSaver.Delete();
        ClearFlag();
        RequestUpload(new Outgoing([], IsDelete: true));
    }

    private void ClearFlag()
    {
        IsNotUploaded = false;
        Platform.Preferences.DeleteKey(NotUploadedUidKey);
    }

    // The body waits for the upload in flight, replacing an older waiting one.
    private void RequestUpload(Outgoing outgoing)
    {
        _waiting = outgoing;
        if (!_uploading)
            PumpUploads().Forget("The player data upload");
    }

    private async Task PumpUploads()
    {
        _uploading = true;
        try
        {
            while (_waiting is { } outgoing)
            {
                _waiting = null;
                try
                {
                    await Send(outgoing);
                }
                catch (Exception exception)
                {
                    // The flag stays set and the backup keeps the document.
                    if (!outgoing.IsDelete)
                        RequestHandler.LogFailure(exception);
                    continue;
                }
                if (outgoing.IsDelete)
                    continue;
                _lastSyncedData = ToDocument(outgoing.GameData);
                // Only the newest document's success clears the flag.
                if (_waiting is null)
                    ClearFlag();
            }
        }
        finally
        {
            _uploading = false;
        }
    }

    private async Task Send(Outgoing outgoing)
    {
        var api = await PardelApis.PlayerApi;
        var body = outgoing.IsDelete
            ? new PlayerUpdateReqDto(gameData: [])
            : new PlayerUpdateReqDto(name: Nickname, country: _country, device: _device, clientVersion: Platform.Device.AppVersion, gameData: outgoing.GameData);
        await RequestHandler.Request(() => api.EditPlayersWithHttpInfoAsync(body), static response => response);
    }

    private async Task LookUpCountry()
    {
        try
        {
            _country = await CountryChecker.GetCountry();
        }
        catch (Exception exception)
        {
            Platform.Log.Warning("The country lookup failed: " + exception.Message);
        }
    }

    private static JObject ToDocument(Dictionary<string, object?> gameData)
    {
        var document = new JObject();
        foreach (var (key, value) in gameData)
            document.Add(key, AsObject(value));
        return document;
    }

    private static JObject AsObject(object? value) => value switch
    {
        JObject json => (JObject)json.DeepClone(),
        null => throw new InvalidCastException("A game-data value is null, not a JSON object."),
        _ => JToken.FromObject(value) as JObject ?? throw new InvalidCastException("A game-data value is not a JSON object."),
    };

    private sealed record Outgoing(Dictionary<string, object?> GameData, bool IsDelete);
}
