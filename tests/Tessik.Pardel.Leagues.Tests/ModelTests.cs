/*
 * Checks how divisions compare, which numbers the tiers carry, how a season id is found in a group
 * list, and when the backend server accepts calls. The data-driven tests pass plain values or
 * parsed JSON straight to the code under test. Only the last test needs the fixture: it builds two
 * servers that differ in their AuthManager, one made from an empty list and one already signed in
 * by the fixture.
 */
using Newtonsoft.Json.Linq;

namespace Tessik.Pardel.Leagues.Tests;

/// <summary>What divisions are equal by, and how the backend server reads the season of its group from the group list.</summary>
public sealed class ModelTests
{
    private static readonly DateTime Start = new(2026, 3, 2, 5, 0, 0, DateTimeKind.Unspecified);

    /// <summary>
    /// Every argument has a default, so a pair that overrides one of them differs in that field
    /// alone and a failing row points at it.
    /// </summary>
    private static LeagueDivision Division(string season = "s", LeagueEnum tier = LeagueEnum.Gold, string group = "g", string league = "l", string division = "d",
        int days = 7, string board = "b") =>
        new(group, season, league, division, Start, Start.AddDays(days), tier, new Leaderboard(board));

    /// <summary>
    /// The first row differs in end time and board and must still be equal. The last one differs
    /// only in the case of "d", so ids compare case-sensitively.
    /// </summary>
    public static TheoryData<LeagueDivision?, LeagueDivision?, bool> Pairs() => new()
    {
        { Division(), Division(days: 3, board: "other"), true },
        { null, null, true },
        { Division(), null, false },
        { null, Division(), false },
        { Division(), Division(season: "s2"), false },
        { Division(), Division(tier: LeagueEnum.Silver), false },
        { Division(), Division(group: "g2"), false },
        { Division(), Division(league: "l2"), false },
        { Division(), Division(division: "D"), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void DivisionsAreEqualByTheirIdsAndTierAlone(LeagueDivision? left, LeagueDivision? right, bool equal)
    {
        Assert.Equal(equal, left == right);
        Assert.Equal(!equal, left != right);
        // Hashes are compared only for equal pairs, because unequal values may share a hash. The
        // null pair has none to ask for.
        if (equal && left is not null)
            Assert.Equal(left.GetHashCode(), right!.GetHashCode());
    }

    /// <summary>
    /// The numbers are pinned as well as the names, so reordering the enum or inserting a tier in
    /// the middle fails here.
    /// </summary>
    [Fact]
    public void TiersAreTheBackendsNumbers() =>
        Assert.Equal([0, 1, 2, 3, 4], new[] { LeagueEnum.None, LeagueEnum.Bronze, LeagueEnum.Silver, LeagueEnum.Gold, LeagueEnum.Platinum }.Select(t => (int)t));

    /// <summary>
    /// The first entry with the wanted id decides, even when it has no season: in the row with null
    /// and then "s2" the answer is null, since the search does not go on to the second "arena".
    /// </summary>
    [Theory]
    [InlineData("""[{"id":"other","currentSeason":{"id":"x"}}]""", null)]
    [InlineData("""[{"id":"arena","currentSeason":null}]""", null)]
    [InlineData("""[{"id":"arena"}]""", null)]
    [InlineData("""[{"id":"arena","currentSeason":{}}]""", null)]
    [InlineData("""[{"id":"other","currentSeason":{"id":"x"}},{"id":"arena","currentSeason":{"id":"s1"}},{"id":"arena","currentSeason":{"id":"s2"}}]""", "s1")]
    [InlineData("""[{"id":"arena","currentSeason":null},{"id":"arena","currentSeason":{"id":"s2"}}]""", null)]
    [InlineData("[]", null)]
    public void TheFirstListingOfTheGroupNamesItsSeason(string groups, string? season) =>
        Assert.Equal(season, PardelLeagueServer<TestPlayerData>.FindSeason(JToken.Parse(groups), "arena"));

    /// <summary>
    /// A single object in place of the list must throw, so a malformed reply is not mistaken for a
    /// group without a season.
    /// </summary>
    [Fact]
    public void GroupsThatAreNoListFailTheLookup() =>
        Assert.Throws<InvalidCastException>(() => PardelLeagueServer<TestPlayerData>.FindSeason(JToken.Parse("""{"id":"arena"}"""), "arena"));

    [Fact]
    public void BeforeTheFirstSignInTheBackendServerRefusesItsCallsAndAfterItTakesThatPlayer()
    {
        using var f = LeagueFixture.Offline();
        var signedOut = new AuthManager([]);
        using var early = new PardelLeagueServer<TestPlayerData>(f.Config, signedOut, new OtherPlayerDataManager(), new LeaderboardManager(f.Config, signedOut), f.Bots, "arena");
        using var late = new PardelLeagueServer<TestPlayerData>(f.Config, f.Auth, new OtherPlayerDataManager(), new LeaderboardManager(f.Config, f.Auth), f.Bots, "arena");

        Assert.False(early.IsInitialized.CurrentValue);
        Assert.Null(early.PlayerUID);
        // Null divisions are good enough here because the sign-in check has to come first. A null
        // dereference would raise another exception type, which Assert.Throws does not accept.
        foreach (var call in new Func<Task>[] { early.GetCurrentSeasonId, () => early.IsPlayerJoined("s"), () => early.Join("s"), () => early.GetLeagueDivision("s"), () => early.RefreshLeaderboard(null!), () => early.UploadScoreDeltas(null!, []) })
            Assert.Equal("LeagueServer is not initialized.", Assert.Throws<InvalidOperationException>(() => f.Await(call())).Message);
        Assert.Equal((true, f.Uid, "league_arena", "public_data"), (late.IsInitialized.CurrentValue, late.PlayerUID, late.LeaderboardName, late.PlayerPublicDataSavePath));
    }
}
