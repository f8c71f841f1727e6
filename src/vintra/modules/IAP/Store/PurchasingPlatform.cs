namespace Tessik.Vintra.IAP.Store;

/// <summary>The store the purchase manager talks to, handed in by the application before the launch.</summary>
public static class PurchasingPlatform
{
    private static IPurchasingService? _service;

    public static IPurchasingService Service
    {
        get => _service ?? throw new InvalidOperationException("No purchasing service was handed in before the launch.");
        set => _service = value;
    }

    public static bool HasService => _service is not null;

    public static void Reset() => _service = null;
}
