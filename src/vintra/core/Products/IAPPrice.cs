using Tessik.Vintra.Events;

namespace Tessik.Vintra.Products;

/// <summary>The price of a store product; the store purchase itself is <see cref="IAPProduct.Purchase"/>'s.</summary>
public sealed class IAPPrice(string iapId, int efficiency, IIAPManager iapManager) : IPrice
{
    public string IAPId { get; } = iapId;

    /// <summary>The offer's efficiency figure from the purchase catalogue.</summary>
    public int Efficiency { get; } = efficiency;

    public Task<bool> Pay(PlayerAction playerAction) => Task.FromResult(true);

    public bool IsPayable() => iapManager.IsInitialized;

    public string GetPriceString() => iapManager.GetLocalizedPriceString(IAPId);
}
