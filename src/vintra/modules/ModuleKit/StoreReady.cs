using Tessik.Vintra.Products;

namespace Tessik.Vintra.ModuleKit;

/// <summary>Modules that sell store products build them once the purchase manager is ready, and none for the run when it failed.</summary>
public static class StoreReady
{
    /// <summary>
    /// Builds at once when the manager is initialised, else when it reports success; on a failure the module
    /// logs its own line instead. A module made after a failed start hears nothing in that run.
    /// </summary>
    public static void WhenStoreReady(this IIAPManager iapManager, Action build, Action logFailure) =>
        iapManager.AddOnInitializedListener(isInitialized =>
        {
            if (isInitialized)
                build();
            else
                logFailure();
        });
}
