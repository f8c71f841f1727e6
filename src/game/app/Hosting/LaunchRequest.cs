namespace Tessik.Brenvik.Hosting;

/// <summary>The outcome of reading the command line: options to start the game with, or an exit code.</summary>
public sealed record LaunchRequest(LaunchOptions? Options, int ExitCode)
{
    public static LaunchRequest Start(LaunchOptions options) => new(options, 0);

    public static LaunchRequest Exit(int code) => new(null, code);
}
