using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Profile;

/// <summary>A profile image: a property type of the image group, unlocked by obtaining it.</summary>
public sealed class PlayerProfileImage(PropertyType type, bool isUnlocked)
{
    public PropertyType Type { get; } = type;

    public bool IsUnlocked { get; internal set; } = isUnlocked;

    public int Id => Type.id;

    public string? NameKey => Type.nameKey;

    public string? DescKey => Type.descriptionKey;

    public string? IconPath => Type.iconPath;
}

/// <summary>A profile frame: a property type of the frame group, unlocked by obtaining it.</summary>
public sealed class PlayerProfileFrame(PropertyType type, bool isUnlocked)
{
    public PropertyType Type { get; } = type;

    public bool IsUnlocked { get; internal set; } = isUnlocked;

    public int Id => Type.id;

    public string? NameKey => Type.nameKey;

    public string? DescKey => Type.descriptionKey;

    public string? IconPath => Type.iconPath;
}
