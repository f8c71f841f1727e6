using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Properties;

/// <summary>The game's own "property_types": every alias member is registered under its own name.</summary>
public sealed class PropertyContentTests : CoreFixture
{
    [Fact]
    public void EveryAliasMemberIsAShippedPropertyType()
    {
        UseShippedContent("vintra.configs/table_config.json", "Tables/property_types.csv", "Tables/Text.csv");
        PropertyType.Load();

        Assert.Equal(35, PropertyType.GetAll().Count);
        foreach (var member in Enum.GetValues<PropertyTypeAlias>())
            Assert.Equal(member, PropertyType.Get(member).Alias);
        Assert.Equal(10101, PropertyType.Get(PropertyTypeAlias.Weapon_Normal_01_Common).id);
        Assert.Equal(30115, PropertyType.Get(PropertyTypeAlias.Ring_Normal_01_Mythic4).id);
        Assert.All(PropertyType.GetAll(PropertyTypeGroup.Equipment), type => Assert.Equal(type.id % 100, type.rarity));

        var texts = TableManager.Get("Text")!.Select(row => $"{row["group"]}/{row["key"]}").ToHashSet();
        Assert.All(PropertyType.GetAll(), type =>
        {
            Assert.Contains(type.nameKey!, texts);
            Assert.Contains(type.descriptionKey!, texts);
        });
    }
}
