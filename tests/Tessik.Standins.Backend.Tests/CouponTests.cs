using System.Net;
using Newtonsoft.Json.Linq;

namespace Tessik.Standins.Backend.Tests;

/// <summary>Coupons: matched in upper case, one use per player, the reward mail delivered before the reply.</summary>
public sealed class CouponTests
{
    [Fact]
    public async Task TheSeededCouponRewardsEachPlayerOnce()
    {
        await using var server = await StandinServer.StartAsync();
        var ann = await server.GuestAsync();
        var bob = await server.GuestAsync();
        var cases = new (StandinServer.Guest Player, string Code, HttpStatusCode Status)[]
        {
            (ann, "welcome", HttpStatusCode.OK),
            (ann, "WELCOME", HttpStatusCode.BadRequest),
            (ann, "Welcome", HttpStatusCode.BadRequest),
            (bob, " WeLcOmE ", HttpStatusCode.OK),
            (ann, "NOSUCHCODE", HttpStatusCode.NotFound),
            (ann, "", HttpStatusCode.NotFound),
        };
        foreach (var (player, code, expected) in cases)
        {
            var (status, _, _) = await server.SendAsync(HttpMethod.Post, "/v1/coupons", new JObject { ["code"] = code }.ToString(), player.Token);
            Assert.True(expected == status, $"{code}: {status}");
        }

        foreach (var player in new[] { ann, bob })
        {
            var mail = Assert.Single((JArray)(await server.JsonAsync(HttpMethod.Get, "/v1/mails", token: player.Token))["data"]!["content"]!);
            Assert.Equal("UNREAD", (string)mail["state"]!);
            Assert.Equal("WELCOME", (string)mail["couponId"]!);
            Assert.Equal("""[{"content":"Coin","quantity":100}]""", mail["mail"]!["attachments"]!.ToString(Newtonsoft.Json.Formatting.None));
        }
    }

    [Fact]
    public async Task AnExpiredCouponIsNotFound()
    {
        var folder = Directory.CreateTempSubdirectory("standin-seed-").FullName;
        try
        {
            var seed = Path.Combine(folder, "seed.json");
            File.WriteAllText(seed, """{"coupons":[{"code":"soon","mail":{"title":"t","content":"c"},"expiresHoursAhead":1}]}""");
            await using var server = await StandinServer.StartAsync(seedPath: seed);
            var guest = await server.GuestAsync();
            server.Advance(TimeSpan.FromMinutes(61));
            var token = await server.TokenAsync(guest.Uid, guest.Secret);
            Assert.Equal(HttpStatusCode.NotFound, (await server.SendAsync(HttpMethod.Post, "/v1/coupons", """{"code":"SOON"}""", token)).Status);
            Assert.Empty((JArray)(await server.JsonAsync(HttpMethod.Get, "/v1/mails", token: token))["data"]!["content"]!);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
