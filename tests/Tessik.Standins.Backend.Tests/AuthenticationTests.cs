using System.Net;
using System.Security.Claims;
using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Newtonsoft.Json.Linq;

namespace Tessik.Standins.Backend.Tests;

/// <summary>The bearer check of the signed-in routes, and the player row that the first checked request makes.</summary>
public sealed class AuthenticationTests
{
    [Fact]
    public async Task OnlyAnUnexpiredIdTokenOfTheIdentityServiceIsAccepted()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        var google = (string)(await server.JsonAsync(HttpMethod.Post, "/identity/google/sign-in", """{"account":"ann"}"""))["idToken"]!;
        var refused = new (string Case, string? Token)[]
        {
            ("missing", null),
            ("not a token", "abc"),
            ("forged with another key", Forge(guest.Uid, StandinServer.Start)),
            ("tampered signature", guest.Token[..^4] + (guest.Token.EndsWith("AAAA", StringComparison.Ordinal) ? "BBBB" : "AAAA")),
            ("our key, wrong issuer and audience", google),
            ("the bare uid", guest.Uid),
        };
        foreach (var (name, token) in refused)
        {
            var (status, body, contentType) = await server.GetAsync("/v1/players", token);
            Assert.True(status == HttpStatusCode.Unauthorized, name);
            Assert.Equal("application/json", contentType);
            Assert.NotNull(JObject.Parse(body)["error"]);
        }
        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync("/v1/players", guest.Token)).Status);

        server.Advance(TimeSpan.FromMinutes(59));
        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync("/v1/mails", guest.Token)).Status);
        server.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.GetAsync("/v1/mails", guest.Token)).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync("/v1/mails", await server.TokenAsync(guest.Uid, guest.Secret))).Status);
    }

    [Fact]
    public async Task TheOpenRoutesNeedNoToken()
    {
        await using var server = await StandinServer.StartAsync();
        foreach (var path in new[] { "/v1/server-info", "/v1/app-versions/latest?target=android", "/v1/announcements", "/identity/health", "/lookup/ip" })
            Assert.Equal(HttpStatusCode.OK, (await server.GetAsync(path)).Status);
    }

    [Fact]
    public async Task AnyFirstSignedInRequestMakesThePlayer()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        // The session start can win the race with the player read at the first sign-in.
        var session = await server.JsonAsync(HttpMethod.Post, "/v1/sessions", token: guest.Token);
        Assert.Equal(guest.Uid, (string)session["data"]!["playerUid"]!);
        var player = await server.JsonAsync(HttpMethod.Get, "/v1/players", token: guest.Token);
        Assert.Equal(guest.Uid, (string)player["data"]!["uid"]!);
        Assert.Equal("{}", player["data"]!["gameData"]!.ToString(Newtonsoft.Json.Formatting.None));
    }

    [Fact]
    public async Task TheFirstRequestsOfANewPlayerMayRace()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        var calls = Enumerable.Range(0, 12).Select(i => i % 2 == 0
            ? server.GetAsync("/v1/players", guest.Token)
            : server.SendAsync(HttpMethod.Post, "/v1/sessions", token: guest.Token));
        Assert.All(await Task.WhenAll(calls), reply => Assert.Equal(HttpStatusCode.OK, reply.Status));
        Assert.Single(server.Log, line => line == "Player created: " + guest.Uid);
    }

    private static string Forge(string uid, DateTimeOffset now)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        return new JsonWebTokenHandler { SetDefaultTimesOnTokenCreation = false }.CreateToken(new SecurityTokenDescriptor
        {
            Issuer = "brenvik-standin-identity",
            Audience = "brenvik-standin-backend",
            Subject = new ClaimsIdentity([new Claim("sub", uid)]),
            IssuedAt = now.UtcDateTime,
            NotBefore = now.UtcDateTime,
            Expires = now.AddHours(1).UtcDateTime,
            SigningCredentials = new SigningCredentials(new ECDsaSecurityKey(key) { KeyId = "standin-1" }, SecurityAlgorithms.EcdsaSha256),
        });
    }
}
