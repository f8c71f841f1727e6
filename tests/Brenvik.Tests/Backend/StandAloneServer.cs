using System.Diagnostics;

namespace Brenvik.Tests.Backend;

/// <summary>The stand-in backend server as its own process, as two games on two data folders share it.</summary>
public sealed class StandAloneServer : IDisposable
{
    private readonly Process _process;

    public StandAloneServer()
    {
        DataFolder = Directory.CreateTempSubdirectory("brenvik-server-").FullName;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tessik.Standins.Backend.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataFolder);
        _process = Process.Start(start)!;
        // The server process's start-up, until it prints its address: at most 30 s, even if it prints nothing.
        var address = Task.Run(() =>
        {
            while (_process.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith("http://127.0.0.1:", StringComparison.Ordinal))
                    return line.Trim();
            return null;
        });
        if (!address.Wait(TimeSpan.FromSeconds(30)) || address.Result is null)
        {
            if (!_process.HasExited)
                _process.Kill();
            throw new InvalidOperationException("The stand-alone server did not print its address within 30 s: " + _process.StandardError.ReadToEnd());
        }
        Url = address.Result;
        // Keep reading, so a full pipe never stalls the server.
        Task.Run(() =>
        {
            while (_process.StandardOutput.ReadLine() is { } line)
                _lines.Enqueue(line);
        });
        Task.Run(() => _process.StandardError.ReadToEnd());
    }

    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _lines = new();

    /// <summary>Whether the server has logged a line holding this text since it printed its address.</summary>
    public bool Logged(string fragment) => Count(fragment) > 0;

    /// <summary>How many lines holding this text the server has logged since it printed its address.</summary>
    public int Count(string fragment) => Lines(fragment).Count;

    /// <summary>The lines holding this text that the server has logged since it printed its address.</summary>
    public List<string> Lines(string fragment) => [.. _lines.Where(line => line.Contains(fragment, StringComparison.Ordinal))];

    public string DataFolder { get; }

    public string Url { get; } = null!;

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit(10_000);
        }
        _process.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
