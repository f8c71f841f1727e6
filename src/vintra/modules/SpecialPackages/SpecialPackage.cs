using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.Products;

namespace Tessik.Vintra.SpecialPackages;

/// <summary>A store package that can be bought a limited number of times.</summary>
public sealed class SpecialPackage(int id, LimitedProduct limitedProduct)
{
    public int Id { get; } = id;

    public LimitedProduct LimitedProduct { get; } = limitedProduct;

    public bool IsSoldOut => LimitedProduct.IsSoldOut;

    public Observable<Unit> OnPurchased => LimitedProduct.OnPurchased;

    public Task<PurchaseResult> PurchaseAsync(PlayerAction playerAction) => LimitedProduct.PurchaseAsync(playerAction);
}
