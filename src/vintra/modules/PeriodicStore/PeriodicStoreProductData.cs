using Tessik.Vintra.Resets;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.PeriodicStores;

/// <summary>
/// A row of "Tables/bm_prdc_store". A free product (isFree 1) gives the package <see cref="iapId"/>'s
/// unpaid rewards once free and then <see cref="limit"/> times for a video; any other row is a store
/// product bought <see cref="limit"/> times per period.
/// </summary>
public struct PeriodicStoreProductData
{
    [CSVColumn] public ResetPeriod resetPeriod;
    [CSVColumn] public int productId;
    [CSVColumn] public int isFree;
    [CSVColumn] public string iapId;
    [CSVColumn] public int limit;
}
