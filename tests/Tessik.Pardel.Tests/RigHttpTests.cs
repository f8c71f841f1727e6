/*
 * Checks which network a GameRig gives the game, using a real HTTP listener on the loopback
 * address. The constructor picks a port and starts the serving loop, each test sends requests, and
 * Dispose closes the listener, which ends the loop. The _served counter links the two sides: it
 * tells whether a request truly arrived.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tessik.Engine.Platform;

namespace Tessik.Pardel.Tests;

/// <summary>The rig's network setting, against a small server on this machine.</summary>
public sealed class RigHttpTests : IDisposable
{
    private readonly HttpListener _server = new();
    private readonly string _url;
    /// <summary>
    /// Written by the serving loop and read by the tests.
    /// </summary>
    private int _served;

    public RigHttpTests()
    {
        // Port 0 lets the system choose a free port. The probe must stop before the listener can
        // bind that number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        _url = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}";
        probe.Stop();
        _server.Prefixes.Add(_url + "/");
        _server.Start();
        // Not awaited, because the loop runs as long as the listener does.
        _ = ServeAsync();
    }

    public void Dispose() => _server.Close();

    /// <summary>
    /// The None row expects a count of 0 besides the connection error, so it proves that nothing
    /// was sent. Recorded still reaches the server; it differs from Real in also offering a
    /// Recording.
    /// </summary>
    [Theory]
    [InlineData(RigHttp.None, HttpResultKind.ConnectionError, "", 0)]
    [InlineData(RigHttp.Real, HttpResultKind.Success, "pong", 1)]
    [InlineData(RigHttp.Recorded, HttpResultKind.Success, "pong", 1)]
    public void TheGameReachesTheServerOnlyWhenTheRigLetsIt(RigHttp http, HttpResultKind result, string text, int served)
    {
        using var rig = new GameRig(http: http);

        var reply = rig.AwaitBackground(Platform.Http.SendAsync(new HttpRequest { Method = "GET", Url = _url + "/ping" }));

        Assert.Equal((result, text, served), (reply.Result, reply.Text, _served));
        Assert.Same(rig.Http, Platform.Http);
        if (http == RigHttp.Recorded)
            Assert.Equal("GET " + _url + "/ping", Describe(Assert.Single(rig.Recording.To(_url + "/"))));
        else
            Assert.Throws<InvalidOperationException>(() => rig.Recording);
    }

    [Fact]
    public async Task TheScriptedFormAnswersAndKeepsRequestsInOrder()
    {
        using var http = new RecordingHttp { Reply = RecordingHttp.Json(404, "{}") };
        var first = await http.SendAsync(new HttpRequest { Method = "GET", Url = "http://a.test/one" });
        await http.SendAsync(new HttpRequest { Method = "POST", Url = "http://b.test/two" });

        Assert.Equal((HttpResultKind.ProtocolError, 404L), (first.Result, first.StatusCode));
        Assert.Equal(["GET http://a.test/one", "POST http://b.test/two"], http.Requests.Select(Describe));
        Assert.Equal("POST http://b.test/two", Describe(Assert.Single(http.To("http://b.test"))));
        Assert.Throws<InvalidOperationException>(http.Single);
        http.Clear();
        Assert.Empty(http.Requests);
        Assert.Equal(0, _served);
    }

    private static string Describe(HttpRequest request) => $"{request.Method} {request.Url}";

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
                // Closing the listener makes the pending wait throw; that is the normal end of the
                // loop.
                return;
            }
            // Counted before the reply goes out, so a caller that has its answer also finds the
            // request counted.
            Interlocked.Increment(ref _served);
            var bytes = Encoding.UTF8.GetBytes("pong");
            context.Response.ContentType = "text/plain";
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }
}
