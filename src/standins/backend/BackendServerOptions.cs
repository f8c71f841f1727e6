namespace Tessik.Standins.Backend;

/// <summary>How a stand-in backend server is started: its data folder, port, clock, seed and log.</summary>
public sealed class BackendServerOptions
{
    /// <summary>
    /// The folder whose "standins" sub-folder holds the database (backend.db) and the switches
    /// (backend-switches.json).
    /// </summary>
    public required string DataFolder { get; init; }

    /// <summary>The loopback port; 0 picks a free one. The server never listens beyond 127.0.0.1.</summary>
    public int Port { get; init; }

    /// <summary>The server's "now"; tests move it.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// The JSON seed loaded into an empty database; null takes content/standins/backend-seed.json beside
    /// the executable.
    /// </summary>
    public string? SeedPath { get; init; }

    /// <summary>One line per request or event. A token never appears in it.</summary>
    public Action<string>? Log { get; init; }
}
