/*
 * Exercises the mock league server directly, without the managers on top. Most tests sign in
 * through the fixture, join to get a division, then act on it and read the same leaderboard object
 * again, since joins, refreshes and uploads work on one division kept by the server. That division
 * lasts until its end time, after which a join builds another. Waits run on game time, so calls
 * must go through the fixture's Await, which also brings their exceptions to the test.
 */
using System.Text.RegularExpressions;
using Tessik.Vintra.Time;

namespace Tessik.Pardel.Leagues.Tests;

/// <summary>The offline league server on its own: its scripted division, its one-second waits and its local re-ranking.</summary>
public sealed partial class OfflineServerTests
{
    /// <summary>
    /// The server shares the fixture's sign-in and bots, but the caller owns it and must dispose
    /// it.
    /// </summary>
    private static MockLeagueServer<TestPlayerData> SignedInServer(LeagueFixture f) => new(f.Auth, f.Bots);

    [Fact]
    public void AFirstJoinWaitsASecondAndGivesTwentyNineScriptedRowsAboveThePlayerForTwoGameDays()
    {
        using var f = LeagueFixture.Offline();
        using var server = SignedInServer(f);
        Assert.Equal(f.Uid, server.PlayerUID);
        // Reading a division does not join one: before the first join it throws, whatever season
        // is named.
        Assert.Equal("Player not joined.", Assert.Throws<InvalidOperationException>(() => f.Await(server.GetLeagueDivision("any"))).Message);

        // Measured in game time across both the season lookup and the join. Together they may take
        // only about one second, so the lookup must add no wait of its own.
        var started = f.Rig.Host.Time.Time;
        var division = f.Await(server.Join(f.Await(server.GetCurrentSeasonId())!));

        Assert.InRange(f.Rig.Host.Time.Time - started, 1.0, 1.1); // the joined check's second
        var rows = division.leaderboard.Entries;
        // Row i has 300 - 10 * i points and rank i + 1: the first has 300 at rank 1 and the last
        // scripted one, i = 28, has 20 at rank 29. The player follows with 0 at rank 30.
        Assert.Equal(Enumerable.Range(0, 29).Select(i => ($"test_uid_{i}", 300 - (10 * i), i + 1)).Append((f.Uid, 0, 30)),
            rows.Select(e => (e.UID, e.Score, e.Rank)));
        Assert.Same(rows[29], division.leaderboard.MyEntry);
        Assert.All(rows, e => Assert.Equal((null, false), (e.Nickname, e.IsBot)));
        Assert.Equal(("test_group_id", "test_season_id", "test_league_id", LeagueEnum.Bronze), (division.leagueGroupId, division.leagueSeasonId, division.leagueId, division.league));
        Assert.Matches(DivisionId(), division.divisionId);
        // The 48 hours count from the start of the game day, not from the moment of joining.
        Assert.Equal(Clock.GameDateNow.StartDateTime, division.startTime);
        Assert.Equal(TimeSpan.FromHours(48), division.endTime - division.startTime);

        // Joining again, reading and refreshing all hand back the same objects, so references held
        // by callers stay current.
        Assert.Same(division, f.Await(server.Join("test_season")));
        Assert.Same(division, f.Await(server.GetLeagueDivision("test_season")));
        Assert.Same(division.leaderboard, f.Await(server.RefreshLeaderboard(division)));
    }

    [Fact]
    public void AJoinAfterTheDivisionsEndMakesANewOne()
    {
        using var f = LeagueFixture.Offline();
        using var server = SignedInServer(f);
        var first = f.Await(server.Join("test_season"));
        // Gives the first board a score of 50, so the 0 found later proves that the second board
        // starts afresh.
        f.Await(server.UploadScoreDeltas(first, [new PlayerScoreDelta(f.Uid, 50)]));

        // Moves the clock to the end time, where the player must already count as not joined.
        f.Advance(first.endTime - Clock.Now);
        Assert.False(f.Await(server.IsPlayerJoined("test_season")));
        var second = f.Await(server.Join("test_season"));

        Assert.NotSame(first, second);
        Assert.Equal(0, second.leaderboard.MyEntry!.Score);
    }

    [Fact]
    public void DeltasApplyInOrderAndTheBoardIsRerankedByScore()
    {
        using var f = LeagueFixture.Offline();
        using var server = SignedInServer(f);
        var division = f.Await(server.Join("test_season"));
        var board = division.leaderboard;

        // Both changes end in ties: the player reaches 20 beside test_uid_28, and test_uid_0 falls
        // from 300 to 280 beside test_uid_2.
        f.Await(server.UploadScoreDeltas(division, [new PlayerScoreDelta(f.Uid, 20), new PlayerScoreDelta("test_uid_0", -20)]));

        int RankOf(string uid) => board.Entries.Single(e => e.UID == uid).Rank;
        Assert.Equal(20, board.MyEntry!.Score);
        Assert.Equal(280, board.Entries.Single(e => e.UID == "test_uid_0").Score);
        Assert.Equal(1, RankOf("test_uid_1"));
        // The order within a tie is left open, so each tied pair is checked as a set of ranks.
        // Only test_uid_1, alone on 290, has a fixed place.
        Assert.Equal([2, 3], new[] { RankOf("test_uid_0"), RankOf("test_uid_2") }.Order());
        Assert.Equal([29, 30], new[] { RankOf(f.Uid), RankOf("test_uid_28") }.Order());
        Assert.Equal(Enumerable.Range(1, 30), board.Entries.Select(e => e.Rank));
    }

    [Fact]
    public void ADeltaForNobodyFailsAfterTheWaitAndLeavesTheEarlierOnesAppliedUnsorted()
    {
        using var f = LeagueFixture.Offline();
        using var server = SignedInServer(f);
        var division = f.Await(server.Join("test_season"));

        // The first delta is valid and the second names a uid not on the board, so the upload
        // fails halfway.
        Assert.Throws<InvalidOperationException>(() =>
            f.Await(server.UploadScoreDeltas(division, [new PlayerScoreDelta(f.Uid, 500), new PlayerScoreDelta("test_uid_99", 1)])));

        Assert.Equal(500, division.leaderboard.MyEntry!.Score);
        // With 500 points the player would lead a sorted board. Still standing at index 29 shows
        // that the failure came before the re-ranking and that nothing was rolled back.
        Assert.Same(division.leaderboard.MyEntry, division.leaderboard.Entries[29]);
    }

    [Fact]
    public void BeforeSignInTheNetworkedOperationsFailAndRewardsNeverExist()
    {
        using var f = LeagueFixture.Offline();
        using var server = new MockLeagueServer<TestPlayerData>(new AuthManager([]), f.Bots);

        Assert.False(server.IsInitialized.CurrentValue);
        // The season id needs no sign-in, unlike the calls below.
        Assert.Equal("test_season", f.Await(server.GetCurrentSeasonId()));
        foreach (var call in new Func<Task>[] { () => server.IsPlayerJoined("s"), () => server.Join("s"), () => server.GetLeagueDivision("s"), () => server.UploadScoreDeltas(null!, []) })
            Assert.Equal("PvPGroup is not initialized.", Assert.Throws<InvalidOperationException>(() => f.Await(call())).Message);
        Assert.Throws<NotImplementedException>(() => f.Await(server.GetDailyRewards(null!)));
        Assert.Throws<NotImplementedException>(() => f.Await(server.GetSeasonRewards(null!)));
    }

    [Fact]
    public void EveryRowsDataIsGeneratedFromItsNicknameWhichTheScriptedRowsLack()
    {
        using var f = LeagueFixture.Offline();
        using var server = SignedInServer(f);
        var division = f.Await(server.Join("test_season"));

        // Scripted rows have no nickname, so the bot generator receives a null seed, for which
        // PowerOf gives 1. The seed list then holds exactly that one null.
        var data = f.Await(server.GetPlayerData(division.leaderboard.Entries[3]));

        Assert.Equal(TestBots.PowerOf(null), data.Power);
        Assert.Equal([null], f.Bots.Seeds);
    }

    /// <summary>
    /// Only the shape of the id is checked, with one to four digits at the end.
    /// </summary>
    [GeneratedRegex(@"^test_division_\d{1,4}$")]
    private static partial Regex DivisionId();
}
