using System.Net.Http.Headers;
using System.Text;

namespace Tessik.Engine.Platform;

/// <summary>
/// The real HTTP facility over <see cref="HttpClient"/>. Redirects are followed; a 3xx reply that is
/// still final (not modified, too many hops, no target) is reported as a connection error, since its
/// body is no answer to the request. Cookies are never kept. The exchange runs on the pool and the
/// reply is handed back on the sender's synchronisation context.
/// </summary>
public sealed class HttpClientFacility : IHttpFacility, IDisposable
{
    public const string TimeoutError = "Request timeout";
    public const string AbortError = "Request aborted";

    private readonly HttpClient _client;

    public HttpClientFacility()
        : this(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = true })
    {
    }

    public HttpClientFacility(HttpMessageHandler handler) =>
        // Each request keeps its own time-out; a zero time-out means none at all.
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };

    public Task<HttpReply> SendAsync(HttpRequest request, CancellationToken cancellation = default)
    {
        foreach (var (name, value) in request.Headers)
            if (HttpRequest.IsUnsafeHeaderText(name) || HttpRequest.IsUnsafeHeaderText(value))
                throw new ArgumentException($"Header {name} holds a line break or NUL and was not sent.", nameof(request));

        var context = SynchronizationContext.Current;
        var completion = new TaskCompletionSource<HttpReply>();
        ExchangeAsync(request, cancellation).ContinueWith(done =>
        {
            // Whatever the exchange throws (a base address that is not absolute http, say) must still
            // complete the call, or its caller would wait for ever.
            var reply = done.IsCompletedSuccessfully
                ? done.Result
                : new HttpReply { Result = HttpResultKind.ConnectionError, Error = done.Exception?.InnerException?.Message ?? AbortError };
            if (context is null)
                completion.SetResult(reply);
            else
                context.Post(static state =>
                {
                    var (source, result) = ((TaskCompletionSource<HttpReply>, HttpReply))state!;
                    source.SetResult(result);
                }, (completion, reply));
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return completion.Task;
    }

    public void Dispose() => _client.Dispose();

    private async Task<HttpReply> ExchangeAsync(HttpRequest request, CancellationToken cancellation)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        if (request.TimeoutSeconds > 0)
            timeout.CancelAfter(TimeSpan.FromSeconds(request.TimeoutSeconds));
        try
        {
            using var message = BuildMessage(request);
            using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseContentRead, timeout.Token)
                .ConfigureAwait(false);
            byte[] bytes;
            try
            {
                bytes = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is IOException or InvalidOperationException)
            {
                return new HttpReply { Result = HttpResultKind.DataProcessingError, StatusCode = (int)response.StatusCode, Error = exception.Message };
            }
            return MakeReply(response, bytes);
        }
        catch (OperationCanceledException)
        {
            var error = cancellation.IsCancellationRequested ? AbortError : TimeoutError;
            return new HttpReply { Result = HttpResultKind.ConnectionError, Error = error };
        }
        catch (HttpRequestException exception)
        {
            return new HttpReply { Result = HttpResultKind.ConnectionError, Error = exception.Message };
        }
    }

    private static HttpRequestMessage BuildMessage(HttpRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        string? contentType = null;
        foreach (var (name, value) in request.Headers)
        {
            if (string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase))
                contentType = value;
            else
                message.Headers.TryAddWithoutValidation(name, value);
        }

        message.Content = request.FormKind switch
        {
            HttpFormKind.Multipart => MultipartForm(request.Form),
            HttpFormKind.UrlEncoded => new FormUrlEncodedContent(request.Form),
            _ when request.Body is not null => new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body)),
            // A content type without a body still goes out, on an empty body.
            _ when contentType is not null => new ByteArrayContent([]),
            _ => null,
        };
        if (message.Content is not null && contentType is not null && request.FormKind == HttpFormKind.None)
        {
            message.Content.Headers.Remove("Content-Type");
            message.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }
        return message;
    }

    private static MultipartFormDataContent MultipartForm(IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value), name);
        return form;
    }

    private static HttpReply MakeReply(HttpResponseMessage response, byte[] bytes)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        AddHeaders(headers, response.Headers);
        AddHeaders(headers, response.Content.Headers);
        var status = (int)response.StatusCode;
        var text = DecodeText(bytes, response.Content.Headers.ContentType);
        var statusText = string.IsNullOrEmpty(response.ReasonPhrase) ? $"HTTP {status}" : $"HTTP {status} {response.ReasonPhrase}";
        var (result, error) = status switch
        {
            >= 400 => (HttpResultKind.ProtocolError, statusText),
            >= 300 => (HttpResultKind.ConnectionError, statusText + ": redirect not followed"),
            _ => (HttpResultKind.Success, (string?)null),
        };
        return new HttpReply { Result = result, StatusCode = status, Text = text, Bytes = bytes, Error = error, Headers = headers };
    }

    private static void AddHeaders(Dictionary<string, string> into, HttpHeaders headers)
    {
        foreach (var (name, values) in headers)
            into[name] = string.Join(", ", values);
    }

    private static string DecodeText(byte[] bytes, MediaTypeHeaderValue? type)
    {
        var encoding = Encoding.UTF8;
        if (type?.CharSet is { Length: > 0 } charset)
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown character set is read as UTF-8.
            }
        }
        var text = encoding.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }
}
