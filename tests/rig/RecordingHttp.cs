using System.Text;
using Tessik.Engine.Platform;

namespace Tessik.TestRig;

/// <summary>
/// Keeps every request, with its address, in sending order. The scripted form answers each with
/// <see cref="Reply"/> and touches no network; the form over another facility passes each on to it.
/// </summary>
public sealed class RecordingHttp : IHttpFacility, IDisposable
{
    private readonly List<HttpRequest> _requests = [];
    private readonly IHttpFacility? _inner;

    /// <summary>The scripted form.</summary>
    public RecordingHttp()
    {
    }

    /// <summary>Records and passes on to <paramref name="inner"/>, which this then owns.</summary>
    public RecordingHttp(IHttpFacility inner) => _inner = inner;

    /// <summary>The scripted form's answer to every request.</summary>
    public HttpReply Reply { get; set; } = Json(200, "{}");

    /// <summary>A copy of the requests so far, in sending order.</summary>
    public IReadOnlyList<HttpRequest> Requests
    {
        get
        {
            lock (_requests)
                return _requests.ToArray();
        }
    }

    public Task<HttpReply> SendAsync(HttpRequest request, CancellationToken cancellation = default)
    {
        lock (_requests)
            _requests.Add(request);
        return _inner is null ? Task.FromResult(Reply) : _inner.SendAsync(request, cancellation);
    }

    /// <summary>The requests whose address starts with <paramref name="address"/>.</summary>
    public IReadOnlyList<HttpRequest> To(string address) =>
        Requests.Where(request => request.Url.StartsWith(address, StringComparison.Ordinal)).ToArray();

    /// <summary>The one request sent so far; fails when there were none or several.</summary>
    public HttpRequest Single()
    {
        var requests = Requests;
        return requests.Count == 1
            ? requests[0]
            : throw new InvalidOperationException($"Expected one request, but {requests.Count} were sent: "
                + string.Join(", ", requests.Select(request => $"{request.Method} {request.Url}")));
    }

    public void Clear()
    {
        lock (_requests)
            _requests.Clear();
    }

    public void Dispose() => (_inner as IDisposable)?.Dispose();

    public static HttpReply Json(int status, string body) => Answer(status, "application/json; charset=utf-8", body);

    public static HttpReply Answer(int status, string contentType, string body) => new()
    {
        Result = status >= 400 ? HttpResultKind.ProtocolError : HttpResultKind.Success,
        StatusCode = status,
        Text = body,
        Bytes = Encoding.UTF8.GetBytes(body),
        Error = status >= 400 ? $"HTTP {status}" : null,
        Headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Content-Type"] = contentType },
    };
}
