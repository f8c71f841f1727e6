/*
 * Swaps the static Platform.Http for a recorder, so tests using it must not run in parallel with
 * others that rely on that slot.
 */
using Tessik.Engine.Platform;
using Tessik.TestRig;

namespace Tessik.Pardel.Tests;

/// <summary>Puts a scripted facility in place for one test and the default back after it.</summary>
public abstract class WithRecordingHttp : IDisposable
{
    public const string BaseUrl = "http://backend.test";

    protected WithRecordingHttp() => Platform.Http = Http;

    protected RecordingHttp Http { get; } = new();

    public void Dispose()
    {
        Platform.Http = NoHttp.Instance;
        GC.SuppressFinalize(this);
    }

    protected static string? Header(HttpRequest request, string name)
    {
        // Names compare without case, and a second match throws, so null means the header was not
        // sent.
        string? found = null;
        foreach (var (key, value) in request.Headers)
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
                found = found is null ? value : throw new Xunit.Sdk.XunitException($"Header {name} was sent twice.");
        return found;
    }
}
