/*
 * Ties a discounted price and one reward to a saved record, from which the discount is read on
 * creation and into which a successful purchase is written.
 */
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;

namespace Tessik.Brenvik.Lobby.Shop;

/// <summary>One of the day's products: one reward at a discounted price, with its saved record (shared with the shop's save).</summary>
public sealed class DailyShopProduct : Product
{
    private readonly SaveData _saveData;

    public DailyShopProduct(DiscountablePrice price, Property reward, PropertyManager propertyManager, SaveData saveData, string? nameKey)
        : base(price, nameKey, [reward], propertyManager)
    {
        _saveData = saveData;
        // The discount is taken from the original price, so a product rebuilt from its record
        // costs the same again instead of being discounted twice.
        price.ApplyDiscount(saveData.discountRate);
    }

    public int Id => _saveData.id;

    public bool IsPurchased => _saveData.isPurchased;

    public decimal DiscountRate => _saveData.discountRate;

    public new DiscountablePrice Price => (DiscountablePrice)base.Price;

    protected override void OnPurchaseResult(PurchaseResult result)
    {
        // A failed purchase leaves the record alone, so the product still counts as unsold.
        if (result.isSuccess)
            _saveData.isPurchased = true;
    }

    public sealed class SaveData
    {
        public int id;
        public bool isPurchased;
        public decimal discountRate;
    }

    public new sealed class Factory(PropertyManager propertyManager)
    {
        public DailyShopProduct Create(DiscountablePrice price, Property reward, SaveData saveData, string? nameKey) =>
            new(price, reward, propertyManager, saveData, nameKey);
    }
}
