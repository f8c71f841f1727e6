/*
 * Holds the saved state of one player and is rebuilt from JSON through its constructor, whose
 * parameters are matched to the saved members by name. Only the level record is stored; the level
 * number is read from it.
 */
using Newtonsoft.Json;
using Tessik.Vintra.Passes;

namespace Tessik.Vintra.Profile;

/// <summary>A player's profile as saved: nickname, user id, image, frame and level.</summary>
public sealed class PlayerProfile
{
    [JsonConstructor]
    public PlayerProfile(string nickname, string uid, int profileImageId, int profileFrameId, GrowthLevel.SaveData? levelSaveData)
    {
        Nickname = nickname;
        UID = uid;
        ProfileImageId = profileImageId;
        ProfileFrameId = profileFrameId;
        // A save without level data gets a fresh record, because Level reads through this field
        // and would throw on null.
        this.levelSaveData = levelSaveData ?? new GrowthLevel.SaveData();
    }

    public string Nickname { get; internal set; }

    public string UID { get; internal set; }

    public int ProfileImageId { get; internal set; }

    public int ProfileFrameId { get; internal set; }

    public GrowthLevel.SaveData levelSaveData;

    [JsonIgnore]
    public int Level => levelSaveData.level;
}
