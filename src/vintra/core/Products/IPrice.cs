using Tessik.Vintra.Events;

namespace Tessik.Vintra.Products;

/// <summary>One way to pay for a purchase.</summary>
public interface IPrice
{
    /// <summary>Pays once for a purchase made for the action; true when paid.</summary>
    Task<bool> Pay(PlayerAction playerAction);

    bool IsPayable();

    /// <summary>The price as shown; may hold an inline sprite tag.</summary>
    string GetPriceString();
}
