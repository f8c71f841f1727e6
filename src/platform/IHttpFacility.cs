namespace Tessik.Engine.Platform;

/// <summary>How a request carries form fields instead of a text body.</summary>
public enum HttpFormKind
{
    None,
    Multipart,
    UrlEncoded,
}

/// <summary>One HTTP request as the game describes it.</summary>
public sealed class HttpRequest
{
    public required string Method { get; init; }
    public required string Url { get; init; }

    /// <summary>Request headers in sending order; a name stands once. "Content-Type" applies to the body.</summary>
    public List<KeyValuePair<string, string>> Headers { get; } = [];

    /// <summary>The text body, sent as UTF-8, or null for none.</summary>
    public string? Body { get; init; }

    /// <summary>Form fields, sent as the body when <see cref="FormKind"/> is not none.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Form { get; init; } = [];

    public HttpFormKind FormKind { get; init; }

    /// <summary>Whole seconds; zero or less means no limit.</summary>
    public int TimeoutSeconds { get; set; }

    /// <summary>
    /// Refuses a header that cannot go out as it is, before anything is sent: a name that is no HTTP token, or
    /// a value with a character outside printable ASCII (a CR, LF or NUL would smuggle in headers of its own).
    /// The message names the header and never repeats the value.
    /// </summary>
    public static void CheckHeader(string name, string value)
    {
        if (name.Length == 0 || name.AsSpan().ContainsAnyExcept(TokenCharacters))
            throw new ArgumentException($"The header name '{Printable(name)}' is no HTTP header name; nothing was sent.");
        foreach (var c in value)
            if ((c < ' ' && c != '\t') || c > '~')
                throw new ArgumentException($"The value of header {name} holds a character that a header cannot carry; nothing was sent.");
    }

    private static readonly System.Buffers.SearchValues<char> TokenCharacters = System.Buffers.SearchValues.Create(
        "!#$%&'*+-.^_`|~0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz");

    private static string Printable(string text)
    {
        var printable = new System.Text.StringBuilder(text.Length);
        foreach (var c in text)
            printable.Append(c is >= ' ' and <= '~' ? c.ToString() : $"\\u{(int)c:X4}");
        return printable.ToString();
    }
}

public enum HttpResultKind
{
    Success,

    /// <summary>No usable reply: refused, timed out, aborted, or a redirect that was not followed.</summary>
    ConnectionError,

    /// <summary>A reply with an HTTP error status (400 and above).</summary>
    ProtocolError,

    /// <summary>A reply arrived but its body could not be read.</summary>
    DataProcessingError,
}

/// <summary>A buffered reply.</summary>
public sealed class HttpReply
{
    public required HttpResultKind Result { get; init; }
    public long StatusCode { get; init; }
    public string Text { get; init; } = "";
    public byte[] Bytes { get; init; } = [];

    /// <summary>"HTTP 404 Not Found" for an error status, the failure for a connection error, null on success.</summary>
    public string? Error { get; init; }

    /// <summary>Reply headers, content headers included; looked up without regard to case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
}

/// <summary>
/// The HTTP request facility. Replies complete on the synchronisation context that was current when
/// the request was sent (the main thread in the game). Cancelling the token aborts the request, which
/// then completes as a connection error; the returned task itself never faults for an exchange. A header
/// that cannot be sent (<see cref="HttpRequest.CheckHeader"/>) is refused before anything goes out, with an
/// argument error that names it.
/// </summary>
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
