using Tessik.Engine.Platform;
using Tessik.Standins.Backend;

namespace Tessik.Brenvik.Hosting;

/// <summary>Starts the stand-in backend server in this process, on a free loopback port, with the game's data folder.</summary>
public static class StandInBackend
{
    // Both run off the main thread's context, which only the frame loop pumps.
    public static BackendServer Start(string dataFolder) =>
        Task.Run(() => BackendServer.StartAsync(new BackendServerOptions { DataFolder = dataFolder, Log = static line => Platform.Log.Info("Stand-in backend: " + line) }))
            .GetAwaiter().GetResult();

    public static void Stop(BackendServer server) => Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
}
