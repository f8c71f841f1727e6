namespace Tessik.Brenvik.Hosting;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="DataDirectory">The data folder, or null for the default one.</param>
/// <param name="Scene">A start scene to load after the boot, by its registered name, or null.</param>
public sealed record LaunchOptions(string? DataDirectory, string? Scene, bool Software);
