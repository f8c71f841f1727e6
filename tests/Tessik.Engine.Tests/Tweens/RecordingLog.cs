using Tessik.Engine.Platform;

namespace Tessik.Engine.Tests.Tweens;

/// <summary>
/// Keeps the errors logged while a test runs; installed on construction, removed on dispose. An error
/// the test did not expect (and clear) fails it.
/// </summary>
public sealed class RecordingLog : ILog, IDisposable
{
    private readonly ILog _previous = Platform.Platform.Log;

    public RecordingLog() => Platform.Platform.Log = this;

    public List<(string Message, Exception? Exception)> Errors { get; } = [];

    public List<string> Infos { get; } = [];

    public void Info(string message) => Infos.Add(message);

    public List<string> Warnings { get; } = [];

    public void Warning(string message) => Warnings.Add(message);

    public void Error(string message, Exception? exception = null) => Errors.Add((message, exception));

    public void Dispose()
    {
        Platform.Platform.Log = _previous;
        Assert.Empty(Errors);
    }
}
