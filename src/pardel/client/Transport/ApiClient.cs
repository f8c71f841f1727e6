/*
 * Carries the client's API calls over the platform's HTTP facility. Each asynchronous verb goes
 * through Send, which settles the configuration, has Build make the request and hands it to
 * ExecAsync for the exchange. ExecAsync decodes the reply with a CustomJsonCodec, and
 * ToApiResponse joins the result with the status, headers and body text. Between calls the
 * instance keeps only its base URL and its serializer settings, which overlapping calls share.
 */
using System.Net;
using Newtonsoft.Json;
using Tessik.Engine.Platform;

namespace Tessikcorp.Pardel.Client;

/// <summary>
/// Turns one call into one HTTP exchange through <see cref="Platform.Http"/> and decodes the reply.
/// One instance serves the whole process. The request is built before anything is awaited, so a
/// refused path, options or header fails the verb at once, as an argument error that is no connection
/// failure to retry; every later failure faults its task.
/// </summary>
public sealed class ApiClient : IDisposable, ISynchronousClient, IAsynchronousClient
{
    /// <summary>
    /// Fixed at construction, so neither a later change of the global base path nor the
    /// configuration passed to a call redirects this instance.
    /// </summary>
    private readonly string _baseUrl;

    public ApiClient()
        : this(GlobalConfiguration.Instance.BasePath)
    {
    }

    public ApiClient(string? basePath)
    {
        SerializerSettings = WireJson.CreateSettings();
        if (string.IsNullOrEmpty(basePath))
            throw new ArgumentException("basePath cannot be empty");
        _baseUrl = basePath;
    }

    /// <summary>
    /// Read anew by each call, for the body and again for the reply, both before the request goes
    /// out. Assigning another object therefore affects later calls only, while changing a member of
    /// the current one can also reach a call that still waits for its reply.
    /// </summary>
    public JsonSerializerSettings SerializerSettings { get; set; }

    /// <summary>Holds nothing that needs releasing; the client stays usable.</summary>
    public void Dispose()
    {
    }

    public ApiResponse<T> Get<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null) => throw NoSynchronousVerbs();

    public ApiResponse<T> Post<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null) => throw NoSynchronousVerbs();

    public ApiResponse<T> Put<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null) => throw NoSynchronousVerbs();

    public ApiResponse<T> Delete<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null) => throw NoSynchronousVerbs();

    public ApiResponse<T> Head<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null) => throw NoSynchronousVerbs();

    public ApiResponse<T> Options<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null) => throw NoSynchronousVerbs();

    public ApiResponse<T> Patch<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null) => throw NoSynchronousVerbs();

    public Task<ApiResponse<T>> GetAsync<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null, CancellationToken cancellationToken = default) =>
        Send<T>("GET", path, options, configuration, cancellationToken);

    public Task<ApiResponse<T>> PostAsync<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null, CancellationToken cancellationToken = default) =>
        Send<T>("POST", path, options, configuration, cancellationToken);

    public Task<ApiResponse<T>> PutAsync<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null, CancellationToken cancellationToken = default) =>
        Send<T>("PUT", path, options, configuration, cancellationToken);

    public Task<ApiResponse<T>> DeleteAsync<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null, CancellationToken cancellationToken = default) =>
        Send<T>("DELETE", path, options, configuration, cancellationToken);

    public Task<ApiResponse<T>> HeadAsync<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null, CancellationToken cancellationToken = default) =>
        Send<T>("HEAD", path, options, configuration, cancellationToken);

    public Task<ApiResponse<T>> OptionsAsync<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null, CancellationToken cancellationToken = default) =>
        Send<T>("OPTIONS", path, options, configuration, cancellationToken);

    public Task<ApiResponse<T>> PatchAsync<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null, CancellationToken cancellationToken = default) =>
        Send<T>("PATCH", path, options, configuration, cancellationToken);

    /// <summary>
    /// Returns the exception instead of throwing it, so that each synchronous verb can be a single
    /// throw expression that fails before its arguments are looked at.
    /// </summary>
    private static NotImplementedException NoSynchronousVerbs() =>
        new("The HTTP facility supports no synchronous operation; use the asynchronous verbs.");

    /// <summary>
    /// Must not become async itself: what Build throws would then end up in the task instead of
    /// reaching the caller at once.
    /// </summary>
    private Task<ApiResponse<T>> Send<T>(
        string verb, string path, RequestOptions options, IReadableConfiguration? configuration, CancellationToken cancellationToken)
    {
        configuration ??= GlobalConfiguration.Instance;
        var request = Build(verb, path, options, configuration);
        return ExecAsync<T>(request, configuration, cancellationToken);
    }

    /// <summary>
    /// The body is chosen before the headers, because SetHeader must know whether there is a body
    /// to describe.
    /// </summary>
    private HttpRequest Build(string verb, string path, RequestOptions options, IReadableConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(configuration);

        // For the path "/guilds/{id}" with id "a b" and the query value page=2, the URL is the
        // base followed by "/guilds/a%20b?page=2".
        var url = new WebRequestPathBuilder(_baseUrl, path);
        url.AddPathParameters(options.PathParameters);
        url.AddQueryParameters(options.QueryParameters);

        // Only the first Content-Type value selects the kind of body; a missing or empty entry
        // counts as null.
        string? contentType = options.HeaderParameters.TryGetValue("Content-Type", out var types) && types.Count > 0 ? types[0] : null;
        var form = new List<KeyValuePair<string, string>>(options.FormParameters);
        // The verb plays no part in this choice. The two form types must match exactly and win
        // over Data, which is then not sent. With any other type, Data goes out as JSON and the
        // form fields are left out; without Data there is no body.
        var request = contentType switch
        {
            "multipart/form-data" => new HttpRequest { Method = verb, Url = url.GetFullUri(), Form = form, FormKind = HttpFormKind.Multipart },
            "application/x-www-form-urlencoded" => new HttpRequest { Method = verb, Url = url.GetFullUri(), Form = form, FormKind = HttpFormKind.UrlEncoded },
            _ when options.Data is not null => new HttpRequest
            {
                Method = verb,
                Url = url.GetFullUri(),
                Body = new CustomJsonCodec(SerializerSettings, configuration).Serialize(options.Data),
            },
            _ => new HttpRequest { Method = verb, Url = url.GetFullUri() },
        };
        var hasBody = request.Body is not null || request.FormKind != HttpFormKind.None;
        if (request.Body is not null)
            SetHeader(request, "Content-Type", "application/json");

        // From here on, later sources win: the configuration's user agent, then its default
        // headers, then the call's own. A Content-Type from the last two also replaces the
        // "application/json" set above, though the body stays JSON. Several values under one name
        // do not add up, so "Accept" with "a" and "b" goes out as "b".
        if (configuration.UserAgent is not null)
            SetHeader(request, "User-Agent", configuration.UserAgent);
        if (configuration.DefaultHeaders is not null)
            foreach (var (name, value) in configuration.DefaultHeaders)
                SetHeader(request, name, value, hasBody);
        foreach (var (name, values) in options.HeaderParameters)
            foreach (var value in values)
                SetHeader(request, name, value, hasBody);

        if (options.Cookies.Count > 1)
            Platform.Log.Error("Only one cookie supported, ignoring others");
        // Set last, so it replaces a "Cookie" header given by the configuration or the options.
        if (options.Cookies.Count > 0)
            SetHeader(request, "Cookie", options.Cookies[0].ToString());
        return request;
    }

    /// <summary>
    /// Setting a header replaces an earlier value of the same name. A header that cannot go out as it is
    /// fails the call at once, naming the header (<see cref="HttpRequest.CheckHeader"/>); a request without a
    /// body carries no "Content-Type".
    /// </summary>
    private static void SetHeader(HttpRequest request, string name, string value, bool hasBody = true)
    {
        // Checked before the body test, so a malformed Content-Type fails the call even where the
        // header would be dropped.
        HttpRequest.CheckHeader(name, value);
        if (!hasBody && string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase))
            return;
        var headers = request.Headers;
        // Names match without regard to case. The new entry takes over the old one's position but
        // brings its own spelling, so the list holds one entry per name as long as headers are
        // added through here.
        for (var i = 0; i < headers.Count; i++)
        {
            if (string.Equals(headers[i].Key, name, StringComparison.OrdinalIgnoreCase))
            {
                headers[i] = new KeyValuePair<string, string>(name, value);
                return;
            }
        }
        headers.Add(new KeyValuePair<string, string>(name, value));
    }

    private async Task<ApiResponse<T>> ExecAsync<T>(
        HttpRequest request, IReadableConfiguration configuration, CancellationToken cancellationToken)
    {
        var codec = new CustomJsonCodec(SerializerSettings, configuration);
        // Unsupported settings stop the call before anything is sent, but as a faulted task, since
        // this method is async.
        if (configuration.Proxy is not null)
            throw new InvalidOperationException("The configuration's Proxy is not supported by the HTTP facility.");
        if (configuration.ClientCertificates is not null)
            throw new InvalidOperationException("ClientCertificates are not supported by the HTTP facility on all platforms.");

        // Milliseconds become whole seconds, rounded up so that a short limit never turns into 0:
        // 1 gives 1 and 1500 gives 2. Zero or a negative value leaves the request's own limit in
        // place.
        if (configuration.Timeout >= 1)
            request.TimeoutSeconds = (int)MathF.Ceiling(configuration.Timeout / 1000f);

        var reply = await Platform.Http.SendAsync(request, cancellationToken);
        // An error status such as 404 is not caught by this test itself; unless the result is one
        // of these two kinds, the reply goes on to the codec.
        if (reply.Result is HttpResultKind.ConnectionError or HttpResultKind.DataProcessingError)
            throw new ConnectionException(reply);

        // For a record type, a 404 with a JSON body throws ApiException here, while a 404 without
        // JSON gives null data and is returned with its status for the caller to judge. Text,
        // bytes, streams and RootVoid come back whatever the status.
        var data = codec.Deserialize<T>(reply);
        return ToApiResponse(reply, data);
    }

    private static ApiResponse<T> ToApiResponse<T>(HttpReply reply, T? data)
    {
        var response = new ApiResponse<T>((HttpStatusCode)(int)reply.StatusCode, new Multimap<string, string>(), data, reply.Text ?? "")
        {
            ErrorText = reply.Error,
            Cookies = [],
        };
        // The cookie list above stays empty, so a cookie the server sets shows up only among these
        // headers.
        foreach (var (name, value) in reply.Headers)
            response.Headers!.Add(name, ClientUtils.ParameterToString(value));
        return response;
    }
}
