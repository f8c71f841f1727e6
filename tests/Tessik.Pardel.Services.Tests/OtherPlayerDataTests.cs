/*
 * Checks how OtherPlayerDataManager asks for sections of another player's game data and caches
 * them. A section is named by a key, sent to the server as a JSON path, and the answers are
 * matched to the paths by position. The tests sign a guest in first and then look at the paths or
 * the number of queries the backend received.
 */
using Newtonsoft.Json.Linq;

namespace Tessik.Pardel.Services.Tests;

public sealed class OtherPlayerDataTests
{
    private sealed record Wallet(int gold);

    /// <summary>
    /// Covers two places where Json.NET may turn date-like text into a date: a string property and
    /// a value typed as object.
    /// </summary>
    private sealed record Note(string when, Dictionary<string, object> more);

    /// <summary>
    /// Quotes and backslashes in a key must be escaped, or the path would not parse back to the
    /// same key.
    /// </summary>
    [Theory]
    [InlineData("Wallet", "[\"Wallet\"]")]
    [InlineData("say \"hi\"", "[\"say \\\"hi\\\"\"]")]
    [InlineData("back\\slash", "[\"back\\\\slash\"]")]
    public void ASectionsPathIsAOneElementJsonArrayWhateverTheKey(string key, string path)
    {
        Assert.Equal(path, OtherPlayerDataManager.PathOf(key));
        Assert.Equal(key, JArray.Parse(path).Single().Value<string>());
    }

    [Fact]
    public void SectionsAreFetchedOnceAndOnlyTheMissingOnesAreAskedFor()
    {
        using var f = new ServicesFixture();
        f.SignedInGuest();
        var asked = new List<string[]>();
        f.Backend.On("POST", "/v1/players/rival/game-data/query", req =>
        {
            var paths = JObject.Parse(req.Body!)["filter"]!.Select(q => q.Value<string>("pathJsonStr")!).ToArray();
            asked.Add(paths);
            // One result for each path asked, in the same order.
            return FakeBackend.Data(new JObject { ["result"] = new JArray(paths.Select(_ => new JObject { ["gold"] = 5 })) }.ToString());
        });
        var others = new OtherPlayerDataManager();

        Assert.Equal(new Wallet(5), f.Await(others.Get<Wallet>("rival", "b")));
        Assert.Equal(new Wallet(5), f.Await(others.Get<Wallet>("rival", "b")));
        f.Await(others.Fetch("rival", ["a", "b", "c"]));
        others.ExpireCache("rival", "a");
        f.Await(others.Get<Wallet>("rival", "a"));

        // The first Get asks for b and the second is served from the cache. Fetch then skips b and
        // asks for a and c in one query, and after a is expired it is asked for alone.
        Assert.Equal([["[\"b\"]"], ["[\"a\"]", "[\"c\"]"], ["[\"a\"]"]], asked);
    }

    [Fact]
    public void DateLikeTextInASectionComesBackAsItWasWritten()
    {
        using var f = new ServicesFixture();
        f.SignedInGuest();
        f.Backend.On("POST", "/v1/players/rival/game-data/query", 200, """{"data":{"result":[{"when":"2025-01-01T12:00:00","more":{"at":"2025-01-01T12:00:00"}}]}}""");

        var note = f.Await(new OtherPlayerDataManager().Get<Note>("rival", "note"));

        Assert.Equal("2025-01-01T12:00:00", note.when);
        Assert.Equal("2025-01-01T12:00:00", note.more["at"]);
    }

    [Fact]
    public void AMissingSectionIsNoDataFoundAndIsAskedForAgain()
    {
        using var f = new ServicesFixture();
        f.SignedInGuest();
        // The null stands at the position of the section asked for and means that the player has
        // none.
        f.Backend.On("POST", "/v1/players/rival/game-data/query", 200, """{"data":{"result":[null]}}""");
        f.Log.ExpectError("Exception when calling Api");
        f.Log.ExpectError("   at ");
        var others = new OtherPlayerDataManager();

        Assert.Equal("No data found", Assert.Throws<InvalidOperationException>(() => f.Await(others.Get<Wallet>("rival", "gone"))).Message);
        // All four queries come from the single Get: the first attempt and three repeats before it
        // gives up.
        Assert.Equal(4, f.Backend.Sent("POST", "/v1/players/rival/game-data/query").Count());
    }
}
