using Tessik.Vintra.Launcher;
using Tessik.Vintra.SystemUI;

namespace Tessik.Pardel;

/// <summary>
/// The first start-up step: the identity provider's check, server status, app version and sign-in,
/// each retried after its "Server Error" dialogue for as long as it takes. Under maintenance the run
/// ends successfully, as the application is quitting.
/// </summary>
public sealed class PardelLaunchingProcess(
    PardelConfig pardelConfig, ServerStatusChecker serverStatusChecker, AppVersionChecker appVersionChecker, AuthManager authManager)
    : ILaunchingProcess
{
    private readonly PardelConfig _pardelConfig = pardelConfig;
    private readonly ServerStatusChecker _serverStatusChecker = serverStatusChecker;
    private readonly AppVersionChecker _appVersionChecker = appVersionChecker;
    private readonly AuthManager _authManager = authManager;

    public int Order => -1500;

    public string Message => "Initializing API...";

    public bool IsBlocker => true;

    public async Task Run(ITitleScreen titleScreen)
    {
        await PardelPlatform.Identity.CheckDependenciesAsync();

        titleScreen.SetMessage("Checking server status...");
        while (true)
        {
            try
            {
                await _serverStatusChecker.InitialCheck();
                break;
            }
            catch (ServerUnderMaintenanceException)
            {
                return;
            }
            catch (Exception)
            {
                await SystemUI.ShowDialogue("Server Error", "Failed to check server status. Please check your internet connection and try again.");
            }
        }

        titleScreen.SetMessage("Checking app version...");
        while (true)
        {
            try
            {
                await _appVersionChecker.InitialCheck();
                break;
            }
            catch (InvalidOperationException exception) when (exception.Message == AppVersionChecker.ForceUpdateMessage)
            {
                // The store page is open and the application is quitting: no dialogue, no later step.
                return;
            }
            catch (Exception exception)
            {
                await SystemUI.ShowDialogue("Server Error", "Checking app version failed.\n" + exception.Message);
            }
        }

        titleScreen.SetMessage("Initializing auth...");
        while (true)
        {
            try
            {
                if (!_authManager.IsInitialized)
                    await _authManager.Initialize();
                if (!_authManager.IsSignedIn.CurrentValue && _pardelConfig.autoSignInAsGuest)
                {
                    titleScreen.SetMessage("Signing in as guest...");
                    await _authManager.SignInAsGuest();
                }
                break;
            }
            catch (Exception exception)
            {
                await SystemUI.ShowDialogue("Server Error", "Initializing auth failed.\n" + exception.Message);
            }
        }
    }
}
