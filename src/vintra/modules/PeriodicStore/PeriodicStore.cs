/*
 * Holds the limited products of one period and resets them when the reset handler calls back. The
 * factory reads the period's rows, gets each product's state by product id, and makes a video
 * product or a store product before handing the list to the constructor. The constructor registers
 * for the reset and Dispose ends that registration, so whoever drops a store must dispose it.
 */
using System.Globalization;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;
using Tessik.Vintra.Resets;

namespace Tessik.Vintra.PeriodicStores;

/// <summary>The products of one period, restocked at that period's reset.</summary>
public sealed class PeriodicStore : IDisposable
{
    private readonly ResetPeriod _resetPeriod;
    private readonly PeriodicResetHandler _periodicResetHandler;
    private readonly IDisposable _reset;

    public PeriodicStore(ResetPeriod resetPeriod, SaveData saveData, List<LimitedProduct> products, PeriodicResetHandler periodicResetHandler,
        string redDotPath)
    {
        _resetPeriod = resetPeriod;
        _periodicResetHandler = periodicResetHandler;
        SavedState = saveData;
        Products = products;
        RedDotPath = redDotPath;
        // Registered last, so that OnReset finds Products set even if it were called during
        // registration. The key holds the period's name, such as "prdc_store_Daily", which keeps
        // the three stores apart; renaming an enumeration member would change it.
        _reset = periodicResetHandler.Register(resetPeriod, string.Format(CultureInfo.InvariantCulture, "prdc_store_{0}", resetPeriod), OnReset);
    }

    public List<LimitedProduct> Products { get; }

    public string RedDotPath { get; }

    /// <summary>
    /// Asked of the handler at each read, so a display must read it again to count down.
    /// </summary>
    public TimeSpan TimeLeftUntilReset => _periodicResetHandler.GetRemainingTime(_resetPeriod);

    internal SaveData SavedState { get; }

    public void OnReset()
    {
        foreach (var product in Products)
            product.Reset();
    }

    public void Dispose() => _reset.Dispose();

    public sealed class SaveData
    {
        /// <summary>
        /// Keyed by productId rather than iapId, so two rows may offer the same package with
        /// separate counts, but a productId must not repeat within a period.
        /// </summary>
        public Dictionary<int, LimitedProduct.SaveData> productSaveDatas = [];
    }

    public sealed class Factory(PeriodicResetHandler periodicResetHandler, IPeriodicStoreDatabase periodicStoreDatabase,
        LimitedProduct.Factory limitedProductFactory)
    {
        public PeriodicStore Create(ResetPeriod resetPeriod, SaveData saveData)
        {
            var products = new List<LimitedProduct>();
            foreach (var row in periodicStoreDatabase.GetProductDatas(resetPeriod))
            {
                var record = saveData.productSaveDatas.GetOrAdd(row.productId);
                LimitedProduct product;
                if (row.isFree == 1)
                {
                    var (placementId, placementName) = periodicStoreDatabase.GetRVPlacement(row.resetPeriod);
                    // The 1 is the free claim and the row's limit counts the videos after it: a
                    // limit of 3 allows four claims per period.
                    product = limitedProductFactory.CreateRvProduct(row.iapId, 1, row.limit, placementId, placementName ?? "", record);
                    product.LinkRedDot(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", periodicStoreDatabase.GetRedDotPath(row.resetPeriod), row.productId));
                }
                else
                {
                    product = limitedProductFactory.CreateIAPProduct(row.iapId, row.limit, record);
                }
                products.Add(product);
            }
            return new PeriodicStore(resetPeriod, saveData, products, periodicResetHandler, periodicStoreDatabase.GetRedDotPath(resetPeriod));
        }
    }
}
