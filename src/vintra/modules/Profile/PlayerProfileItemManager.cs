/*
 * Loads the saved sets of unlocked ids and builds one image or frame object for each property type
 * of the two configured groups. Obtain and Set both end in Unlock, which picks the image or the
 * frame side by the type's group. The unlock state is held twice, in the saved id sets and in the
 * IsUnlocked flags of the objects, and the two are written together. Balances are answered from
 * the saved sets.
 */
using System.Numerics;
using Tessik.Engine.Platform;
using Tessik.Vintra.Config;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Profile;

/// <summary>
/// Which profile images and frames are unlocked: the handler of the two configured groups, whose
/// properties unlock the image or frame of their id whatever their amount.
/// </summary>
public sealed class PlayerProfileItemManager : IPropertyHandler
{
    public const string SaveKey = "player_profile_item_manager";

    private readonly PlayerProfileConfig _config;
    private readonly SaveData _saveData;
    private readonly List<PlayerProfileImage> _images = [];
    private readonly List<PlayerProfileFrame> _frames = [];

    public PlayerProfileItemManager(SaveDataManager saveDataManager)
    {
        // Loaded before the items are built, since their IsUnlocked flags start from these sets.
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        _config = VintraConfig.Get<PlayerProfileConfig>() ?? throw new InvalidOperationException("The profile needs a PlayerProfileConfig asset.");
        var groups = new List<PropertyTypeGroup>(2);
        if (IsUsable(_config.profileImageGroup, nameof(PlayerProfileConfig.profileImageGroup)))
        {
            groups.Add(_config.profileImageGroup);
            foreach (var type in PropertyType.GetAll(_config.profileImageGroup))
                _images.Add(new PlayerProfileImage(type, _saveData.unlockedImages.Contains(type.id)));
        }
        if (IsUsable(_config.profileFrameGroup, nameof(PlayerProfileConfig.profileFrameGroup)))
        {
            groups.Add(_config.profileFrameGroup);
            foreach (var type in PropertyType.GetAll(_config.profileFrameGroup))
                _frames.Add(new PlayerProfileFrame(type, _saveData.unlockedFrames.Contains(type.id)));
        }
        // Holds the groups that passed IsUsable, so an unset group is not claimed by this handler.
        HandlingGroups = groups;
    }

    public IReadOnlyList<PropertyTypeGroup> HandlingGroups { get; }

    public IReadOnlyList<PlayerProfileImage> Images => _images;

    public IReadOnlyList<PlayerProfileFrame> Frames => _frames;

    public void UnlockImage(int imageId)
    {
        // The id is saved even if no listed image carries it; the loop then finds nothing to flag.
        // Unlocking the same id twice changes nothing, as the set keeps it once.
        _saveData.unlockedImages.Add(imageId);
        foreach (var image in _images)
            if (image.Id == imageId)
                image.IsUnlocked = true;
    }

    public void UnlockFrame(int frameId)
    {
        _saveData.unlockedFrames.Add(frameId);
        foreach (var frame in _frames)
            if (frame.Id == frameId)
                frame.IsUnlocked = true;
    }

    public void Obtain(Property property) => Unlock(property);

    /// <summary>Unlocks like a grant: even a set to 0.</summary>
    public void Set(Property property) => Unlock(property);

    public void Use(Property property) => throw new NotImplementedException("Profile images and frames are not spent.");

    /// <summary>
    /// The balance tells ownership, not an amount: an image granted five times still reads 1, a
    /// locked one reads 0.
    /// </summary>
    public BigInteger GetBalance(PropertyType type)
    {
        // Comes before the group comparisons because a group left unset in the config equals
        // Default, and a currency would then be taken for an image or frame.
        if (type.group == PropertyTypeGroup.Default)
            return BigInteger.Zero;
        if (type.group == _config.profileImageGroup)
            return _saveData.unlockedImages.Contains(type.id) ? BigInteger.One : BigInteger.Zero;
        if (type.group == _config.profileFrameGroup)
            return _saveData.unlockedFrames.Contains(type.id) ? BigInteger.One : BigInteger.Zero;
        return BigInteger.Zero;
    }

    // Left unset, a group reads as Default: handling it would take the currencies over, so every coin
    // would read 0 and be lost on a grant. Such a group is logged and gets no images or frames.
    private static bool IsUsable(PropertyTypeGroup group, string field)
    {
        if (group != PropertyTypeGroup.Default)
            return true;
        Platform.Log.Error($"PlayerProfileItemManager: {field} is the group Default; it is not handled and has no items.");
        return false;
    }

    private void Unlock(Property property)
    {
        var type = property.type!;
        // The same guard as in GetBalance: without it, a coin could have its id saved as an
        // unlocked image when the image group is unset.
        if (type.group == PropertyTypeGroup.Default)
            return;
        if (type.group == _config.profileImageGroup)
            UnlockImage(type.id);
        else if (type.group == _config.profileFrameGroup)
            UnlockFrame(type.id);
    }

    public sealed class SaveData
    {
        public HashSet<int> unlockedImages = [];
        public HashSet<int> unlockedFrames = [];
    }
}
