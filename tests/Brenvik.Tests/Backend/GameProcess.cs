using System.Diagnostics;

namespace Brenvik.Tests.Backend;

/// <summary>
/// The real game as a process of its own, on its own virtual screen: a second player's game beside
/// the one on the rig. The screen takes the first free display and names it on its standard output.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _screen;
    private Process? _game;

    public GameProcess(string dataFolder, string backendUrl)
    {
        DataFolder = dataFolder;
        var screen = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "640x1024x24", "-nolisten", "tcp" })
            screen.ArgumentList.Add(argument);
        try
        {
            _screen = Process.Start(screen)!;
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            throw new InvalidOperationException("A second game needs a virtual screen: install Xvfb (./test.sh does).", exception);
        }
        _screen.StandardError.ReadToEndAsync();
        // The virtual screen's start-up, until it names its display: at most 30 s.
        var named = _screen.StandardOutput.ReadLineAsync();
        if ((named.Wait(TimeSpan.FromSeconds(30)) ? named.Result : null) is not { } display)
        {
            if (!_screen.HasExited)
                _screen.Kill();
            throw new InvalidOperationException("The virtual screen did not start within 30 s.");
        }

        var game = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "brenvik.dll"), "--data-dir", dataFolder, "--backend-url", backendUrl, "--software" })
            game.ArgumentList.Add(argument);
        game.Environment["DISPLAY"] = ":" + display.Trim();
        // The window's native library lies where this test's build put it, not beside the game.
        game.Environment["LD_LIBRARY_PATH"] = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native");
        _game = Process.Start(game)!;
        _game.StandardOutput.ReadToEndAsync();
        _game.StandardError.ReadToEndAsync();
    }

    public string DataFolder { get; }

    public bool HasExited => _game?.HasExited ?? true;

    /// <summary>The game's log so far, for a failure message.</summary>
    public string LogText()
    {
        var logs = Path.Combine(DataFolder, "logs");
        if (!Directory.Exists(logs))
            return "(no log)";
        using var reader = new StreamReader(new FileStream(Directory.GetFiles(logs).Single(), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        foreach (var process in new[] { _game, _screen })
        {
            if (process is null)
                continue;
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(10_000);
            }
            process.Dispose();
        }
        _game = null;
    }
}
