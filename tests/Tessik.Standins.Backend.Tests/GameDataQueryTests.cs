using System.Net;
using Newtonsoft.Json.Linq;
using Tessikcorp.Pardel.Model;

namespace Tessik.Standins.Backend.Tests;

/// <summary>Reading parts of another player's game data by paths of keys.</summary>
public sealed class GameDataQueryTests
{
    [Fact]
    public async Task EachPathGivesItsValueInOrderOrNull()
    {
        await using var server = await StandinServer.StartAsync();
        var owner = await server.GuestAsync();
        var reader = await server.GuestAsync();
        await server.JsonAsync(HttpMethod.Put, "/v1/players",
            """{"gameData":{"public_data":{"nick":"Ann","power":98765432109876543210},"odd \"key\\":{"x":"2025-01-01T00:00:00","z":"2025-01-01T12:00:00+09:00"},"list":[10,20],"none":null}}""", owner.Token);

        var paths = new (string Path, string? Expected)[]
        {
            ("""["public_data"]""", """{"nick":"Ann","power":98765432109876543210}"""),
            ("""["public_data","power"]""", "98765432109876543210"),
            ("""["odd \"key\\","x"]""", "\"2025-01-01T00:00:00\""),
            ("""["list",1]""", "20"),
            ("""["odd \"key\\","z"]""", "\"2025-01-01T12:00:00+09:00\""),
            ("""["list","5"]""", null),
            ("""["missing"]""", null),
            ("""["none"]""", null),
            ("""["public_data","nick","deeper"]""", null),
        };
        var body = new JObject { ["filter"] = new JArray(paths.Select(p => new JObject { ["pathJsonStr"] = p.Path })) }.ToString();
        var (status, text, _) = await server.SendAsync(HttpMethod.Post, $"/v1/players/{owner.Uid}/game-data/query", body, reader.Token);
        Assert.Equal(HttpStatusCode.OK, status);
        var result = (JArray)JObject.Parse(text)["data"]!["result"]!;
        Assert.Equal(paths.Length, result.Count);
        for (var i = 0; i < paths.Length; i++)
        {
            if (paths[i].Expected is { } expected)
                Assert.Contains(expected, text, StringComparison.Ordinal);
            else
                Assert.Equal(JTokenType.Null, result[i].Type);
        }

        var decoded = (await server.DecodeAsync<RootPlayerQueryGameDataResDto>(HttpMethod.Post, $"/v1/players/{owner.Uid}/game-data/query", body, reader.Token)).Data!;
        Assert.Equal("Ann", ((JObject)decoded.Result![0]!)["nick"]!.Value<string>());
    }

    [Fact]
    public async Task AMalformedPathOrAnUnknownPlayerFails()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        var cases = new (string Uid, string Body, HttpStatusCode Status)[]
        {
            (guest.Uid, """{"filter":[{"pathJsonStr":"[\"a\""}]}""", HttpStatusCode.BadRequest),
            (guest.Uid, """{"filter":[{"pathJsonStr":"{\"a\":1}"}]}""", HttpStatusCode.BadRequest),
            (guest.Uid, """{"filter":[{"pathJsonStr":"[[\"a\"]]"}]}""", HttpStatusCode.BadRequest),
            (guest.Uid, """{"filter":[{}]}""", HttpStatusCode.BadRequest),
            (guest.Uid, "{}", HttpStatusCode.BadRequest),
            ("NoSuchPlayerAnywhere00", """{"filter":[{"pathJsonStr":"[\"a\"]"}]}""", HttpStatusCode.NotFound),
        };
        foreach (var (uid, body, expected) in cases)
            Assert.True(expected == (await server.SendAsync(HttpMethod.Post, $"/v1/players/{uid}/game-data/query", body, guest.Token)).Status, body);
    }
}
