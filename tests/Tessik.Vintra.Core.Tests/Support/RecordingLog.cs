using Tessik.Engine.Platform;

namespace Tessik.Vintra.Tests.Support;

/// <summary>
/// A log that keeps every line. Errors fail the test at its end unless the test took them with
/// <see cref="TakeErrors"/>: an error nobody expected is a fault.
/// </summary>
public sealed class RecordingLog : ILog
{
    public List<string> Infos { get; } = [];
    public List<string> Warnings { get; } = [];
    public List<string> Errors { get; } = [];

    public void Info(string message) => Infos.Add(message);

    public void Warning(string message) => Warnings.Add(message);

    public void Error(string message, Exception? exception = null) => Errors.Add(message);

    /// <summary>The errors logged so far, which the test thereby expects; the list is emptied.</summary>
    public List<string> TakeErrors()
    {
        var taken = new List<string>(Errors);
        Errors.Clear();
        return taken;
    }

    public void AssertNoUnexpectedErrors() =>
        Assert.True(Errors.Count == 0, "Unexpected errors logged:\n" + string.Join("\n", Errors));
}
