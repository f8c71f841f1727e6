/*
 * Checks LeaderboardManager and the boards it caches, with the fake backend serving periods,
 * records and the player's own entry. Start signs a guest in and sets up a board whose period ends
 * at a chosen distance from now; the refresh test builds its own replies because it needs
 * particular records. A board stays cached while its period is valid, and several tests tell a
 * reload from a cache hit by the number of requests or by object identity. The last two tests use
 * entries and boards directly, without the manager.
 */
using Newtonsoft.Json.Linq;
using R3;
using Tessik.Engine.Platform;

namespace Tessik.Pardel.Services.Tests;

public sealed class LeaderboardTests
{
    private const string Periods = "/v1/leaderboards/test/periods";

    private static long NowMilliseconds => Platform.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// The score falls as the rank number grows, for example 997 for rank 3, so both describe the
    /// same order.
    /// </summary>
    private static string Record(string id, int rank, bool isBot = false, string? name = null) => new JObject
    {
        ["participantId"] = id,
        ["leaderboardId"] = "test",
        ["periodId"] = "p1",
        ["score"] = 1000 - rank,
        ["rank"] = rank,
        ["participant"] = new JObject { ["id"] = id, ["isBot"] = isBot, ["name"] = name },
    }.ToString();

    // The period ends so many milliseconds after the moment the player is signed in; the rig's clock stands between frames.
    private static (ServicesFixture F, LeaderboardManager Boards, AuthManager Auth) Start(long endsIn, string records = "[]")
    {
        var f = new ServicesFixture();
        var auth = f.SignedInGuest();
        // Fixed once here and captured by the reply below, so a reload gets the same period again
        // and not one that has moved on with the clock.
        var periodEnd = NowMilliseconds + endsIn;
        // The start lies 604,800,000 milliseconds, seven days, before the end.
        f.Backend.On("GET", Periods, _ => FakeBackend.Data(
            $$"""{"content":[{"id":"p1","leaderboardId":"test","state":"ACTIVE","startAt":{{periodEnd - 604_800_000}},"endAt":{{periodEnd}},"createdAt":0}]}"""));
        f.Backend.On("GET", "/v1/leaderboards/test/periods/p1/query", _ => FakeBackend.Data($$"""{"content":{{records}}}"""));
        f.Backend.On("GET", "/v1/leaderboards/test/periods/p1/participants/", _ => FakeBackend.Data("""{"content":[]}"""));
        return (f, new LeaderboardManager(f.Config, auth), auth);
    }

    [Fact]
    public void APeriodThatEndsExactlyNowIsLoadedOnceAndTheNextLookLoadsAgain()
    {
        var (f, boards, _) = Start(endsIn: 0);
        using var _ = f;

        var board = f.Await(boards.GetLeaderboard("Test"));

        // An end equal to the present moment already counts as over. The manager must still return
        // the board after one load instead of loading until it gets a valid one.
        Assert.False(board.IsValid);
        Assert.Single(f.Backend.Sent("GET", Periods));
        Assert.False(boards.IsLeaderboardLoading["Test"]);
        // The cached board is not valid, so this look goes to the server again and the count
        // becomes 2.
        f.Await(boards.GetLeaderboard("Test"));
        Assert.Equal(2, f.Backend.Sent("GET", Periods).Count());
    }

    [Fact]
    public void ARefreshOrdersTheEntriesByRankNamesBotsByTheirIdAndKeepsTheOwnEntryApart()
    {
        var f = new ServicesFixture();
        using var _ = f;
        var auth = f.SignedInGuest();
        var me = auth.UID!;
        f.Backend.On("GET", Periods, _ => FakeBackend.Data(
            $$"""{"content":[{"id":"p1","leaderboardId":"test","state":"ACTIVE","startAt":0,"endAt":{{NowMilliseconds + 3_600_000}},"createdAt":0}]}"""));
        // The records arrive in the order 3, 1, 2, so a board that kept the server's order would
        // fail the rank check.
        f.Backend.On("GET", "/v1/leaderboards/test/periods/p1/query", _ => FakeBackend.Data(
            $$"""{"content":[{{Record("bot_ab12cd34", 3, isBot: true, name: "Robo")}},{{Record(me, 1)}},{{Record("k3P9xYz-other-player", 2)}}]}"""));
        f.Backend.On("GET", "/v1/leaderboards/test/periods/p1/participants/", 404, "{}");
        f.Log.ExpectError("Exception when calling Api");
        f.Log.ExpectError("   at ");
        var boards = new LeaderboardManager(f.Config, auth);

        var board = f.Await(boards.GetLeaderboard("Test"));

        Assert.Equal([1, 2, 3], board.Entries.Select(e => e.Rank));
        // The server calls this bot "Robo", yet the board shows its id.
        Assert.Equal("bot_ab12cd34", board.Entries[2].Nickname);
        Assert.NotNull(board.MyEntry);
        // The own record reads unranked after four 404s, or the top list's copy, whichever came last; never the list's object.
        Assert.DoesNotContain(board.MyEntry, board.Entries);
        // A lookup answered with 404 gives the unranked value and does not throw.
        Assert.Equal(LeaderboardEntry.Unranked, f.Await(boards.GetMyRank("Test", "nobody-with-a-record")));
        Assert.False(board.IsUpdating.CurrentValue);
    }

    [Fact]
    public void ANameRegisteredAgainDropsTheCachedBoard()
    {
        var (f, boards, _) = Start(endsIn: 3_600_000);
        using var _ = f;
        var first = f.Await(boards.GetLeaderboard("Test"));

        // The name and the id are the same as before, yet registering them drops the cached board
        // without listing the name twice.
        boards.RegisterLeaderboardId("Test", "test");

        Assert.NotSame(first, f.Await(boards.GetLeaderboard("Test")));
        Assert.Equal(["Test"], boards.LeaderboardNames);
    }

    /// <summary>
    /// An empty name counts as missing, just like null. The bot's nickname takes four characters
    /// from index 6 of its id, "12cd", while the player's takes the first four, "k3P9".
    /// </summary>
    [Theory]
    [InlineData("bot_ab12cd34", true, "", "Player_12cd")]
    [InlineData("k3P9xYz", false, null, "Player_k3P9")]
    [InlineData("k3P9xYz", false, "Named", "Named")]
    public void AnEntryWithoutANameIsCalledAfterItsId(string uid, bool isBot, string? name, string nickname)
    {
        Assert.Equal(nickname, new LeaderboardEntry(uid, isBot, name, 0, 1).Nickname);
    }

    [Fact]
    public void TheUpdatingCounterNeverGoesBelowZero()
    {
        using var f = new ServicesFixture();
        var board = new Leaderboard("test_pvp");
        var watched = board.IsUpdating;
        var seen = new List<bool>();
        using var watch = watched.Subscribe(seen.Add);

        // The calls take the counter through 1, 2, 1, 0, 0, 1. Without the floor the fifth call
        // would reach -1, the last would end at 0, and the final true would be missing. The
        // leading false in the expected list is the current value, delivered on subscription.
        board.SetIsUpdating(true);
        board.SetIsUpdating(true);
        board.SetIsUpdating(false);
        board.SetIsUpdating(false);
        board.SetIsUpdating(false);
        board.SetIsUpdating(true);

        Assert.Equal([false, true, false, true], seen);
        // A board made from an id alone carries a mock period and is not valid.
        Assert.Equal("mock_period_test_pvp", board.PeriodId);
        Assert.False(board.IsValid);
    }
}
