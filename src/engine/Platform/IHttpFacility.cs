namespace Tessik.Engine.Platform;

/// <summary>One HTTP request as the game describes it.</summary>
public sealed class HttpRequest
{
    public required string Method { get; init; }
    public required string Url { get; init; }
    public List<KeyValuePair<string, string>> Headers { get; } = [];

    /// <summary>The text body, or null for none.</summary>
    public string? Body { get; init; }

    /// <summary>Whole seconds; zero or less means no limit.</summary>
    public int TimeoutSeconds { get; init; }
}

public enum HttpResultKind
{
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
    Aborted,
}

/// <summary>A buffered reply.</summary>
public sealed class HttpReply
{
    public required HttpResultKind Result { get; init; }
    public int StatusCode { get; init; }
    public string Text { get; init; } = "";
    public string? Error { get; init; }

    /// <summary>Reply headers, content headers included; looked up without regard to case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
}

/// <summary>The HTTP request facility. Replies complete on the main thread.</summary>
public interface IHttpFacility
{
    Task<HttpReply> SendAsync(HttpRequest request, CancellationToken cancellation = default);
}

/// <summary>A facility for a game that has no network: every request fails to connect.</summary>
public sealed class NoHttp : IHttpFacility
{
    public static NoHttp Instance { get; } = new();

    public Task<HttpReply> SendAsync(HttpRequest request, CancellationToken cancellation = default) =>
        Task.FromResult(new HttpReply { Result = HttpResultKind.ConnectionError, Error = "No network" });
}
