using Tessik.Vintra.Launcher;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.IAP;

/// <summary>
/// Starts the store with the catalogue and holds the launch until it answers, success or failure. The
/// property manager is made first, so that purchases the store delivers again at its start are granted
/// at once. No services core needs starting: the application has no cloud project id.
/// </summary>
public sealed class IAPModuleLaunchingProcess(IIAPManager iapManager, Lazy<PropertyManager>? propertyManager = null) : ILaunchingProcess
{
    public const string InitializingMessage = "Initializing IAP Module";

    public int Order => 0;

    public string Message => InitializingMessage;

    public bool IsBlocker => true;

    public async Task Run(ITitleScreen titleScreen)
    {
        titleScreen.Report(0f);
        _ = propertyManager?.Value;
        var initialized = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        iapManager.AddOnInitializedListener(isInitialized => initialized.TrySetResult(isInitialized));
        iapManager.Initialize();
        await initialized.Task;
        titleScreen.Report(1f);
    }
}
