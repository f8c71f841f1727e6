using Tessik.Vintra.Config;
using Tessik.Vintra.Properties;

namespace Tessik.Brenvik.Lobby.Icons;

/// <summary>
/// The configuration asset "PropertyIconConfig": the frame sprite of each rarity and the icon template
/// of each property group. Sprites are atlas keys, templates template addresses.
/// </summary>
public sealed class PropertyIconConfig : VintraConfig
{
    public List<RarityFrame> rarityFrames = [];
    public List<PropertyIconVariant> propertyIconVariants = [];
    public string defaultPropertyIconTemplate = "";

    /// <summary>The frame of the first entry of that rarity; with none, the first entry's.</summary>
    public string GetFrame(int rarity)
    {
        foreach (var frame in rarityFrames)
            if (frame.rarity == rarity)
                return frame.sprite;
        return rarityFrames[0].sprite;
    }

    /// <summary>
    /// The first variant whose group, ANDed with the asked group, gives the asked group; else the default.
    /// A test of bits, so the group Default (0) takes the first variant of the list, as meant.
    /// </summary>
    public string GetPropertyIconTemplate(PropertyTypeGroup typeGroup)
    {
        foreach (var variant in propertyIconVariants)
            if (((int)variant.typeGroup & (int)typeGroup) == (int)typeGroup)
                return variant.iconTemplate;
        return defaultPropertyIconTemplate;
    }

    protected override void Validate()
    {
        if (rarityFrames.Count == 0)
            throw new InvalidDataException("It lists no rarity frame.");
        if (string.IsNullOrEmpty(defaultPropertyIconTemplate))
            throw new InvalidDataException("It names no default icon template.");
    }

    public sealed class RarityFrame
    {
        public int rarity;
        public string sprite = "";
    }

    public sealed class PropertyIconVariant
    {
        public PropertyTypeGroup typeGroup;
        public string iconTemplate = "";
    }
}
