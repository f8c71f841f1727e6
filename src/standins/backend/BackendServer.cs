/*
 * Runs the backend's HTTP server inside the calling process and returns a handle that owns it.
 * StartAsync builds the database, switches, tokens and routes around one data folder and returns
 * once the port is bound; DisposeAsync takes it all down. A request first meets an outer
 * middleware that may fail it by script, turns exceptions into replies and logs the outcome, and
 * then passes through routing, authentication and authorization to its route. FailNext fills the
 * rule list which that middleware consults.
 */
using System.Net;
using Microsoft.AspNetCore.Authentication.JwtBearer;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Tessik.Standins.Backend.Identity;
using Tessik.Standins.Backend.Routes;
using Tessik.Standins.Backend.Storage;
using Tessik.Standins.Backend.Wire;

namespace Tessik.Standins.Backend;

/// <summary>The stand-in backend server, hosted in this process on a loopback port.</summary>
public sealed class BackendServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly BackendDatabase _database;
    private readonly FailureRules _failures;

    private BackendServer(WebApplication app, BackendDatabase database, BackendSwitches switches, FailureRules failures, string url)
    {
        _app = app;
        _database = database;
        _failures = failures;
        Switches = switches;
        Url = url;
    }

    /// <summary>"http://127.0.0.1:&lt;port&gt;", without a trailing slash.</summary>
    public string Url { get; }

    /// <summary>The same switches as the switches file.</summary>
    public BackendSwitches Switches { get; }

    public static async Task<BackendServer> StartAsync(BackendServerOptions options, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        var log = options.Log ?? (static _ => { });
        var folder = Path.Combine(options.DataFolder, "standins");
        Directory.CreateDirectory(folder);

        var clock = new ServerClock(options.Clock);
        var database = new BackendDatabase(Path.Combine(folder, "backend.db"));
        // From here on a failed start closes the database before the exception reaches the caller;
        // after a success the returned server owns it.
        try
        {
            BackendSeed.LoadMissing(database, options.SeedPath ?? BackendSeed.DefaultPath, clock, log);
            var switches = new BackendSwitches(Path.Combine(folder, "backend-switches.json"), log);
            var tokens = new TokenService(database, clock);
            var backend = new Backend(database, clock, new PlayerStore(database, clock, log), switches, tokens, log);
            var failures = new FailureRules();

            // The empty builder brings no defaults, so the server, routing, logging and
            // authentication are each registered by hand below.
            var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = folder });
            builder.WebHost.UseKestrelCore().ConfigureKestrel(k => k.Listen(IPAddress.Loopback, options.Port));
            builder.Services.AddRoutingCore();
            builder.Services.AddLogging();
            builder.Services.AddSingleton(backend);
            builder.Services.AddAuthorization();
            builder.Services.AddAuthentication(JwtBearerDefaults.AuthenticationScheme).AddJwtBearer(jwt =>
            {
                // Keeps claim names as the token has them. The default mapping would rename "sub",
                // and Backend.CallerUid would no longer find it.
                jwt.MapInboundClaims = false;
                jwt.RequireHttpsMetadata = false;
                jwt.TokenValidationParameters = tokens.Parameters();
                jwt.Events = new JwtBearerEvents
                {
                    OnChallenge = async context =>
                    {
                        // Suppresses the handler's own bare 401, so that the JSON reply below is
                        // the only response written.
                        context.HandleResponse();
                        await Reply.Unauthorized("a valid ID token is required").ExecuteAsync(context.HttpContext).ConfigureAwait(false);
                    },
                };
            });

            var app = builder.Build();
            // Registered first so that it wraps everything after it: a scripted failure needs no
            // valid token and reaches no route.
            app.Use(async (context, next) =>
            {
                var request = $"{context.Request.Method} {context.Request.Path}";
                if (failures.Take(context.Request.Method, context.Request.Path.Value ?? "") is { } status)
                {
                    log($"{request} -> {(status == 0 ? "dropped" : status.ToString(System.Globalization.CultureInfo.InvariantCulture))} (scripted)");
                    if (status == 0)
                        context.Abort();
                    else
                        await Reply.Error(status, "scripted_failure", "scripted failure").ExecuteAsync(context).ConfigureAwait(false);
                    return;
                }
                // An exception can become a 500 only while nothing has been sent. Once the
                // response has started, or when the request was cancelled, it passes on to the
                // server and the closing log line is skipped.
                try
                {
                    await next(context).ConfigureAwait(false);
                }
                catch (Exception exception) when (!context.Response.HasStarted && exception is not OperationCanceledException)
                {
                    // The details go to the log only; the client sees a generic message.
                    log($"{request} failed: {exception.GetType().Name}: {exception.Message}");
                    await Reply.Error(StatusCodes.Status500InternalServerError, "internal", "internal error").ExecuteAsync(context).ConfigureAwait(false);
                }
                log($"{request} -> {context.Response.StatusCode}");
            });
            app.UseRouting();
            // The order matters: routing picks the endpoint, authentication sets the user, and
            // authorization judges that user against the endpoint's demands.
            app.UseAuthentication();
            app.UseAuthorization();
            BackendRoutes.Map(app);

            try
            {
                await app.StartAsync(cancellation).ConfigureAwait(false);
            }
            catch
            {
                // The outer catch knows only the database, so the app is released here first.
                await app.DisposeAsync().ConfigureAwait(false);
                throw;
            }
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            var url = "http://127.0.0.1:" + new Uri(address).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
            log($"Stand-in backend listening on {url}");
            return new BackendServer(app, database, switches, failures, url);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Makes the next <paramref name="count"/> requests whose method is <paramref name="method"/> and whose
    /// path starts with <paramref name="pathPrefix"/> fail with <paramref name="status"/>; status 0 drops
    /// the connection instead of answering.
    /// </summary>
    public void FailNext(string method, string pathPrefix, int count, int status = 503) => _failures.Add(method, pathPrefix, count, status);

    /// <summary>
    /// Stopping comes first so that running requests get a chance to finish while the database is
    /// still open.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        _database.Dispose();
    }

    /// <summary>Scripted failures for tests, used up in the order they were added.</summary>
    private sealed class FailureRules
    {
        /// <summary>
        /// Left is a one-element array because the loop in Take works on a copy of each tuple; the
        /// copy shares the array, so the countdown lasts.
        /// </summary>
        private readonly List<(string Method, string Prefix, int Status, int[] Left)> _rules = [];

        public void Add(string method, string prefix, int count, int status)
        {
            // Tests may add rules while requests are taking them on other threads.
            lock (_rules)
                _rules.Add((method, prefix, status, [count]));
        }

        /// <summary>
        /// The first matching rule with uses left wins, and null lets the request through. With
        /// POST "/a" twice as 503 and then POST "/" once as 0, four calls to POST /a give 503, 503,
        /// a dropped connection and null. Method case is ignored, path case is not, and a prefix
        /// need not end at a slash: "/a" matches "/abc" too.
        /// </summary>
        public int? Take(string method, string path)
        {
            lock (_rules)
            {
                foreach (var rule in _rules)
                {
                    if (rule.Left[0] > 0 && string.Equals(rule.Method, method, StringComparison.OrdinalIgnoreCase) && path.StartsWith(rule.Prefix, StringComparison.Ordinal))
                    {
                        rule.Left[0]--;
                        return rule.Status;
                    }
                }
                return null;
            }
        }
    }
}
