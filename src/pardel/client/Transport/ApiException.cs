namespace Tessikcorp.Pardel.Client;

/// <summary>An error status from the backend, or a required parameter that an operation found missing (400).</summary>
public sealed class ApiException : Exception
{
    public ApiException(int errorCode, string? message)
        : base(message) => ErrorCode = errorCode;

    public ApiException(int errorCode, string? message, object? errorContent = null, Multimap<string, string>? headers = null)
        : base(message)
    {
        ErrorCode = errorCode;
        ErrorContent = errorContent;
        Headers = headers;
    }

    public int ErrorCode { get; set; }

    /// <summary>The reply body as text, where the client made the exception.</summary>
    public object? ErrorContent { get; private set; }

    public Multimap<string, string>? Headers { get; private set; }
}
