using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Hosting;

/// <summary>
/// The game's log on Serilog: one line per message on standard error, and a file per day in the
/// data folder's <c>logs/</c> with the stacks of failures. Messages are passed as values, so braces
/// in them are text.
/// </summary>
public sealed class SerilogLog : ILog, IDisposable
{
    private readonly Logger _logger;

    public SerilogLog(string dataFolder)
    {
        _logger = new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.Console(
                outputTemplate: "[{Level:u3}] {Message:l}{NewLine}",
                formatProvider: CultureInfo.InvariantCulture,
                standardErrorFromLevel: LogEventLevel.Verbose)
            .WriteTo.File(
                Path.Combine(dataFolder, "logs", "brenvik-.log"),
                rollingInterval: RollingInterval.Day,
                retainedFileCountLimit: 14,
                formatProvider: CultureInfo.InvariantCulture,
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} [{Level:u3}] {Message:l}{NewLine}{Exception}")
            .CreateLogger();
    }

    public void Info(string message) => _logger.Information("{Message:l}", message);

    public void Warning(string message) => _logger.Warning("{Message:l}", message);

    public void Error(string message, Exception? exception = null) => _logger.Error(exception, "{Message:l}", message);

    public void Dispose() => _logger.Dispose();
}
