/*
 * Carries a store purchase's outcome from the purchase manager to its caller and to observers of
 * processed purchases. Rewards may be null even on success, in which case IAPProduct hands on an
 * empty list.
 */
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Products;

public enum IAPFailureReason
{
    None = 0,
    PaymentFailed = 2,
    NetworkError = 3,
    Unknown = 4,
}

/// <summary>The outcome of one store purchase.</summary>
public readonly struct IAPResult(string iapId, string currencyCode, decimal price, bool isSuccess, List<Property>? rewards,
    IAPFailureReason failureReason)
{
    public readonly string iapId = iapId;
    public readonly string currencyCode = currencyCode;
    public readonly decimal price = price;
    public readonly bool isSuccess = isSuccess;
    public readonly List<Property>? rewards = rewards;
    public readonly IAPFailureReason failureReason = failureReason;
}
