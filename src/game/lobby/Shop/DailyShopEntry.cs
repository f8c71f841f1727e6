using Tessik.Vintra.Tables;

namespace Tessik.Brenvik.Lobby.Shop;

/// <summary>A row of the built-in table "daily_shop": what a product gives, what it costs and how often it is drawn.</summary>
public struct DailyShopEntry
{
    [CSVColumn] public int id;
    [CSVColumn] public string goodsType;
    [CSVColumn] public int goodsAmount;
    [CSVColumn] public string priceType;
    [CSVColumn] public int priceAmount;
    [CSVColumn] public int weight;
}

/// <summary>Where the shop's entries come from; a new list on every call.</summary>
public interface IDailyShopEntryProvider
{
    List<DailyShopEntry> GetDailyShopRawEntries();
}

/// <summary>The entries of the built-in resource "daily_shop".</summary>
public sealed class DefaultDailyShopEntryProvider : IDailyShopEntryProvider
{
    public const string ResourcePath = "daily_shop";

    public List<DailyShopEntry> GetDailyShopRawEntries() => CSVReader.ReadResource<DailyShopEntry>(ResourcePath);
}
