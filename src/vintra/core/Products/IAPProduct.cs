using Tessik.Engine.Platform;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Products;

/// <summary>
/// A product sold through the store. The purchase manager grants its rewards; this purchase calls
/// neither <see cref="IPrice.Pay"/> nor the result hook, as the shipped game does.
/// </summary>
public class IAPProduct : Product
{
    private readonly IIAPManager _iapManager;

    public IAPProduct(string iapId, string? nameKey, int efficiency, List<Property> rewards, IIAPManager iapManager)
        : base(new IAPPrice(iapId, efficiency, iapManager), nameKey, rewards, null) =>
        _iapManager = iapManager;

    public new IAPPrice Price => (IAPPrice)base.Price;

    public string IAPId => Price.IAPId;

    public int Efficiency => Price.Efficiency;

    public override async Task<PurchaseResult> Purchase(PlayerAction playerAction)
    {
        if (!Price.IsPayable())
            return PurchaseResult.Failure("IAP is not initialized");
        try
        {
            var result = await _iapManager.Purchase(IAPId);
            return result.isSuccess
                ? PurchaseResult.Success(result.rewards ?? [])
                : PurchaseResult.Failure(result.failureReason.ToString());
        }
        catch (Exception exception)
        {
            Platform.Log.Error("Purchase failed: " + exception.Message, exception);
            return PurchaseResult.Failure(exception.Message);
        }
    }
}
