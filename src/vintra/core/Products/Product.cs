using Tessik.Engine.Platform;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Products;

/// <summary>Something for sale: a price, the properties it grants, and a name key.</summary>
public class Product
{
    protected Product(IPrice price, string? nameKey, List<Property> rewards, PropertyManager? propertyManager)
    {
        Price = price;
        NameKey = nameKey;
        Rewards = rewards;
        PropertyManager = propertyManager;
    }

    public IPrice Price { get; }

    public string? NameKey { get; protected set; }

    /// <summary>The list given at construction, by reference.</summary>
    public List<Property> Rewards { get; }

    protected PropertyManager? PropertyManager { get; }

    /// <summary>
    /// Pays and grants. What was paid stays paid when granting fails. Failures of the price itself
    /// (<see cref="IPrice.IsPayable"/>, <see cref="IPrice.Pay"/>) and of the hook reach the caller.
    /// </summary>
    public virtual async Task<PurchaseResult> Purchase(PlayerAction playerAction)
    {
        PurchaseResult result;
        if (!Price.IsPayable() || !await Price.Pay(playerAction))
        {
            result = PurchaseResult.Failure("Payment failed");
        }
        else
        {
            try
            {
                result = PurchaseResult.Success(PropertyManager!.Obtain(Rewards, playerAction));
            }
            catch (Exception exception)
            {
                Platform.Log.Error("Purchase failed: " + exception.Message, exception);
                result = PurchaseResult.Failure(exception.Message);
            }
        }
        OnPurchaseResult(result);
        return result;
    }

    /// <summary>Called once per finished purchase attempt, before the purchase completes.</summary>
    protected virtual void OnPurchaseResult(PurchaseResult result)
    {
    }

    public sealed class Factory(PropertyManager propertyManager)
    {
        public Product Create(IPrice price, Property property, string? nameKey = null) =>
            new(price, nameKey, [property], propertyManager);

        public Product Create(IPrice price, List<Property> properties, string? nameKey = null) =>
            new(price, nameKey, properties, propertyManager);
    }
}
