/*
 * Builds the limited products of a rush event from its package rows and ties each to its saved
 * state. Groups come only from the nested factory, which also links a red dot for each free
 * package as it goes. The two internal methods later turn those badges off or link them again,
 * using the path held by each product.
 */
using System.Globalization;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;
using Tessik.Vintra.RedDots;

namespace Tessik.Vintra.RushEvents;

/// <summary>The packages on sale during a rush event, in row order; a free one can be taken once, whatever its limit.</summary>
public sealed class RushEventPackageGroup
{
    private RushEventPackageGroup(List<LimitedProduct> products) => LimitedProducts = products;

    public List<LimitedProduct> LimitedProducts { get; }

    internal void ClearRedDots()
    {
        // The factory links a path only for free packages; products without one are skipped.
        foreach (var product in LimitedProducts)
            if (!string.IsNullOrEmpty(product.RedDotPath))
                RedDot.SetNotified(product.RedDotPath, false);
    }

    internal void UpdateRedDots()
    {
        foreach (var product in LimitedProducts)
            if (!string.IsNullOrEmpty(product.RedDotPath))
                product.LinkRedDot(product.RedDotPath);
    }

    public sealed class SaveData
    {
        public Dictionary<int, LimitedProduct.SaveData> productSaveDatas = [];
    }

    public sealed class Factory(LimitedProduct.Factory limitedProductFactory, IRushEventDatabase rushEventDatabase)
    {
        public RushEventPackageGroup Create(RushEventPackageGroupData data, SaveData saveData)
        {
            saveData.productSaveDatas ??= [];
            var products = new List<LimitedProduct>(data.packageDatas.Count);
            foreach (var package in data.packageDatas)
            {
                // Saved state is keyed by the row's id, not packageId, so rows selling the same
                // package keep separate states.
                var state = saveData.productSaveDatas.GetOrAdd(package.id);
                if (package.isFree)
                {
                    var product = limitedProductFactory.CreateFreeProduct(package.packageId, 1, state);
                    // With the red dot path "Rush", package 3 gets "Rush/Package/3".
                    product.LinkRedDot(string.Format(CultureInfo.InvariantCulture, "{0}/Package/{1}", rushEventDatabase.GetRedDotPath(), package.id));
                    products.Add(product);
                }
                else
                {
                    products.Add(limitedProductFactory.CreateIAPProduct(package.packageId, package.limit, state));
                }
            }
            return new RushEventPackageGroup(products);
        }
    }
}
