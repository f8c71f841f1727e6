using System.Globalization;

namespace Tessik.Standins.Backend;

/// <summary>
/// The stand-alone server: <c>--port N</c> (0 or absent: a free one) and <c>--data-dir DIR</c>. It holds the
/// data folder's lock for as long as it runs, as the game does, and refuses a folder that another holds.
/// </summary>
internal static class Program
{
    private const string LockFileName = "brenvik.lock";

    private static async Task<int> Main(string[] args)
    {
        int port = 0;
        string? dataDir = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p <= 65535:
                    port = p;
                    i++;
                    break;
                case "--data-dir" when i + 1 < args.Length:
                    dataDir = args[++i];
                    break;
                case "--help":
                    Console.WriteLine("Usage: Tessik.Standins.Backend --data-dir DIR [--port N]");
                    return 0;
                default:
                    Console.Error.WriteLine($"Unknown or incomplete option: {args[i]}");
                    return 2;
            }
        }
        if (dataDir is null)
        {
            Console.Error.WriteLine("--data-dir DIR is required");
            return 2;
        }

        Directory.CreateDirectory(dataDir);
        using var folderLock = FolderLock.TryAcquire(Path.Combine(dataDir, LockFileName));
        if (folderLock is null)
        {
            Console.Error.WriteLine($"The data folder is in use by another game or server: {dataDir}");
            return 1;
        }

        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c =>
        {
            c.Cancel = true;
            stop.Cancel();
        });

        await using var server = await BackendServer.StartAsync(new BackendServerOptions
        {
            DataFolder = dataDir,
            Port = port,
            Log = static line => Console.WriteLine(line),
        }).ConfigureAwait(false);
        // The address on a line of its own, for whoever started the server to read.
        Console.WriteLine(server.Url);
        try
        {
            await Task.Delay(Timeout.Infinite, stop.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }
        return 0;
    }
}

/// <summary>An exclusive lock on a file, held until it is disposed or the process ends.</summary>
internal sealed class FolderLock : IDisposable
{
    private readonly FileStream _stream;

    private FolderLock(FileStream stream) => _stream = stream;

    public static FolderLock? TryAcquire(string path)
    {
        try
        {
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}
