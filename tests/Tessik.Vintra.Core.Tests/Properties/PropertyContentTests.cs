/*
 * Checks the shipped property type table against the code that names its rows. One test loads the
 * real configuration and CSV tables into the static PropertyType registry, then compares ids, text
 * keys and icon paths with the alias enum, the Text table and the content folder. The other needs
 * no content: it recomputes the alias values with NameHash, so a renamed member with a stale
 * number is noticed.
 */
using Tessik.Engine.Platform;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Properties;

/// <summary>The game's own "property_types": every alias member is registered under its own name, with its texts and icon.</summary>
public sealed class PropertyContentTests : CoreFixture
{
    [Fact]
    public void EveryAliasMemberIsAShippedPropertyType()
    {
        UseShippedContent("vintra.configs/table_config.json", "Tables/property_types.csv", "Tables/Text.csv");
        PropertyType.Load();

        Assert.Equal(126, PropertyType.GetAll().Count);
        foreach (var member in Enum.GetValues<PropertyTypeAlias>())
            Assert.Equal(member, PropertyType.Get(member).Alias);
        Assert.Equal(10101, PropertyType.Get(PropertyTypeAlias.Weapon_Normal_01_Common).id);
        Assert.Equal(30115, PropertyType.Get(PropertyTypeAlias.Ring_Normal_01_Mythic4).id);
        // An equipment id ends in its rarity as two digits: 10101 % 100 = 1, and 30115 % 100 = 15.
        Assert.All(PropertyType.GetAll(PropertyTypeGroup.Equipment), type => Assert.Equal(type.id % 100, type.rarity));

        var texts = TableManager.Get("Text")!.Select(row => $"{row["group"]}/{row["key"]}").ToHashSet();
        var shipped = new FolderContent(FolderContent.FindDefaultRoot());
        Assert.All(PropertyType.GetAll(), type =>
        {
            Assert.Contains(type.nameKey!, texts);
            Assert.Contains(type.descriptionKey!, texts);
            Assert.True(shipped.Exists(type.iconPath!), $"{type.alias}: no icon at {type.iconPath}");
        });
    }

    // Every value follows one rule (h = h * 31 + character), so a member added later is checked as well.
    [Fact]
    public void EveryAliasMemberIsTheHashOfItsNameAndNoneIsZero()
    {
        foreach (var member in Enum.GetValues<PropertyTypeAlias>())
        {
            Assert.Equal(NameHash(member.ToString()), (int)member);
            Assert.NotEqual(0, (int)member);
        }
        Assert.Equal((int)PropertyTypeGroup.Equipment, NameHash("Equipment"));
        Assert.Equal(0, (int)PropertyTypeGroup.Default);
    }

    /// <summary>
    /// The int wraps on overflow, so a long name still gives a repeatable value, which may be
    /// negative. For "AB" the result is 65 * 31 + 66 = 2081.
    /// </summary>
    private static int NameHash(string name)
    {
        var hash = 0;
        foreach (var character in name)
            hash = unchecked(hash * 31 + character);
        return hash;
    }
}
