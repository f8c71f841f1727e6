using System.Collections.Concurrent;
using Tessik.Engine.Platform;

namespace Tessik.TestRig;

/// <summary>
/// A log that remembers every line. An error that no test expected fails the run when the rig is
/// disposed: call <see cref="ExpectError"/> for the ones a test provokes.
/// </summary>
public sealed class TestLog : ILog
{
    private readonly ConcurrentQueue<LogLine> _lines = new();
    private readonly List<string> _expectedErrors = [];
    private readonly ConcurrentDictionary<(LogLevel, string), LogLine> _repeated = new();

    public IReadOnlyCollection<LogLine> Lines => _lines;

    public bool Echo { get; set; }

    public void Info(string message) => Add(LogLevel.Info, message, null);

    public void Warning(string message) => Add(LogLevel.Warning, message, null);

    public void Error(string message, Exception? exception = null) => Add(LogLevel.Error, message, exception);

    /// <summary>Errors whose text contains this fragment are expected and do not fail the run.</summary>
    public void ExpectError(string fragment)
    {
        lock (_expectedErrors)
            _expectedErrors.Add(fragment);
    }

    public bool Contains(string fragment, LogLevel? level = null) =>
        _lines.Any(line => (level is null || line.Level == level) && line.Message.Contains(fragment, StringComparison.Ordinal));

    public IEnumerable<string> Messages(LogLevel level) =>
        _lines.Where(line => line.Level == level).Select(line => line.Message);

    /// <summary>The errors that no test expected.</summary>
    public IReadOnlyList<LogLine> UnexpectedErrors()
    {
        lock (_expectedErrors)
            return _lines.Where(line => line.Level == LogLevel.Error
                && !_expectedErrors.Any(fragment => line.Message.Contains(fragment, StringComparison.Ordinal))).ToArray();
    }

    public void ThrowIfUnexpectedErrors()
    {
        var errors = UnexpectedErrors();
        if (errors.Count > 0)
            throw new UnexpectedErrorLoggedException(string.Join("\n", errors.Select(error => error.ToString())));
    }

    private void Add(LogLevel level, string message, Exception? exception)
    {
        // A line logged again (a periodic check's answer) is kept as the same record, so that the
        // rig adds no garbage of its own to the frames that the allocation tests measure.
        var line = exception is null ? _repeated.GetOrAdd((level, message), static key => new LogLine(key.Item1, key.Item2, null)) : new LogLine(level, message, exception);
        _lines.Enqueue(line);
        if (Echo)
            Console.Error.WriteLine(line);
    }
}

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public sealed record LogLine(LogLevel Level, string Message, Exception? Exception)
{
    public override string ToString() => Exception is null ? $"[{Level}] {Message}" : $"[{Level}] {Message}\n{Exception}";
}

public sealed class UnexpectedErrorLoggedException(string message) : Exception("Errors were logged that no test expected:\n" + message);
