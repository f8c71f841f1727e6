/*
 * Holds the outcome of one exchange in two views. Callers that know the reply type use
 * ApiResponse<T> and its Data, while an ExceptionFactory gets IApiResponse and can judge status,
 * headers and content without knowing T.
 */
using System.Net;

namespace Tessikcorp.Pardel.Client;

/// <summary>One reply as the operations see it.</summary>
public interface IApiResponse
{
    Type ResponseType { get; }
    object? Content { get; }
    int StatusCode { get; }
    Multimap<string, string>? Headers { get; }
    string? ErrorText { get; set; }
    List<Cookie>? Cookies { get; set; }
    string? RawContent { get; }
}

/// <summary>One decoded reply: status, headers, the decoded data and the body text.</summary>
public sealed class ApiResponse<T> : IApiResponse
{
    public ApiResponse(HttpStatusCode statusCode, Multimap<string, string>? headers, T? data, string? rawContent)
    {
        // Kept as a number, so a status without a name in the enum survives and compares directly
        // with ApiException.ErrorCode.
        StatusCode = (int)statusCode;
        Headers = headers;
        Data = data;
        RawContent = rawContent;
    }

    public ApiResponse(HttpStatusCode statusCode, Multimap<string, string>? headers, T? data)
        : this(statusCode, headers, data, null)
    {
    }

    /// <summary>
    /// Headers stay null here, not empty, so a reader must allow for both.
    /// </summary>
    public ApiResponse(HttpStatusCode statusCode, T? data, string? rawContent)
        : this(statusCode, null, data, rawContent)
    {
    }

    public ApiResponse(HttpStatusCode statusCode, T? data)
        : this(statusCode, null, data, null)
    {
    }

    /// <summary>The decoded reply; null when there was none to decode.</summary>
    public T? Data { get; }

    /// <summary>
    /// The declared type, not that of the decoded object, so it is known even when Data is null.
    /// </summary>
    public Type ResponseType => typeof(T);

    /// <summary>
    /// Boxes a value type, so missing data of type int reads as 0 here, not null.
    /// </summary>
    public object? Content => Data;

    public int StatusCode { get; }

    public Multimap<string, string>? Headers { get; }

    /// <summary>
    /// No constructor takes this or the cookies; both are null until the maker of the response sets
    /// them.
    /// </summary>
    public string? ErrorText { get; set; }

    public List<Cookie>? Cookies { get; set; }

    public string? RawContent { get; }
}
