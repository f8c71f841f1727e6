using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Products;

/// <summary>The outcome of a purchase: what was granted, or why it failed.</summary>
public readonly struct PurchaseResult(bool isSuccess, IReadOnlyList<Property>? rewards, string? errorMessage)
{
    public readonly bool isSuccess = isSuccess;
    public readonly IReadOnlyList<Property>? rewards = rewards;
    public readonly string? errorMessage = errorMessage;

    public static PurchaseResult Success(IReadOnlyList<Property> rewards) => new(true, rewards, null);

    public static PurchaseResult Failure(string errorMessage) => new(false, null, errorMessage);
}
