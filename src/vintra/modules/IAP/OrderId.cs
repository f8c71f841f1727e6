namespace Tessik.Vintra.IAP;

/// <summary>The order id inside a store receipt: the 24 characters from the first "GPA" (fewer when the receipt ends first).</summary>
internal static class OrderId
{
    public const int Length = 24;

    public static string FromReceipt(string? receipt)
    {
        if (string.IsNullOrEmpty(receipt))
            return "";
        var start = receipt.IndexOf("GPA", StringComparison.Ordinal);
        if (start < 0)
            return "";
        return receipt.Substring(start, Math.Min(Length, receipt.Length - start));
    }
}
