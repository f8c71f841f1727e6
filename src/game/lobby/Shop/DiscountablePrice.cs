using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;

namespace Tessik.Brenvik.Lobby.Shop;

/// <summary>A property price that may be discounted: it charges <see cref="PropertyPrice.Property"/> and remembers the undiscounted one.</summary>
public sealed class DiscountablePrice(Property price, PropertyManager propertyManager) : PropertyPrice(price, propertyManager)
{
    public Property OriginalPrice { get; } = price;

    /// <summary>The charged amount becomes the original × (1 − discount), truncated, unpaid.</summary>
    public void ApplyDiscount(decimal discount)
    {
        var amount = (int)OriginalPrice.amount;
        Property = new Property(OriginalPrice.type, (int)decimal.Truncate(amount * (1 - discount)), false);
    }

    public new sealed class Factory(PropertyManager propertyManager)
    {
        public DiscountablePrice Create(Property price) => new(price, propertyManager);
    }
}
