using System.Reflection;
using Tessik.Brenvik.Composition;
using Tessik.Desktop;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Standins.Backend;

namespace Tessik.Brenvik.Hosting;

/// <summary>
/// Runs the game in a window until it ends, and logs why it ended. Every way it can fail ends with
/// one line on standard error and a non-zero exit; the log file keeps the details, refusals included
/// wherever the data folder can be opened.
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

        using var folderLock = DataFolderLock.TryAcquire(dataFolder, DataFolder.LockFile);
        if (folderLock is null)
        {
            var refusal = $"Another Brenvik is already running with data folder {dataFolder}";
            error.WriteLine(refusal);
            NoteInLogFile(dataFolder, refusal);
            return Failure;
        }

        using var log = new SerilogLog(dataFolder);
        PlatformSetup.Install(dataFolder, log);
        AppDomain.CurrentDomain.UnhandledException += (_, args) =>
        {
            // A failure on another thread: logged and flushed, then the process ends without a stack dump.
            var failure = args.ExceptionObject as Exception;
            Platform.Log.Error($"Brenvik stopped on an unexpected error: {failure?.Message}", failure);
            Platform.Log.Info($"Brenvik ended: failure: {failure?.Message}");
            log.Dispose();
            Environment.Exit(Failure);
        };
        try
        {
            return RunWindow(options, dataFolder, error, log);
        }
        catch (Exception exception)
        {
            Platform.Log.Error($"Brenvik stopped on an unexpected error: {exception.GetType().Name}: {exception.Message}", exception);
            Platform.Log.Info($"Brenvik ended: failure: {exception.Message}");
            return Failure;
        }
    }

    /// <summary>The reason in the line "Brenvik ended: {reason}".</summary>
    public static string Describe(WindowEnd end) => end switch
    {
        WindowEnd.Closed => "window closed",
        WindowEnd.Terminated => "SIGTERM",
        WindowEnd.Interrupted => "Ctrl+C",
        _ => "quit request",
    };

    private static int RunWindow(LaunchOptions options, string dataFolder, TextWriter error, SerilogLog log)
    {
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open(new DesktopWindowOptions { Title = GameIdentity.Title, Software = options.Software });
        }
        catch (NoDisplayException exception)
        {
            // Standard error has the one line already.
            error.WriteLine(exception.Message);
            log.ErrorToFile(exception.Message);
            log.InfoToFile($"Brenvik ended: failure: {exception.Message}");
            return Failure;
        }
        WindowEnd end;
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
                Platform.CopyText = DesktopWindow.CopyText;
                host.Resize(window.PixelWidth, window.PixelHeight);
                FirstFrameLog.Watch(host, window);
                GameComposition.Start(host, options.Scene, options.BackendUrl ?? server!.Url);
                end = window.Run(host);
            }
            finally
            {
                Platform.Log.Info(MemoryReport.Line(host));
                host.Dispose();
                Platform.Preferences.Save();
                if (server is not null)
                    StandInBackend.Stop(server);
            }
        }
        Platform.Log.Info($"Brenvik ended: {Describe(end)}");
        return 0;
    }

    // Where the folder's log can be opened; it is shared with the game that holds the folder.
    private static void NoteInLogFile(string dataFolder, string message)
    {
        try
        {
            using var log = new SerilogLog(dataFolder, console: false);
            log.Error(message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The line on standard error stands alone.
        }
    }
}
