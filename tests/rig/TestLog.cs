using System.Collections;
using Tessik.Engine.Platform;

namespace Tessik.TestRig;

/// <summary>
/// A log that remembers every line. An error that no test expected fails the run when the rig is
/// disposed: call <see cref="ExpectError"/> for the ones a test provokes.
/// </summary>
public sealed class TestLog : ILog
{
    // Room for the lines of a long run, so that logging adds no garbage of the rig's own to the frames
    // that the allocation tests measure: a line is kept as its parts, and made a record when read.
    private const int InitialLines = 4096;

    private readonly List<Entry> _entries = new(InitialLines);
    private readonly List<LogLine> _records = [];
    private readonly List<string> _expectedErrors = [];

    public TestLog() => Lines = new LineView(this);

    /// <summary>The lines logged so far; each enumeration reads them as they are then.</summary>
    public IReadOnlyCollection<LogLine> Lines { get; }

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
        Lines.Any(line => (level is null || line.Level == level) && line.Message.Contains(fragment, StringComparison.Ordinal));

    public IEnumerable<string> Messages(LogLevel level) =>
        Lines.Where(line => line.Level == level).Select(line => line.Message);

    /// <summary>The errors that no test expected.</summary>
    public IReadOnlyList<LogLine> UnexpectedErrors()
    {
        lock (_expectedErrors)
            return Lines.Where(line => line.Level == LogLevel.Error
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
        lock (_entries)
            _entries.Add(new Entry(level, message, exception));
        if (Echo)
            Console.Error.WriteLine(new LogLine(level, message, exception));
    }

    // The records of the first lines, each made once, when first read.
    private IEnumerable<LogLine> Read(int count)
    {
        for (var i = 0; i < count; i++)
        {
            LogLine line;
            lock (_entries)
            {
                while (_records.Count <= i)
                {
                    var entry = _entries[_records.Count];
                    _records.Add(new LogLine(entry.Level, entry.Message, entry.Exception));
                }
                line = _records[i];
            }
            yield return line;
        }
    }

    private readonly record struct Entry(LogLevel Level, string Message, Exception? Exception);

    private sealed class LineView(TestLog log) : IReadOnlyCollection<LogLine>
    {
        public int Count
        {
            get
            {
                lock (log._entries)
                    return log._entries.Count;
            }
        }

        public IEnumerator<LogLine> GetEnumerator() => log.Read(Count).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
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
