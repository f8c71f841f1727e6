namespace Tessik.Brenvik.Hosting;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="DataDirectory">The data folder, or null for the default one.</param>
/// <param name="Scene">A start scene to load after the boot, by its registered name, or null.</param>
/// <param name="BackendUrl">A running stand-in backend server's address without a trailing "/", or null to start one in the game.</param>
public sealed record LaunchOptions(string? DataDirectory, string? Scene, bool Software, string? BackendUrl = null);
