using Tessik.Vintra.Config;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Profile;

/// <summary>The player's own profile: the defaults of a new profile, the level's exp property and the nickname rules.</summary>
public sealed class MyProfileConfig : VintraConfig
{
    public string defaultNicknamePrefix = "Player";
    public int defaultProfileImageId;
    public int defaultProfileFrameId;
    public PropertyTypeAlias levelExpPropertyType;
    public PropertyTypeAlias nicknameChangeCostType;
    public int nicknameChangeCostAmount;
    public int freeNicknameChangeCount = 1;

    /// <summary>Shortest valid nickname, in UTF-16 units.</summary>
    public int nicknameLengthMin = 2;

    /// <summary>Longest valid nickname, in UTF-16 units.</summary>
    public int nicknameLengthMax = 12;

    public PlayerActionName nickChangeActionName;

    /// <summary>What a nickname change costs beyond the free ones (not a paid amount).</summary>
    public Property NicknameChangeCost => new(nicknameChangeCostType, nicknameChangeCostAmount);
}
