using System.Diagnostics;
using System.Net;
using Newtonsoft.Json.Linq;

namespace Tessik.Standins.Backend.Tests;

/// <summary>The host itself: loopback only, its state across restarts, scripted failures, the log, the lookup and the stand-alone server's lock.</summary>
public sealed class HostTests
{
    [Fact]
    public async Task TheDatabaseKeyAndSeedOutliveARestart()
    {
        var folder = Directory.CreateTempSubdirectory("standin-restart-").FullName;
        try
        {
            StandinServer.Guest guest;
            await using (var first = await StandinServer.StartAsync(folder: folder))
            {
                Assert.StartsWith("http://127.0.0.1:", first.Url, StringComparison.Ordinal);
                Assert.False(first.Url.EndsWith('/'));
                guest = await first.GuestAsync();
                await first.JsonAsync(HttpMethod.Put, "/v1/players", """{"gameData":{"kept":true}}""", guest.Token);
            }
            await using var second = await StandinServer.StartAsync(folder: folder);
            // The signing key is the one made at the first run, so the earlier token still holds.
            var player = await second.JsonAsync(HttpMethod.Get, "/v1/players", token: guest.Token);
            Assert.Equal("""{"kept":true}""", player["data"]!["gameData"]!.ToString(Newtonsoft.Json.Formatting.None));
            Assert.Single((JArray)(await second.JsonAsync(HttpMethod.Get, "/v1/announcements"))["data"]!["content"]!);
            Assert.DoesNotContain(second.Log, line => line.StartsWith("Database seeded", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task ASeedThatFailsLeavesNothingAndIsLoadedAtTheNextStart()
    {
        var folder = Directory.CreateTempSubdirectory("standin-reseed-").FullName;
        try
        {
            var broken = Path.Combine(folder, "broken-seed.json");
            File.WriteAllText(broken, """{"countryName":"Nowhere","coupons":[{"code":"X"}]}""");
            await Assert.ThrowsAnyAsync<Exception>(() => StandinServer.StartAsync(folder: folder, seedPath: broken));
            await using var server = await StandinServer.StartAsync(folder: folder);
            Assert.Equal("""{"country_name":"South Korea"}""", (await server.GetAsync("/lookup/geo/127.0.0.1/json/")).Body);
            Assert.Single((JArray)(await server.JsonAsync(HttpMethod.Get, "/v1/announcements"))["data"]!["content"]!);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task APortInUseFailsTheStartAndLeavesTheFolderFree()
    {
        var folder = Directory.CreateTempSubdirectory("standin-port-").FullName;
        var taken = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        try
        {
            var port = ((IPEndPoint)taken.LocalEndpoint).Port;
            await Assert.ThrowsAnyAsync<IOException>(() => BackendServer.StartAsync(new BackendServerOptions { DataFolder = folder, Port = port }));
            await using var server = await StandinServer.StartAsync(folder: folder);
            Assert.Equal(HttpStatusCode.OK, (await server.GetAsync("/v1/server-info")).Status);
        }
        finally
        {
            taken.Stop();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task AScriptedFailureHitsOnlyTheMatchingRequestsAndIsUsedUp()
    {
        await using var server = await StandinServer.StartAsync();
        server.Server.FailNext("GET", "/v1/server-info", 2);
        server.Server.FailNext("POST", "/identity/users/anonymous", 1, status: 0);
        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync("/v1/announcements")).Status);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await server.GetAsync("/v1/server-info")).Status);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await server.GetAsync("/v1/server-info")).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync("/v1/server-info")).Status);

        await Assert.ThrowsAsync<HttpRequestException>(() => server.SendAsync(HttpMethod.Post, "/identity/users/anonymous", "{}"));
        await server.GuestAsync();
    }

    [Fact]
    public async Task NoLogLineHoldsATokenOrASecret()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        var credential = await IdentityTests.GoogleAsync(server, "ann");
        var google = (string)JObject.Parse(credential)["idToken"]!;
        var linkBody = JObject.Parse(credential);
        linkBody["refreshSecret"] = guest.Secret;
        await server.JsonAsync(HttpMethod.Post, $"/identity/users/{guest.Uid}/link", linkBody.ToString());
        await server.JsonAsync(HttpMethod.Post, "/v1/sessions", token: guest.Token);
        await server.JsonAsync(HttpMethod.Post, "/v1/notifications/register-device", """{"token":"push-device-token-1"}""", guest.Token);
        await server.SendAsync(HttpMethod.Get, "/v1/players?token=" + guest.Token, token: guest.Token + "x");

        Assert.NotEmpty(server.Log);
        foreach (var line in server.Log)
        {
            foreach (var secret in new[] { guest.Token, guest.Secret, google, "eyJ", "push-device-token-1" })
                Assert.DoesNotContain(secret, line, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task TheLookupAnswersTheCallersAddressAndTheSeededCountry()
    {
        await using var server = await StandinServer.StartAsync();
        Assert.Equal("127.0.0.1", (await server.GetAsync("/lookup/ip")).Body);
        var (status, body, contentType) = await server.GetAsync("/lookup/geo/127.0.0.1/json/");
        Assert.Equal((HttpStatusCode.OK, "application/json"), (status, contentType));
        Assert.Equal("""{"country_name":"South Korea"}""", body);
    }

    [Fact]
    public async Task TheStandAloneServerHoldsTheDataFolderLockAndRefusesAHeldFolder()
    {
        var folder = Directory.CreateTempSubdirectory("standin-alone-").FullName;
        var lockPath = Path.Combine(folder, "brenvik.lock");
        try
        {
            using (new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
            {
                var (code, _, error) = await RunAsync(folder);
                Assert.Equal(1, code);
                Assert.Contains("in use", error, StringComparison.Ordinal);
            }
            Assert.Equal(2, (await RunAsync(folder, "--colour")).Code);

            using var server = Start(folder);
            var url = await FirstUrlAsync(server);
            using var http = new HttpClient();
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(url + "/v1/server-info", TestContext.Current.CancellationToken)).StatusCode);
            Assert.Throws<IOException>(() => new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None).Dispose());
            server.Kill();
            await server.WaitForExitAsync(TestContext.Current.CancellationToken);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Process Start(string folder, params string[] extra)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Tessik.Standins.Backend"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { "--port", "0", "--data-dir", folder }.Concat(extra))
            start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    private static async Task<(int Code, string Output, string Error)> RunAsync(string folder, params string[] extra)
    {
        using var process = Start(folder, extra);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var output = process.StandardOutput.ReadToEndAsync(timeout.Token);
        var error = process.StandardError.ReadToEndAsync(timeout.Token);
        await process.WaitForExitAsync(timeout.Token);
        return (process.ExitCode, await output, await error);
    }

    private static async Task<string> FirstUrlAsync(Process server)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (await server.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
        {
            if (line.StartsWith("http://127.0.0.1:", StringComparison.Ordinal))
                return line;
        }
        throw new InvalidOperationException("the server ended before it listened");
    }
}
