/*
 * Drives the player endpoint over HTTP and checks what a PUT stores, what a later GET returns and
 * how a block changes the replies. Each test starts its own server, creates guests through it and
 * passes their tokens along, so no state reaches another test. Raw bodies are compared where the
 * exact text matters, and parsed or decoded replies where only the values do.
 */
using System.Net;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessikcorp.Pardel.Model;

namespace Tessik.Standins.Backend.Tests;

/// <summary>The player record: its update, its game data kept as the text received, and blocking.</summary>
public sealed class PlayerTests
{
    /// <summary>
    /// Holds values that parsing and writing again would tend to alter: a 30-digit integer, far
    /// above the range of a long, dates with Z and with an offset, unescaped Hangul and angle
    /// brackets, and a decimal with more digits than a double keeps.
    /// </summary>
    private const string GameData = """{"Lord":{"gold":123456789012345678901234567890,"seen":"2025-01-01T12:00:00Z","local":"2025-01-01T21:00:00+09:00","nick":"<브렌빅> & co","rate":0.1000000000000000055511151231257827},"List":[1,"2",null]}""";

    [Fact]
    public async Task GameDataComesBackAsTheTextReceivedAndDecodesInTheClient()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        var put = await server.SendAsync(HttpMethod.Put, "/v1/players", $$"""{"name":"Ann","country":"KR","gameData":{{GameData}}}""", guest.Token);
        Assert.Equal(HttpStatusCode.OK, put.Status);
        Assert.Contains(GameData, put.Body, StringComparison.Ordinal);
        var (_, read, _) = await server.GetAsync("/v1/players", guest.Token);
        // The PUT reply could merely echo the request, so the separate GET proves that the text
        // also survived storage.
        Assert.Contains(GameData, read, StringComparison.Ordinal);

        var player = (await server.DecodeAsync<RootPrivatePlayerDto>(HttpMethod.Get, "/v1/players", token: guest.Token)).Data!;
        Assert.Equal(("Ann", "KR"), (player.Name, player.Country));
        // Would fail if the codec turned date-like strings into date tokens, since the text would
        // then come back in another format.
        Assert.Equal("2025-01-01T12:00:00Z", ((JObject)player.GameData!["Lord"]!)["seen"]!.Value<string>());
        Assert.Equal("123456789012345678901234567890", ((JObject)player.GameData!["Lord"]!)["gold"]!.ToString(Formatting.None));
    }

    [Fact]
    public async Task AnUpdateSetsOnlyTheMembersPresentAndGameDataReplacesTheWholeMap()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        await server.JsonAsync(HttpMethod.Put, "/v1/players", """{"name":"Ann","device":"Desktop","gameData":{"a":1,"b":2}}""", guest.Token);
        // Leaves out name and device, which must stay, and sends only c in gameData. A merge by
        // key would give a, b and c instead of c alone.
        var renamed = await server.JsonAsync(HttpMethod.Put, "/v1/players", """{"clientVersion":"0.1.0","gameData":{"c":3}}""", guest.Token);
        Assert.Equal("Ann", (string)renamed["data"]!["name"]!);
        Assert.Equal("Desktop", (string)renamed["data"]!["device"]!);
        Assert.Equal("""{"c":3}""", renamed["data"]!["gameData"]!.ToString(Formatting.None));
        var kept = await server.JsonAsync(HttpMethod.Put, "/v1/players", """{"name":"Bea"}""", guest.Token);
        Assert.Equal("""{"c":3}""", kept["data"]!["gameData"]!.ToString(Formatting.None));
        // An empty map is still a present member, so it replaces the stored one, unlike the absent
        // gameData in the step before.
        var cleared = await server.JsonAsync(HttpMethod.Put, "/v1/players", """{"gameData":{}}""", guest.Token);
        Assert.Equal("{}", cleared["data"]!["gameData"]!.ToString(Formatting.None));

        foreach (var bad in new[] { """{"gameData":[1]}""", "[]", "not json" })
            Assert.Equal(HttpStatusCode.BadRequest, (await server.SendAsync(HttpMethod.Put, "/v1/players", bad, guest.Token)).Status);
    }

    [Fact]
    public async Task ABlockedPlayerGetsTheBareBlockRecordFromThePlayerReadAndTheSessionCheck()
    {
        await using var server = await StandinServer.StartAsync();
        var self = await server.GuestAsync();
        var switched = await server.GuestAsync();
        var session = (string)(await server.JsonAsync(HttpMethod.Post, "/v1/sessions", token: self.Token))["data"]!["sessionId"]!;
        await server.JsonAsync(HttpMethod.Post, "/v1/players/block-access", """{"reason":"tester"}""", self.Token);
        // The two guests are blocked by different routes, one by its own request and one by the
        // host's switch, and both must give the same reply shape.
        server.Server.Switches.Block(switched.Uid, "cheating");

        foreach (var (guest, reason) in new[] { (self, "tester"), (switched, "cheating") })
        {
            // Both guests send the session that self opened. The 403 expected for switched
            // therefore means that the block is answered ahead of any session mismatch.
            foreach (var (status, body, _) in new[] { await server.GetAsync("/v1/players", guest.Token), await server.SendAsync(HttpMethod.Get, "/v1/sessions", token: guest.Token, session: session) })
            {
                Assert.Equal(HttpStatusCode.Forbidden, status);
                var record = JObject.Parse(body);
                // The comparison includes order, and the names sit at the root of the body, with
                // no data envelope around them.
                Assert.Equal(["playerUid", "deviceId", "reason", "createdAt", "expiresAt"], record.Properties().Select(p => p.Name));
                Assert.Equal((guest.Uid, reason), ((string)record["playerUid"]!, (string)record["reason"]!));
            }
        }

        server.Server.Switches.Unblock(switched.Uid);
        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync("/v1/players", switched.Token)).Status);
    }
}
