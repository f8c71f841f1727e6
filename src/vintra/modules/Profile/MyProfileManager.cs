using R3;
using Tessik.Engine.Injection;
using Tessik.Vintra.Config;
using Tessik.Vintra.Events;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Passes;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Profile;

/// <summary>
/// The player's own profile: made with a default nickname on first use, renamed after the nickname
/// check (free a configured number of times, then for a cost), and levelled by an exp property.
/// Every nickname goes to the backend's receiver when one is bound.
/// </summary>
public sealed class MyProfileManager : IDisposable
{
    public const string SaveKey = "my_profile_manager";
    public const string LevelTableName = "player_level_exp";

    private readonly MyProfileConfig _config;
    private readonly SaveData _saveData;
    private readonly PropertyManager _propertyManager;
    private readonly IServerNicknameSetter? _serverNicknameSetter;
    private readonly INicknameFilter _nicknameFilter;
    private readonly Subject<Unit> _onNicknameChanged = new();
    private readonly Subject<Unit> _onProfileImageChanged = new();

    public MyProfileManager(SaveDataManager saveDataManager, GrowthLevel.Factory growthLevelFactory, PropertyManager propertyManager,
        [Inject(Optional = true)] IMyUIDProvider? myUidProvider, [Inject(Optional = true)] INicknameFilter? nicknameFilter,
        [Inject(Optional = true)] IServerNicknameSetter? serverNicknameSetter)
    {
        _config = VintraConfig.Get<MyProfileConfig>() ?? throw new InvalidOperationException("The profile needs a MyProfileConfig asset.");
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        _propertyManager = propertyManager;
        _serverNicknameSetter = serverNicknameSetter;
        _nicknameFilter = nicknameFilter ?? new DefaultNicknameFilter(_config);

        var providedId = IdOf(myUidProvider);
        if (_saveData.myProfile is null)
        {
            var id = providedId ?? Guid.NewGuid().ToString("D");
            var nickname = _config.defaultNicknamePrefix + (id.Length > 4 ? id[..4] : id);
            _saveData.myProfile = new PlayerProfile(nickname, id, _config.defaultProfileImageId, _config.defaultProfileFrameId, new GrowthLevel.SaveData());
        }
        else if (providedId is not null && providedId != _saveData.myProfile.UID)
        {
            _saveData.myProfile.UID = providedId;
        }

        var levels = Rows.Of<GrowthLevel.TableEntry>(LevelTableName);
        levels.Sort(static (a, b) => a.level.CompareTo(b.level));
        GrowthLevel = growthLevelFactory.Create(PropertyType.Get(_config.levelExpPropertyType), levels.ConvertAll(static row => row.req_exp),
            _saveData.myProfile.levelSaveData);
        if (_serverNicknameSetter is not null)
            _serverNicknameSetter.Nickname = _saveData.myProfile.Nickname;
    }

    public GrowthLevel GrowthLevel { get; }

    public string Name => Profile.Nickname;

    public string Cuid => Profile.UID;

    public int ProfileImageId => Profile.ProfileImageId;

    public int ProfileFrameId => Profile.ProfileFrameId;

    public bool IsNickChangeFree => _saveData.nicknameChangeCount < _config.freeNicknameChangeCount;

    public Observable<Unit> OnNicknameChanged => _onNicknameChanged;

    /// <summary>Fires for image and frame changes alike.</summary>
    public Observable<Unit> OnProfileImageChanged => _onProfileImageChanged;

    private PlayerProfile Profile => _saveData.myProfile!;

    public Task<NicknameFilterResult> CheckNickname(string nickname) => _nicknameFilter.Check(nickname);

    /// <summary>Checks, pays when the change is not free, renames; a failed check or payment changes nothing.</summary>
    public async Task<NicknameChangeResult> ChangeNickname(string nickname)
    {
        var check = await CheckNickname(nickname);
        if (!check.isValid)
            return new NicknameChangeResult(false, NicknameChangeResultFailureType.InvalidNickname, check.failureMessage);
        // Decided after the check, on the main thread: two changes cannot both take the last free one.
        if (!IsNickChangeFree && !_propertyManager.TryUse(_config.NicknameChangeCost, _config.nickChangeActionName))
            return new NicknameChangeResult(false, NicknameChangeResultFailureType.NotAffordable, null);
        Profile.Nickname = nickname;
        _saveData.nicknameChangeCount++;
        if (_serverNicknameSetter is not null)
            _serverNicknameSetter.Nickname = nickname;
        _onNicknameChanged.OnNext(Unit.Default);
        return new NicknameChangeResult(true, default, null);
    }

    /// <summary>Whether the image is unlocked is not checked.</summary>
    public void ChangeProfileImage(int newProfileImageId)
    {
        Profile.ProfileImageId = newProfileImageId;
        _onProfileImageChanged.OnNext(Unit.Default);
    }

    /// <summary>Whether the frame is unlocked is not checked; announced on the image stream.</summary>
    public void ChangeProfileFrame(int newProfileFrameId)
    {
        Profile.ProfileFrameId = newProfileFrameId;
        _onProfileImageChanged.OnNext(Unit.Default);
    }

    public void Dispose() => GrowthLevel.Dispose();

    // No provider, no id, or the services layer's "none" before it knows one: no id.
    private static string? IdOf(IMyUIDProvider? provider) =>
        provider?.MyUID is { Length: > 0 } id && id != "none" ? id : null;

    public sealed class SaveData
    {
        public PlayerProfile? myProfile;
        public int nicknameChangeCount;
    }
}
