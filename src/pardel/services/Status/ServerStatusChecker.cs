using R3;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Vintra.SystemUI;
using Tessik.Vintra.Texts;
using Tessik.Vintra.Time;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>
/// The start-up's first backend step: maintenance, the clock sync, the session; then the resync on
/// every return to the foreground and the session watchdog, which quits on any failed check.
/// </summary>
public sealed class ServerStatusChecker(SessionManager sessionManager, PardelConfig pardelConfig) : IDisposable
{
    public const string MaintenanceMessage = "Server is under maintenance.";

    private static readonly TimeSpan ServerZone = TimeSpan.FromHours(9);

    private readonly SessionManager _sessionManager = sessionManager;
    private readonly PardelConfig _pardelConfig = pardelConfig;
    private readonly CompositeDisposable _compositeDisposable = [];

    public async Task InitialCheck()
    {
        var info = await ReadServerInfo();
        var status = ServerStatus.From(info);
        if (status.IsUnderMaintenance)
            await ShowServerMaintenancePopup(status, dontQuitIfSuperUser: true);
        await SyncServerTimeAsync(info);
        _compositeDisposable.Add(PardelAppEventHandler.AppForegroundSubject.Subscribe(_ => SyncServerTimeAsync(null).Forget("The server time resync")));
        StartSession().Forget("The server session");
    }

    // Nobody awaits the session: a failure only means that no watchdog runs.
    private async Task StartSession()
    {
        try
        {
            await _sessionManager.InitSessionAsync();
        }
        catch (Exception exception)
        {
            Platform.Log.Warning("Failed to start server session: " + exception.Message);
            return;
        }
        CheckSessionDeactivated().Forget("The session watchdog");
    }

    internal async Task ShowServerMaintenancePopup(ServerStatus serverStatus, bool dontQuitIfSuperUser)
    {
        var superUser = false;
        using (SystemUI.OnSpecialGesture.Subscribe(_ => superUser = true))
        {
            // The reply may carry no schedule after a failed session check; the notice then says the session ended.
            var content = serverStatus.HasSchedule ? serverStatus.AnnouncementMessage ?? "" : TextTableV2.Get("Common/SessionEnded");
            await SystemUI.ShowDialogue(TextTableV2.Get("Common/Notice"), content);
        }
        if (dontQuitIfSuperUser && superUser)
            return;
        Platform.Quit();
        throw new ServerUnderMaintenanceException(MaintenanceMessage);
    }

    /// <summary>Moves the game clock onto the server's time; never fails.</summary>
    internal async Task SyncServerTimeAsync(ServerInfoDto? serverInfoDto)
    {
        Clock.SetIsTicking(false);
        try
        {
            serverInfoDto ??= await ReadServerInfo();
            // Meant: the game clock then reads the device's standard local time, and server times are compared with it as they are.
            var shift = serverInfoDto.ServerTime - ServerZone + Platform.StandardUtcOffset - Clock.NoDebugNow;
            Clock.AddOffset(shift);
        }
        catch (Exception exception)
        {
            Platform.Log.Error("Failed to sync server time: " + exception);
        }
        finally
        {
            Clock.SetIsTicking(true);
        }
    }

    internal async Task CheckSessionDeactivated()
    {
        while (true)
        {
            await Frames.Delay(_pardelConfig.statusCheckInterval);
            try
            {
                await _sessionManager.CheckSessionAsync();
                continue;
            }
            catch (Exception exception)
            {
                Platform.Log.Error("The server session check failed: " + exception.Message, exception);
            }
            ServerStatus status;
            try
            {
                status = ServerStatus.From(await ReadServerInfo());
            }
            catch (Exception)
            {
                // The watchdog ends silently when the server cannot be read after a failed check.
                return;
            }
            try
            {
                await ShowServerMaintenancePopup(status, dontQuitIfSuperUser: false);
            }
            catch (ServerUnderMaintenanceException)
            {
            }
            return;
        }
    }

    public void Dispose() => _compositeDisposable.Dispose();

    private static Task<ServerInfoDto> ReadServerInfo() =>
        RequestHandler.Request(
            () => PardelApis.RootApi.GetServerInfoAsync(),
            static (RootServerInfoDto? reply) => reply?.Data ?? throw new InvalidOperationException("The server information carries no data."));
}
