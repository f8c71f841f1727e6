using Tessik.Vintra.Events;
using Tessik.Vintra.Products;

namespace Tessik.Vintra.HardCurrencies;

/// <summary>A base pack and its double: the double is offered until it is bought, then the base until the weekly reset.</summary>
public sealed class HardCurrencyProductGroup
{
    private readonly IAPProduct _baseProduct;
    private readonly IAPProduct _doubleProduct;
    private readonly SaveData _saveData;

    public HardCurrencyProductGroup(IAPProduct baseProduct, IAPProduct doubleProduct, SaveData saveData)
    {
        _baseProduct = baseProduct;
        _doubleProduct = doubleProduct;
        _saveData = saveData;
        Product = saveData.isDoublePurchased ? baseProduct : doubleProduct;
    }

    /// <summary>The pack on offer now.</summary>
    public IAPProduct Product { get; private set; }

    public bool IsDoublePurchased => _saveData.isDoublePurchased;

    /// <summary>
    /// Buys the pack on offer; the store grants its rewards. What counts is the pack that was
    /// bought: a base purchase that finishes after the weekly reset leaves the new week's double.
    /// </summary>
    public async Task<PurchaseResult> Purchase()
    {
        var bought = Product;
        var result = await bought.Purchase(PlayerAction.UNTRACKED);
        if (result.isSuccess && bought.IAPId == _doubleProduct.IAPId)
        {
            _saveData.isDoublePurchased = true;
            Product = _baseProduct;
        }
        return result;
    }

    public void Reset()
    {
        Product = _doubleProduct;
        _saveData.isDoublePurchased = false;
    }

    public sealed class SaveData
    {
        public bool isDoublePurchased;
    }
}
