using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Tessik.Engine.Platform;

/// <summary>
/// The real HTTP facility over <see cref="HttpClient"/>. Only a redirect that keeps the method and the body
/// (307, 308) to the same scheme, host and port is followed, with the same headers; any other 3xx reply is a
/// connection error, since its body is no answer to the request and following it could turn a write into a
/// read that succeeds. Cookies are never kept. The exchange runs on the pool and the reply is handed back on
/// the sender's synchronisation context.
/// </summary>
public sealed class HttpClientFacility : IHttpFacility, IDisposable
{
    public const string TimeoutError = "Request timeout";
    public const string AbortError = "Request aborted";

    /// <summary>Redirects followed for one request before its last 3xx reply is taken as final.</summary>
    public const int MaxRedirects = 5;

    private readonly HttpClient _client;

    public HttpClientFacility()
        : this(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false })
    {
    }

    public HttpClientFacility(HttpMessageHandler handler) =>
        // Each request keeps its own time-out; a zero time-out means none at all.
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };

    public Task<HttpReply> SendAsync(HttpRequest request, CancellationToken cancellation = default)
    {
        CheckHeaders(request);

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
            var url = new Uri(request.Url, UriKind.RelativeOrAbsolute);
            for (var hops = 0; ; hops++)
            {
                using var message = BuildMessage(request, url);
                using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseContentRead, timeout.Token)
                    .ConfigureAwait(false);
                if (hops < MaxRedirects && FollowedTarget(url, response) is { } target)
                {
                    url = target;
                    continue;
                }
                return await ReadReplyAsync(response, timeout.Token).ConfigureAwait(false);
            }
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

    // The target of a redirect that is followed: 307 or 308, to the same scheme, host and port.
    private static Uri? FollowedTarget(Uri from, HttpResponseMessage response)
    {
        if (response.StatusCode is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect)
            || response.Headers.Location is not { } location)
            return null;
        var target = location.IsAbsoluteUri ? location : new Uri(from, location);
        return Uri.Compare(from, target, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0
            ? target
            : null;
    }

    private static async Task<HttpReply> ReadReplyAsync(HttpResponseMessage response, CancellationToken cancellation)
    {
        byte[] bytes;
        try
        {
            bytes = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is IOException or InvalidOperationException)
        {
            return new HttpReply { Result = HttpResultKind.DataProcessingError, StatusCode = (int)response.StatusCode, Error = exception.Message };
        }
        return MakeReply(response, bytes);
    }

    /// <summary>
    /// Refuses, before anything is sent, a header that would fail the exchange later or that .NET would
    /// drop without a word (a body header on a request without a body, say).
    /// </summary>
    private static void CheckHeaders(HttpRequest request)
    {
        using var probe = new HttpRequestMessage { Content = HasBody(request) ? new ByteArrayContent([]) : null };
        foreach (var (name, value) in request.Headers)
        {
            HttpRequest.CheckHeader(name, value);
            if (!IsContentType(name) && !AddHeader(probe, name, value))
                throw new ArgumentException($"The header {name} cannot be sent on this request; nothing was sent.", nameof(request));
        }
    }

    private static HttpRequestMessage BuildMessage(HttpRequest request, Uri url)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), url);
        message.Content = request.FormKind switch
        {
            HttpFormKind.Multipart => MultipartForm(request.Form),
            HttpFormKind.UrlEncoded => new FormUrlEncodedContent(request.Form),
            _ when request.Body is not null => new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body)),
            _ => null,
        };
        foreach (var (name, value) in request.Headers)
        {
            // A form sets its own content type; a request without a body has none.
            if (!IsContentType(name))
                AddHeader(message, name, value);
            else if (message.Content is not null && request.FormKind == HttpFormKind.None)
            {
                message.Content.Headers.Remove("Content-Type");
                message.Content.Headers.TryAddWithoutValidation("Content-Type", value);
            }
        }
        return message;
    }

    private static bool HasBody(HttpRequest request) => request.Body is not null || request.FormKind != HttpFormKind.None;

    private static bool IsContentType(string name) => string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase);

    // Request headers go with the request, body headers with its body.
    private static bool AddHeader(HttpRequestMessage message, string name, string value) =>
        message.Headers.TryAddWithoutValidation(name, value)
        || (message.Content?.Headers.TryAddWithoutValidation(name, value) ?? false);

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
