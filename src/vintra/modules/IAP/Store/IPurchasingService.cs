namespace Tessik.Vintra.IAP.Store;

/// <summary>
/// The phone's store as the purchase manager uses it: the catalogue is registered once and the store
/// answers through the listener, on the main thread, with a controller or a failure.
/// </summary>
public interface IPurchasingService
{
    void Initialize(IReadOnlyList<StoreProductDefinition> products, IStoreListener listener);
}
