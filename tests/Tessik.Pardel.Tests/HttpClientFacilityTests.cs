/*
 * Runs HttpClientFacility over real sockets against an HttpListener on the loopback address. The
 * constructor starts the listener and its ServeAsync loop, which records each request and then
 * lets _answer reply. A test sets _answer, starts an API call and hands the task to Pump or
 * PumpFailure, which step the host's frames until the call ends. Stepping is needed because
 * replies are completed on the main thread, so blocking on the task without it would wait for a
 * frame that never comes.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessikcorp.Pardel.Api;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel.Tests;

/// <summary>The real facility against a small server on this machine, driven frame by frame.</summary>
public sealed class HttpClientFacilityTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly HttpClientFacility _facility = new();
    private readonly HttpListener _server = new();
    private readonly string _url;
    /// <summary>
    /// Read anew for each request, so a test can change it between two calls; until then the server
    /// answers 200 with an empty JSON object.
    /// </summary>
    private Func<HttpListenerContext, Task> _answer = static c => Reply(c, 200, "application/json", "{}");
    /// <summary>
    /// An entry is added before the answer is sent, so once a call has its reply, its request is in
    /// the list.
    /// </summary>
    private readonly List<SeenRequest> _seen = [];
    /// <summary>
    /// This and _seenBody hold the latest request and are overwritten by the next one; tests with
    /// several requests read _seen.
    /// </summary>
    private string? _seenContentType;
    private string? _seenBody;

    /// <summary>
    /// The listener must be started before ServeAsync, whose loop ends at once when IsListening is
    /// false. ServeAsync returns at its first await and goes on in the background.
    /// </summary>
    public HttpClientFacilityTests()
    {
        _url = $"http://127.0.0.1:{FreePort()}";
        _server.Prefixes.Add(_url + "/");
        _server.Start();
        _ = ServeAsync();
        Platform.Http = _facility;
    }

    /// <summary>
    /// The static Platform.Http is put back first, so it never points at a disposed facility.
    /// Closing the listener makes the pending GetContextAsync throw, which ends the serve loop.
    /// </summary>
    public void Dispose()
    {
        Platform.Http = NoHttp.Instance;
        _server.Close();
        _facility.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void AReplyCompletesOnTheMainThreadWithItsHeaders()
    {
        var coupons = Api<CouponApi>(new Configuration { AccessToken = "tok" });
        // No managed thread has the id -1, so the check also fails if the continuation never ran.
        var thread = -1;
        var done = Continue(coupons.UseCouponAsync(new UseCouponReqDto("ABC")), () => thread = Environment.CurrentManagedThreadId);
        Pump(done);
        Assert.Equal(_host.Context.MainThreadId, thread);
        Assert.Equal("application/json", _seenContentType);
        Assert.Equal("""{"code":"ABC"}""", _seenBody);
    }

    [Fact]
    public void AnErrorStatusCarriesItsTextAndHeaders()
    {
        // A plain text body is quoted in the message after the operation's name, while the JSON
        // body further down gives only the status line.
        _answer = static c => Reply(c, 404, "text/plain", "none");
        var failure = PumpFailure<ApiException>(Api<GuildApi>(new Configuration()).GetGuildAsync("g"));
        Assert.Equal((404, "Error calling GetGuild: none"), (failure.ErrorCode, failure.Message));
        // Compares the start only, which leaves room for a charset after the media type.
        Assert.StartsWith("text/plain", Assert.Single(failure.Headers!["Content-Type"]));

        _answer = static c => Reply(c, 404, "application/json", "{}");
        var json = PumpFailure<ApiException>(Api<GuildApi>(new Configuration()).GetGuildAsync("g"));
        Assert.Equal("HTTP 404 Not Found", json.Message);
    }

    /// <summary>
    /// 301, 302 and 303 may turn a POST into a GET, and 304 comes without a Location. The 307 and
    /// 308 rows would keep the method but change the peer by host name, by port or by scheme;
    /// localhost counts as another peer even with the same port.
    /// </summary>
    [Theory]
    [InlineData(301, "/moved")]
    [InlineData(302, "/moved")]
    [InlineData(303, "/moved")]
    [InlineData(304, null)]
    [InlineData(307, "http://localhost:{port}/moved")]
    [InlineData(307, "http://127.0.0.1:1/moved")]
    [InlineData(308, "https://127.0.0.1:{port}/moved")]
    public void ARedirectThatCouldChangeTheRequestOrItsPeerIsAConnectionError(int status, string? location)
    {
        // The target answers 200, so a redirect that was followed would succeed and PumpFailure
        // would fail the test. The port is only known at run time and is filled in from the
        // request.
        _answer = c => c.Request.Url!.AbsolutePath == "/moved"
            ? Reply(c, 200, "text/html", "<p>a page</p>")
            : Redirect(c, status, location?.Replace("{port}", c.Request.Url.Port.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        var failure = PumpFailure<ConnectionException>(Api<CouponApi>(new Configuration { AccessToken = "tok" }).UseCouponAsync(new UseCouponReqDto("A")));
        Assert.Equal(HttpResultKind.ConnectionError, failure.Result);
        Assert.Contains(status.ToString(CultureInfo.InvariantCulture), failure.Error);
        // One entry proves that the redirect's target got no request.
        Assert.Equal(["POST /v1/coupons"], _seen.Select(r => r.Method + " " + r.Path));
    }

    [Theory]
    [InlineData(307)]
    [InlineData(308)]
    public void ARedirectThatKeepsMethodBodyAndPeerIsFollowedWithTheSameHeaders(int status)
    {
        // The Location is relative, so scheme, host and port stay those of the first request.
        _answer = c => c.Request.Url!.AbsolutePath == "/moved"
            ? Reply(c, 200, "application/json", "{}")
            : Redirect(c, status, "/moved");
        Pump(Api<CouponApi>(new Configuration { AccessToken = "tok" }).UseCouponAsync(new UseCouponReqDto("A")));
        Assert.Equal(2, _seen.Count);
        var followed = _seen[1];
        // The second request must repeat the token and the body, not just the method.
        Assert.Equal(("POST", "/moved", "Bearer tok", """{"code":"A"}"""), (followed.Method, followed.Path, followed.Authorization, followed.Body));
    }

    [Fact]
    public void ARequestWithoutABodyCarriesNoContentType()
    {
        Pump(Api<RootApi>(new Configuration()).GetServerInfoAsync());
        Pump(Api<PlayerFileApi>(new Configuration()).SavePlayerFileAsync());
        // Each Pump ends before the next call starts, which fixes the order of the entries. The
        // POST declares a body but is given none, and still names no content type.
        Assert.Equal([("GET", null), ("POST", null)], _seen.Select(r => (r.Method, r.ContentType)));
    }

    [Theory]
    [InlineData("X-Name", "한국")]
    [InlineData("X Name", "1")]
    [InlineData("Content-Language", "en")] // a body header on a request without a body
    public void AHeaderThatCannotGoOutIsRefusedByNameAndNothingIsSent(string name, string value)
    {
        var request = new HttpRequest { Method = "GET", Url = _url + "/v1/server-info" };
        request.Headers.Add(new(name, value));
        // The lambda drops the task, so only an exception thrown by SendAsync itself passes; a
        // task that failed later would go unnoticed here.
        var refused = Assert.Throws<ArgumentException>(() => { _ = _facility.SendAsync(request); });
        Assert.Contains(name, refused.Message);
        // A request that had gone out would reach the local server within 50 ms; none may.
        Thread.Sleep(50);
        Assert.Empty(_seen);
    }

    [Fact]
    public void ASlowServerTimesOut()
    {
        // The server waits 3,000 ms and the configuration allows 300, so the timeout comes first
        // by a wide margin.
        _answer = static async c =>
        {
            await Task.Delay(3000);
            await Reply(c, 200, "application/json", "{}");
        };
        var failure = PumpFailure<ConnectionException>(Api<RootApi>(new Configuration { Timeout = 300 }).GetServerInfoAsync());
        Assert.Equal("result=ConnectionError error=Request timeout", failure.Message);
    }

    [Fact]
    public void CancellingAbortsTheRequestAsAConnectionError()
    {
        _answer = static async c =>
        {
            await Task.Delay(3000);
            await Reply(c, 200, "application/json", "{}");
        };
        using var cancel = new CancellationTokenSource();
        var call = Api<RootApi>(new Configuration()).GetServerInfoAsync(cancel.Token);
        // Cancels while the server still holds its reply back, and the error text differs from
        // that of a timeout.
        cancel.CancelAfter(100);
        var failure = PumpFailure<ConnectionException>(call);
        Assert.Equal("Request aborted", failure.Error);
    }

    [Fact]
    public void ARefusedConnectionIsAConnectionError()
    {
        // FreePort has released this port again, so nothing listens there and the connection is
        // refused.
        var client = new ApiClient($"http://127.0.0.1:{FreePort()}");
        var call = new RootApi(client, client, new Configuration()).GetServerInfoAsync();
        Assert.Equal(HttpResultKind.ConnectionError, PumpFailure<ConnectionException>(call).Result);
    }

    /// <summary>
    /// The first row parses as a URI whose scheme is localhost, the second is blank and the third
    /// has an unclosed IPv6 bracket.
    /// </summary>
    [Theory]
    [InlineData("localhost:8080")]
    [InlineData("   ")]
    [InlineData("http://[bad")]
    public void ABaseAddressThatCannotBeSentToIsAConnectionError(string baseAddress)
    {
        var client = new ApiClient(baseAddress);
        // Made outside PumpFailure on purpose of the check: the bad address has to surface through
        // the task, as an exception thrown by the call itself would end the test.
        var call = new RootApi(client, client, new Configuration()).GetServerInfoAsync();
        var failure = PumpFailure<ConnectionException>(call);
        Assert.Equal(HttpResultKind.ConnectionError, failure.Result);
        Assert.NotEmpty(failure.Error);
    }

    /// <summary>
    /// T must have a public constructor taking two clients and a configuration, or CreateInstance
    /// throws. The server's address reaches the call through the client; the configurations passed
    /// here set no BasePath.
    /// </summary>
    private T Api<T>(Configuration configuration)
    {
        var client = new ApiClient(_url);
        return (T)Activator.CreateInstance(typeof(T), client, client, configuration)!;
    }

    /// <summary>
    /// Awaits without ConfigureAwait(false), so the action runs wherever the captured context
    /// resumes it, which is what the thread check measures.
    /// </summary>
    private static async Task Continue(Task task, Action then)
    {
        await task;
        then();
    }

    /// <summary>
    /// Steps the host so that posted replies can run, and sleeps so that the server gets real time.
    /// The limit of 1,000 frames is at least 5 seconds, beyond the 3 second delay of the slow
    /// answers. GetResult rethrows the task's own exception, not an AggregateException, and
    /// PumpFailure relies on that.
    /// </summary>
    private void Pump(Task task)
    {
        // The local server's reply on the pool, or the facility's timeout: at most 1,000 frames of 5 ms real time or more.
        for (var frame = 0; !task.IsCompleted && frame < 1000; frame++)
        {
            _host.Step(0.016);
            Thread.Sleep(5);
        }
        Assert.True(task.IsCompleted, "The call did not finish in time.");
        task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Assert.Throws wants exactly TException, so a derived type fails, and so does the assertion
    /// Pump raises when the call does not finish.
    /// </summary>
    private TException PumpFailure<TException>(Task task)
        where TException : Exception =>
        Assert.Throws<TException>(() => Pump(task));

    /// <summary>
    /// Takes one request at a time and reads its body to the end before answering. The exceptions
    /// caught here are the ones a closed listener raises, and they end the loop quietly.
    /// </summary>
    private async Task ServeAsync()
    {
        while (_server.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _server.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            _seenContentType = context.Request.ContentType;
            using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8))
                _seenBody = await reader.ReadToEndAsync();
            // Tests read the list from their own thread. The entry has to be in place before
            // AnswerAsync starts, since the reply can release the waiting test.
            lock (_seen)
                _seen.Add(new SeenRequest(context.Request.HttpMethod, context.Request.Url!.AbsolutePath,
                    context.Request.Headers["Authorization"], _seenContentType, _seenBody));
            // Not awaited, so a slow answer does not keep the loop from taking the next request.
            _ = AnswerAsync(context);
        }
    }

    /// <summary>
    /// Nobody awaits this task, so it handles the failures of writing to a client that has timed
    /// out or cancelled.
    /// </summary>
    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            await _answer(context);
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            // The client went away first.
        }
    }

    private static async Task Reply(HttpListenerContext context, int status, string contentType, string body)
    {
        // The length is counted in bytes, not characters, and has to be set before the body is
        // written.
        var bytes = Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }

    /// <summary>
    /// A null location sends the status without a Location header, as the 304 row needs; closing
    /// the response ends it without a body.
    /// </summary>
    private static Task Redirect(HttpListenerContext context, int status, string? location)
    {
        context.Response.StatusCode = status;
        if (location is not null)
            context.Response.Headers["Location"] = location;
        context.Response.Close();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Port 0 lets the system pick a free port. The probe is stopped before the number is returned,
    /// so that the caller's listener can bind it.
    /// </summary>
    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}

/// <summary>
/// Authorization and ContentType are null when the header is absent, while Body is an empty string
/// when nothing was sent.
/// </summary>
internal sealed record SeenRequest(string Method, string Path, string? Authorization, string? ContentType, string Body);
