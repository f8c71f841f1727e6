/*
 * Hosts a BackendServer for one test and talks to it over HTTP at its own Url. StartAsync is the
 * way in: it settles the folder, builds the clock and the log, starts the backend and passes them
 * to the private constructor. SendAsync makes the requests; JsonAsync and DecodeAsync add a check
 * for status 200, and the guest and token helpers build on JsonAsync. The clock stands still until
 * Advance moves it. Callers dispose the instance, which stops the backend and may remove the
 * folder.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using Tessik.Engine.Platform;
using Tessikcorp.Pardel.Client;

namespace Tessik.Standins.Backend.Tests;

/// <summary>
/// One in-process stand-in server on a temporary data folder and a fake clock, with the helpers the tests
/// share: a guest player with its ID token, plain HTTP calls, and decoding a reply as the game's client does.
/// </summary>
public sealed class StandinServer : IAsyncDisposable
{
    /// <summary>A Tuesday, 12:00 UTC (21:00 on the server's UTC+9 clock).</summary>
    public static readonly DateTimeOffset Start = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    private readonly HttpClient _http = new();

    /// <summary>
    /// True only when StartAsync created the folder. A folder given by the caller outlives this
    /// instance, so a second server can be started on the same data.
    /// </summary>
    private readonly bool _ownsFolder;

    private StandinServer(BackendServer server, string folder, bool ownsFolder, FakeTimeProvider clock, ConcurrentQueue<string> log)
    {
        _ownsFolder = ownsFolder;
        Server = server;
        Folder = folder;
        Clock = clock;
        Log = log;
    }

    public BackendServer Server { get; }
    public string Folder { get; }
    public FakeTimeProvider Clock { get; }
    /// <summary>
    /// A concurrent queue, because the server may log on a request thread while a test reads the
    /// lines.
    /// </summary>
    public ConcurrentQueue<string> Log { get; }
    public string Url => Server.Url;
    public string DatabasePath => Path.Combine(Folder, "standins", "backend.db");
    /// <summary>
    /// Tests read this file and also overwrite it while the server runs, to act as someone editing
    /// it by hand.
    /// </summary>
    public string SwitchesPath => Path.Combine(Folder, "standins", "backend-switches.json");

    /// <summary>A server on a new temporary folder, or on <paramref name="folder"/>, which is then left in place.</summary>
    public static async Task<StandinServer> StartAsync(DateTimeOffset? start = null, string? seedPath = null, string? folder = null)
    {
        // Must be taken before the next line fills in folder, or a temporary folder would count as
        // the caller's and stay behind.
        var ownsFolder = folder is null;
        folder ??= Directory.CreateTempSubdirectory("standin-backend-").FullName;
        var clock = new FakeTimeProvider(start ?? Start);
        var log = new ConcurrentQueue<string>();
        var server = await BackendServer.StartAsync(new BackendServerOptions
        {
            DataFolder = folder,
            Clock = clock,
            SeedPath = seedPath,
            Log = log.Enqueue,
        });
        return new StandinServer(server, folder, ownsFolder, clock, log);
    }

    public async ValueTask DisposeAsync()
    {
        _http.Dispose();
        // The server stops before the folder is deleted, since files it still holds open could
        // make the delete fail.
        await Server.DisposeAsync();
        if (!_ownsFolder)
            return;
        try
        {
            // An IOException here leaves the temporary folder on disk instead of failing a test
            // whose assertions passed.
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Secret is the refresh secret, kept so that a test can ask for a new token later. Token is a
    /// snapshot and does not renew itself.
    /// </summary>
    public sealed record Guest(string Uid, string Secret, string Token);

    /// <summary>A new anonymous user with its first ID token.</summary>
    public async Task<Guest> GuestAsync()
    {
        var user = await JsonAsync(HttpMethod.Post, "/identity/users/anonymous", "{}");
        var uid = (string)user["uid"]!;
        var secret = (string)user["refreshSecret"]!;
        return new Guest(uid, secret, await TokenAsync(uid, secret));
    }

    /// <summary>
    /// Building the body with JObject escapes the secret correctly. Tests call this again after
    /// moving the clock, or to act as a second client of the same user.
    /// </summary>
    public async Task<string> TokenAsync(string uid, string secret) =>
        (string)(await JsonAsync(HttpMethod.Post, $"/identity/users/{uid}/token", new JObject { ["refreshSecret"] = secret }.ToString()))["idToken"]!;

    /// <summary>
    /// Gives back any status without judging it, so tests of refusals call this directly. A null
    /// body, token or session leaves that part out of the request, which is how an absent header is
    /// tested.
    /// </summary>
    public async Task<(HttpStatusCode Status, string Body, string? ContentType)> SendAsync(HttpMethod method, string path, string? body = null, string? token = null, string? session = null)
    {
        using var request = new HttpRequestMessage(method, Url + path);
        if (body is not null)
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (session is not null)
            request.Headers.Add("X-PDL-Session-Id", session);
        using var response = await _http.SendAsync(request);
        // The body is read to its end before the using statement disposes the response.
        return (response.StatusCode, await response.Content.ReadAsStringAsync(), response.Content.Headers.ContentType?.ToString());
    }

    public Task<(HttpStatusCode Status, string Body, string? ContentType)> GetAsync(string path, string? token = null) => SendAsync(HttpMethod.Get, path, token: token);

    /// <summary>A call that must succeed; its body as a JSON tree.</summary>
    public async Task<JObject> JsonAsync(HttpMethod method, string path, string? body = null, string? token = null)
    {
        var (status, text, _) = await SendAsync(method, path, body, token);
        // Only 200 passes; another success code such as 204 would fail too. The message carries
        // the reply body, so a failed setup call shows the server's own explanation.
        Assert.True(status == HttpStatusCode.OK, $"{method} {path}: {(int)status} {text}");
        return JObject.Parse(text);
    }

    /// <summary>A reply decoded by the game's own codec into the operation's envelope type.</summary>
    public async Task<T> DecodeAsync<T>(HttpMethod method, string path, string? body = null, string? token = null)
    {
        var (status, text, contentType) = await SendAsync(method, path, body, token);
        Assert.True(status == HttpStatusCode.OK, $"{method} {path}: {(int)status} {text}");
        // Hands the real reply to the codec in the form of a finished transport call. Header names
        // are matched without regard to case, as HTTP requires.
        var reply = new HttpReply
        {
            Result = HttpResultKind.Success,
            StatusCode = (long)status,
            Text = text,
            Headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Content-Type"] = contentType ?? "" },
        };
        return new CustomJsonCodec(new Configuration()).Deserialize<T>(reply)!;
    }

    public void Advance(TimeSpan by) => Clock.Advance(by);
}
