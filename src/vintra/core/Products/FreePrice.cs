using Tessik.Vintra.Events;

namespace Tessik.Vintra.Products;

/// <summary>Costs nothing. A kind derived from it counts as free too.</summary>
public class FreePrice : IPrice
{
    public Task<bool> Pay(PlayerAction playerAction) => Task.FromResult(true);

    public bool IsPayable() => true;

    // Not localised, as the shipped game shows it.
    public string GetPriceString() => "Free";
}
