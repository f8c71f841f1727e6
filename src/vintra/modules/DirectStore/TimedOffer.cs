using Tessik.Vintra.Events;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;

namespace Tessik.Vintra.DirectStores;

/// <summary>
/// A store product on sale until its end time. Its price, name and rewards are the store product's;
/// the rewards are shown only, as the purchase manager grants them.
/// </summary>
public abstract class TimedOffer : Product
{
    private protected TimedOffer(TimedOfferRecord record, IAPProduct product)
        : base(product.Price, product.NameKey, product.Rewards, null)
    {
        Id = record.id;
        EndTime = record.endTime;
        IAPProduct = product;
    }

    public int Id { get; }

    /// <summary>Game time at which the offer ends; it is not tested at purchase.</summary>
    public DateTime EndTime { get; }

    public IAPProduct IAPProduct { get; }

    /// <summary>Buys through the store; the player action is not passed on. A success takes the offer off sale before the result returns.</summary>
    public override async Task<PurchaseResult> Purchase(PlayerAction playerAction)
    {
        var result = await IAPProduct.Purchase(PlayerAction.UNTRACKED);
        if (result.isSuccess)
            OnBought();
        return result;
    }

    private protected abstract void OnBought();
}
