/*
 * Covers the static PropertyType registry and the Property values built on it: loading, lookup,
 * adding and deleting, arithmetic, and JSON. The constructor writes a small table and loads it, so
 * the tests start from the same types. A type can be found by alias or by group and id, and the
 * two ways differ for the duplicate alias: Coin leads to id 3, while group Default with id 1 still
 * leads to the earlier row. The JSON tests pass a Property through Holder and
 * PropertyJsonConverter.
 */
using System.Numerics;
using Newtonsoft.Json;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Properties;

public sealed class PropertyTypeTests : CoreFixture
{
    public PropertyTypeTests()
    {
        // The configuration names the folder of the tables, so it and the CSV file must both exist
        // before Load runs.
        WriteContent("vintra.configs/tables.json", """{ "kind": "TableConfig", "rootFolderAddress": "Tables" }""");
        WriteContent("Tables/property_types.csv", """
            group,id,alias,rarity,iconPath,nameKey,descriptionKey
            Default,1,Coin,1,Icons/Coin.png,Property/Coin_Name,Property/Coin_Description
            Equipment,10101,Weapon_Normal_01_Common,1,Icons/W.png,Equipment/W_Name,Equipment/W_Description
            Default,2,Diamond,1,Icons/Diamond.png,Property/Diamond_Name,Property/Diamond_Description
            12345,7,Ticket,0,,,
            Default,3,Coin,2,,,
            """);
        PropertyType.Load();
    }

    [Fact]
    public void LoadRegistersTheRowsGroupByGroupAndTheLaterRowOfAnAliasWins()
    {
        // The 4 in the message equals the number of distinct aliases. By group and id there are
        // five types, because both Coin rows are kept there.
        Assert.Equal("Vintra.PropertyType: PropertyType 4개 로드되었습니다.", Assert.Single(Log.Infos, i => i.StartsWith("Vintra.PropertyType", StringComparison.Ordinal)));
        // Groups come in the order of their first row, and rows keep their order within a group.
        // Diamond and the second Coin therefore move ahead of the Equipment row.
        Assert.Equal(["Coin", "Diamond", "Coin", "Weapon_Normal_01_Common", "Ticket"], PropertyType.GetAll().Select(t => t.alias));
        Assert.Equal(3, PropertyType.Get("Coin").id);
        Assert.Equal(1, PropertyType.Get(PropertyTypeGroup.Default, 1).id);
        Assert.Same(PropertyType.Get(PropertyTypeGroup.Equipment, 10101), (PropertyType)PropertyTypeAlias.Weapon_Normal_01_Common);
        Assert.Equal("Icons/Diamond.png", PropertyType.Get("Diamond").iconPath);
        Assert.Equal((PropertyTypeGroup)12345, PropertyType.Get("Ticket").group);
    }

    [Fact]
    public void LookupsOfUnregisteredTypesFail()
    {
        // Aliases are case-sensitive: Coin is registered, coin is not.
        Assert.Throws<KeyNotFoundException>(() => PropertyType.Get("coin"));
        Assert.Throws<KeyNotFoundException>(() => PropertyType.Get(PropertyTypeGroup.Default, 99));
        Assert.Throws<KeyNotFoundException>(() => PropertyType.Get(PropertyTypeAlias.Stamina));
        Assert.Throws<KeyNotFoundException>(() => PropertyType.GetAll((PropertyTypeGroup)5));
        Assert.Throws<KeyNotFoundException>(() => PropertyType.DeleteType("Nothing"));
    }

    /// <summary>
    /// A known name gives its member and an unknown one gives 0. Numeric text is taken as the value
    /// itself, so "2106033", the number behind Coin, yields Coin. A comma list gives 0, where a
    /// plain Enum.TryParse would combine the two values.
    /// </summary>
    [Theory]
    [InlineData("Coin", PropertyTypeAlias.Coin)]
    [InlineData("Ticket", (PropertyTypeAlias)0)]
    [InlineData("2106033", PropertyTypeAlias.Coin)]
    [InlineData("-5", (PropertyTypeAlias)(-5))]
    [InlineData("Coin, Diamond", (PropertyTypeAlias)0)]
    public void AliasMemberFollowsTheAliasText(string alias, PropertyTypeAlias expected) =>
        Assert.Equal(expected, PropertyType.AddType((PropertyTypeGroup)77, 1, alias).Alias);

    [Fact]
    public void AddAndDeleteKeepBothRegistriesInStep()
    {
        // Id 1 belonged to the first Coin row, whose place Gold takes. The alias Coin isn't
        // affected, as it already led to id 3.
        var added = PropertyType.AddType(PropertyTypeGroup.Default, 1, "Gold");
        Assert.Same(added, PropertyType.Get(PropertyTypeGroup.Default, 1));
        Assert.Equal(["Gold", "Diamond", "Coin"], PropertyType.GetAll(PropertyTypeGroup.Default).Select(t => t.alias)); // replaced in place

        PropertyType.DeleteType(PropertyTypeGroup.Default, 1);
        Assert.Throws<KeyNotFoundException>(() => PropertyType.Get("Gold"));
        PropertyType.DeleteType("Diamond");
        Assert.Throws<KeyNotFoundException>(() => PropertyType.Get(PropertyTypeGroup.Default, 2));
    }

    [Fact]
    public void PropertiesFromAliasTextsReadThePaidPrefixOnlyInTheTwoArgumentForm()
    {
        var paid = new Property("[p]Diamond", 5);
        Assert.True(paid.isPaid);
        Assert.Same(PropertyType.Get("Diamond"), paid.type);
        // The three-argument form looks up the whole text, prefix included, and no alias has that
        // name.
        Assert.Throws<KeyNotFoundException>(() => new Property("[p]Diamond", 5, true));
        Assert.False(new Property("Diamond", 5).isPaid);
        Assert.True(new Property(PropertyTypeGroup.Default, 2, 1, true).isPaid);
        Assert.False(default(Property).IsValid);
    }

    [Fact]
    public void OperatorsKeepTheTypeAndDropThePaidFlag()
    {
        var coin = PropertyType.Get("Coin");
        var a = new Property(coin, 7, isPaid: true);

        Assert.Equal(new Property(coin, 10), a + new Property(coin, 3));
        Assert.False((a + a).isPaid);
        // BigInteger division cuts toward zero: -7 / 2 is -3, not -4.
        Assert.Equal(-3, (new Property(coin, -7) / 2).amount);
        Assert.Equal(21, (a * 3).amount);
        // The left side is paid and the right side isn't, so == looks at type and amount alone.
        // That is why the dropped flag needs its own assertion above.
        Assert.True(a == new Property(coin, 7));
        Assert.True(a != new Property(PropertyType.Get("Diamond"), 7));
        Assert.Equal("PropertyType이 다릅니다.", Assert.Throws<InvalidOperationException>(() => a - new Property(PropertyType.Get("Diamond"), 1)).Message);
        Assert.Throws<DivideByZeroException>(() => a / 0);
    }

    public sealed class Holder
    {
        public Property reward;
    }

    private static readonly JsonSerializerSettings Settings = new() { Converters = { new PropertyJsonConverter() } };

    /// <summary>
    /// An attribute can't hold a BigInteger, so a null amount stands for the thirty-digit number
    /// that the test parses itself. A missing amount reads as 0, and a missing alias leaves the
    /// type null.
    /// </summary>
    [Theory]
    [InlineData("""{"reward":{"property_alias":"Diamond","amount":42}}""", "Diamond", 42)]
    [InlineData("""{"reward":{"property_alias":"Diamond","amount":"-123456789012345678901234567890"}}""", "Diamond", null)]
    [InlineData("""{"reward":{"property_alias":"Diamond"}}""", "Diamond", 0)]
    [InlineData("""{"reward":{"amount":"9","extra":1}}""", null, 9)]
    public void ReadingAPropertyTakesAliasAndAmount(string json, string? alias, int? amount)
    {
        var reward = JsonConvert.DeserializeObject<Holder>(json, Settings)!.reward;

        Assert.Equal(alias, reward.type?.alias);
        Assert.Equal(amount is null ? BigInteger.Parse("-123456789012345678901234567890") : amount.Value, reward.amount);
        Assert.False(reward.isPaid);
    }

    /// <summary>
    /// An explicit null fails, although leaving out the same field is accepted. An unknown alias
    /// and a fraction such as 1.5 fail too.
    /// </summary>
    [Theory]
    [InlineData("""{"reward":{"property_alias":"Nope","amount":"1"}}""")]
    [InlineData("""{"reward":{"property_alias":null,"amount":"1"}}""")]
    [InlineData("""{"reward":{"property_alias":"Coin","amount":null}}""")]
    [InlineData("""{"reward":{"property_alias":"Coin","amount":"1.5"}}""")]
    public void ReadingABadPropertyFails(string json) =>
        Assert.ThrowsAny<Exception>(() => JsonConvert.DeserializeObject<Holder>(json, Settings));

    [Fact]
    public void WritingAPropertyDropsThePaidFlag()
    {
        var json = JsonConvert.SerializeObject(new Holder { reward = new Property("[p]Coin", 1500) }, Settings);
        Assert.Equal("""{"reward":{"property_alias":"Coin","amount":"1500"}}""", json);
        // Without a type the alias is left out, but the amount is still written, as the text "0".
        Assert.Equal("""{"reward":{"amount":"0"}}""", JsonConvert.SerializeObject(new Holder(), Settings));
    }

    [Fact]
    public void AMissingTableLeavesTheRegistriesEmpty()
    {
        // The constructor has already filled the registries, so this second Load must also clear
        // the earlier types and not merely add none.
        File.Delete(Path.Combine(ContentRoot, "Tables/property_types.csv"));
        PropertyType.Load();

        Assert.Empty(PropertyType.GetAll());
        Assert.Contains("PropertyType 0개", Log.Infos[^1]);
        // Taking the error marks it as expected; one left in the log would fail the test.
        Assert.Contains("property_types", Assert.Single(Log.TakeErrors()));
    }
}
