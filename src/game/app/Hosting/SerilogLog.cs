using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Filters;
using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Hosting;

/// <summary>
/// The game's log on Serilog: one line per message on standard error, and a file per day in the
/// data folder's <c>logs/</c> with the stacks of failures. Messages are passed as values, so braces
/// in them are text. The file is shared, so that a second start that is refused can note it there
/// while the first game writes on.
/// </summary>
public sealed class SerilogLog : ILog, IDisposable
{
    private const string FileOnlyProperty = "FileOnly";

    private readonly Logger _logger;

    /// <param name="console">False for a log that writes the file alone.</param>
    public SerilogLog(string dataFolder, bool console = true)
    {
        var configuration = new LoggerConfiguration().MinimumLevel.Information();
        if (console)
        {
            configuration.WriteTo.Logger(sub => sub
                .Filter.ByExcluding(Matching.WithProperty(FileOnlyProperty))
                .WriteTo.Console(
                    outputTemplate: "[{Level:u3}] {Message:l}{NewLine}",
                    formatProvider: CultureInfo.InvariantCulture,
                    standardErrorFromLevel: LogEventLevel.Verbose));
        }
        _logger = configuration
            .WriteTo.File(
                Path.Combine(dataFolder, "logs", "brenvik-.log"),
                rollingInterval: RollingInterval.Day,
                retainedFileCountLimit: 14,
                shared: true,
                formatProvider: CultureInfo.InvariantCulture,
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} [{Level:u3}] {Message:l}{NewLine}{Exception}")
            .CreateLogger();
    }

    public void Info(string message) => _logger.Information("{Message:l}", message);

    public void Warning(string message) => _logger.Warning("{Message:l}", message);

    public void Error(string message, Exception? exception = null) => _logger.Error(exception, "{Message:l}", message);

    /// <summary>An error for the file alone: standard error already has it in the caller's own line.</summary>
    public void ErrorToFile(string message) =>
        _logger.ForContext(FileOnlyProperty, true).Error("{Message:l}", message);

    /// <summary>Information for the file alone.</summary>
    public void InfoToFile(string message) =>
        _logger.ForContext(FileOnlyProperty, true).Information("{Message:l}", message);

    public void Dispose() => _logger.Dispose();
}
