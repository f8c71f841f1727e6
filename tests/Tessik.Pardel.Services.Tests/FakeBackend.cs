using System.Text;
using Tessik.Engine.Platform;

namespace Tessik.Pardel.Services.Tests;

/// <summary>
/// Stands in for the network: answers each request by the first route whose verb and path prefix
/// match, keeps every request, and fails a request with no route as a lost connection.
/// </summary>
public sealed class FakeBackend : IHttpFacility
{
    public const string BaseUrl = "http://backend.test";

    private readonly List<(string Method, string Path, Func<HttpRequest, Task<HttpReply>> Answer)> _routes = [];

    public List<HttpRequest> Requests { get; } = [];

    /// <summary>Adds a route in front of the earlier ones, so a test can override a default.</summary>
    public FakeBackend On(string method, string path, Func<HttpRequest, HttpReply> answer) => OnAsync(method, path, r => Task.FromResult(answer(r)));

    /// <summary>A route whose reply may come later, so that requests overlap.</summary>
    public FakeBackend OnAsync(string method, string path, Func<HttpRequest, Task<HttpReply>> answer)
    {
        _routes.Insert(0, (method, path, answer));
        return this;
    }

    public FakeBackend On(string method, string path, int status, string body) => On(method, path, _ => Json(status, body));

    public Task<HttpReply> SendAsync(HttpRequest request, CancellationToken cancellation = default)
    {
        Requests.Add(request);
        var path = PathOf(request);
        foreach (var (method, prefix, answer) in _routes)
            if (method == request.Method && path.StartsWith(prefix, StringComparison.Ordinal))
                return answer(request);
        return Task.FromResult(Dropped);
    }

    public IEnumerable<HttpRequest> Sent(string method, string path) =>
        Requests.Where(r => r.Method == method && PathOf(r) == path);

    public static string PathOf(HttpRequest request)
    {
        var path = request.Url[BaseUrl.Length..];
        var query = path.IndexOf('?', StringComparison.Ordinal);
        return query < 0 ? path : path[..query];
    }

    public static HttpReply Dropped { get; } = new() { Result = HttpResultKind.ConnectionError, Error = "Connection refused" };

    /// <summary>A success wraps the data in the envelope; an error status sends the body as it is.</summary>
    public static HttpReply Data(string data) => Json(200, "{\"data\":" + data + "}");

    public static HttpReply Json(int status, string body) => new()
    {
        Result = status >= 400 ? HttpResultKind.ProtocolError : HttpResultKind.Success,
        StatusCode = status,
        Text = body,
        Bytes = Encoding.UTF8.GetBytes(body),
        Error = status >= 400 ? $"HTTP {status}" : null,
        Headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Content-Type"] = "application/json" },
    };
}
