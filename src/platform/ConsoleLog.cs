namespace Tessik.Engine.Platform;

/// <summary>A log to standard error, for when no host has handed one in.</summary>
public sealed class ConsoleLog : ILog
{
    public void Info(string message) => Console.Error.WriteLine($"[INF] {message}");

    public void Warning(string message) => Console.Error.WriteLine($"[WRN] {message}");

    public void Error(string message, Exception? exception = null) =>
        Console.Error.WriteLine(exception is null ? $"[ERR] {message}" : $"[ERR] {message}\n{exception}");
}
