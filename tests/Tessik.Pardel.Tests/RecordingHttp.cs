/*
 * Replaces the network in tests: requests are kept in order and each is answered at once with the
 * current Reply. A test class derived from WithRecordingHttp has its recorder installed in
 * Platform.Http on construction, and Dispose puts NoHttp back.
 */
using Tessik.Engine.Platform;

namespace Tessik.Pardel.Tests;

/// <summary>Stands in for the network: keeps every request and answers with the scripted reply.</summary>
public sealed class RecordingHttp : IHttpFacility
{
    public List<HttpRequest> Requests { get; } = [];

    public HttpReply Reply { get; set; } = Json(200, "{}");

    public Task<HttpReply> SendAsync(HttpRequest request, CancellationToken cancellation = default)
    {
        Requests.Add(request);
        return Task.FromResult(Reply);
    }

    public HttpRequest Single() => Assert.Single(Requests);

    public static HttpReply Json(int status, string body) => Answer(status, "application/json; charset=utf-8", body);

    /// <summary>
    /// Statuses from 400 up become protocol errors: 404 gives the error text "HTTP 404", 399 still
    /// counts as success. Text and Bytes carry the same body.
    /// </summary>
    public static HttpReply Answer(int status, string contentType, string body) => new()
    {
        Result = status >= 400 ? HttpResultKind.ProtocolError : HttpResultKind.Success,
        StatusCode = status,
        Text = body,
        Bytes = System.Text.Encoding.UTF8.GetBytes(body),
        Error = status >= 400 ? $"HTTP {status}" : null,
        Headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Content-Type"] = contentType },
    };
}

/// <summary>Puts a recording facility in place for one test and the default back after it.</summary>
public abstract class WithRecordingHttp : IDisposable
{
    public const string BaseUrl = "http://backend.test";

    /// <summary>
    /// Property initializers run before the constructor body, so Http already exists here.
    /// </summary>
    protected WithRecordingHttp() => Platform.Http = Http;

    protected RecordingHttp Http { get; } = new();

    public void Dispose()
    {
        Platform.Http = NoHttp.Instance;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Ignores case, returns null for an absent header and throws when it occurs twice.
    /// </summary>
    protected static string? Header(HttpRequest request, string name)
    {
        string? found = null;
        foreach (var (key, value) in request.Headers)
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
                found = found is null ? value : throw new Xunit.Sdk.XunitException($"Header {name} was sent twice.");
        return found;
    }
}
