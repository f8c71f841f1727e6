using System.Reflection;
using Tessik.Brenvik.Composition;
using Tessik.Desktop;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Standins.Backend;

namespace Tessik.Brenvik.Hosting;

/// <summary>
/// Runs the game in a window until it ends. Every way it can fail ends with one line on standard
/// error and a non-zero exit; the log file keeps the details.
/// </summary>
public static class GameRunner
{
    public const int Failure = 1;

    public static int Run(LaunchOptions options, TextWriter error)
    {
        var dataFolder = DataFolder.Resolve(options.DataDirectory);
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Cannot use data folder {dataFolder}: {exception.Message}");
            return Failure;
        }

        using var folderLock = DataFolderLock.TryAcquire(dataFolder);
        if (folderLock is null)
        {
            error.WriteLine($"Another Brenvik is already running with data folder {dataFolder}");
            return Failure;
        }

        using var log = new SerilogLog(dataFolder);
        PlatformSetup.Install(dataFolder, log);
        AppDomain.CurrentDomain.UnhandledException += (_, args) =>
        {
            // A failure on another thread: logged and flushed, then the process ends without a stack dump.
            Platform.Log.Error($"Brenvik stopped on an unexpected error: {(args.ExceptionObject as Exception)?.Message}",
                args.ExceptionObject as Exception);
            log.Dispose();
            Environment.Exit(Failure);
        };
        try
        {
            return RunWindow(options, dataFolder, error);
        }
        catch (Exception exception)
        {
            Platform.Log.Error($"Brenvik stopped on an unexpected error: {exception.GetType().Name}: {exception.Message}", exception);
            return Failure;
        }
    }

    private static int RunWindow(LaunchOptions options, string dataFolder, TextWriter error)
    {
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open(new DesktopWindowOptions { Software = options.Software });
        }
        catch (NoDisplayException exception)
        {
            error.WriteLine(exception.Message);
            return Failure;
        }
        using (window)
        {
            var version = typeof(GameRunner).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            Platform.Log.Info($"Brenvik {version} started with data folder {dataFolder}, drawing {(window.IsSoftware ? "in software" : "with GL")}");
            // Without an address the game serves its own stand-in backend, on a free loopback port.
            var server = options.BackendUrl is null ? StandInBackend.Start(dataFolder) : null;
            var host = new GameHost();
            try
            {
                Platform.Quit = host.Quit;
                host.Resize(window.PixelWidth, window.PixelHeight);
                FirstFrameLog.Watch(host, window);
                GameComposition.Start(host, options.Scene, options.BackendUrl ?? server!.Url);
                window.Run(host);
            }
            finally
            {
                host.Dispose();
                Platform.Preferences.Save();
                if (server is not null)
                    StandInBackend.Stop(server);
            }
        }
        Platform.Log.Info("Brenvik ended");
        return 0;
    }
}
