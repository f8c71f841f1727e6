using Tessik.Engine.Platform;

namespace Tessik.Vintra.Tests;

/// <summary>A log that keeps its lines; an error that no test took is a failure (see <see cref="CoreTest"/>).</summary>
public sealed class RecordingLog : ILog
{
    private readonly object _gate = new();

    public List<string> Infos { get; } = [];
    public List<string> Warnings { get; } = [];
    public List<string> Errors { get; } = [];

    public void Info(string message)
    {
        lock (_gate)
            Infos.Add(message);
    }

    public void Warning(string message)
    {
        lock (_gate)
            Warnings.Add(message);
    }

    public void Error(string message, Exception? exception = null)
    {
        lock (_gate)
            Errors.Add(exception is null ? message : $"{message} | {exception.GetType().Name}: {exception.Message}");
    }

    /// <summary>Takes the one expected error that contains <paramref name="fragment"/>.</summary>
    public string TakeError(string fragment)
    {
        lock (_gate)
        {
            var index = Errors.FindIndex(e => e.Contains(fragment, StringComparison.Ordinal));
            Assert.True(index >= 0, $"No error containing \"{fragment}\"; errors: [{string.Join("; ", Errors)}]");
            var error = Errors[index];
            Errors.RemoveAt(index);
            return error;
        }
    }
}
