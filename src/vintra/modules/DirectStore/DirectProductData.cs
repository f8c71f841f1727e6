using Tessik.Vintra.Tables;

namespace Tessik.Vintra.DirectStores;

/// <summary>A row of "bm_direct_store": the offer the game activates by id, its store product, its hours on sale and its template.</summary>
public struct DirectProductData
{
    [CSVColumn] public int id;
    [CSVColumn] public string iapId;
    [CSVColumn] public int durationHours;
    [CSVColumn] public string prefabKey;
}

/// <summary>A row of "hotdeal_products": as a direct offer, without a template.</summary>
public struct HotDealProductData
{
    [CSVColumn] public int id;
    [CSVColumn] public string iapId;
    [CSVColumn] public int durationHours;
}
