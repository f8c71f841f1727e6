using Tessik.Vintra.Events;

namespace Tessik.Vintra.IAP;

/// <summary>One completed store purchase. The constructor takes its values in another order than the fields list them.</summary>
public sealed class EVIAPComplete(string isoCurrencyCode, double price, string itemId, string? itemName, string transactionId,
    string productId, string productName) : Event
{
    public readonly string isoCurrencyCode = isoCurrencyCode;
    public readonly double price = price;
    public readonly string transactionId = transactionId;
    public readonly string itemId = itemId;
    public readonly string? itemName = itemName;
    public readonly string productId = productId;
    public readonly string productName = productName;
}
