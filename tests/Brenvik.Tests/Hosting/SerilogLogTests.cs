/*
 * Writes a message and a failure through SerilogLog, then reads the daily file back to check that
 * braces stay as written instead of being taken for template holes, and that the exception's text
 * is kept.
 */
using Tessik.Brenvik.Hosting;

namespace Tessik.Brenvik.Tests.Hosting;

public sealed class SerilogLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brenvik-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void MessagesReachTheDailyFileAsWrittenWithTheStacksOfFailures()
    {
        // Disposing the log closes its file, so the text is complete when it is read below.
        using (var log = new SerilogLog(_folder))
        {
            log.Info("Table {{row}} in {Launcher} at 1.5");
            log.Error("Saving failed", new InvalidOperationException("disk full"));
        }

        var file = Assert.Single(Directory.GetFiles(Path.Combine(_folder, "logs"), "brenvik-*.log"));
        var text = File.ReadAllText(file);
        Assert.Contains("[INF] Table {{row}} in {Launcher} at 1.5", text);
        Assert.Contains("[ERR] Saving failed", text);
        Assert.Contains("System.InvalidOperationException: disk full", text);
    }
}
