/*
 * Drives the PvP and PvE managers over the offline server through a whole season: joining, drawing
 * opponents, fighting, adding score and reaching the end. Each test builds its own fixture and
 * takes a manager from it, then uses Await, Step or Advance to move game time, on which uploads
 * and the season's end depend. The expected numbers rest on the scripted board, where 29 rows run
 * from 300 down to 20 and the player starts last with 0.
 */
using R3;
using Tessik.Vintra.Time;

namespace Tessik.Pardel.Leagues.Tests;

/// <summary>The managers over the offline server: the first join, fights and their score moves, PvE scores, the draw and the season's end.</summary>
public sealed class OfflineLeagueTests
{
    [Fact]
    public void TheStartUpJoinsTheScriptedDivisionAndDrawsFiveOpponentsPricedByPlace()
    {
        using var f = LeagueFixture.Offline();
        var pvp = f.PvP(backend: false);

        Assert.Equal(30, pvp.Leaderboard.Entries.Count);
        Assert.Equal((LeagueEnum.Bronze, 30, 777), (pvp.MyLeague, pvp.MyRank, pvp.MyPower));
        var opponents = f.Await(pvp.GetOpponentEntries());
        // Prices go by place in the draw, which is sorted by rating from the highest. Beating the
        // strongest opponent gains 20 and losing to them costs 5, while the weakest gives 5 and
        // costs 10.
        Assert.Equal([20, 15, 10, 8, 5], opponents.Select(o => o.WinScore));
        Assert.Equal([-5, -8, -10, -10, -10], opponents.Select(o => o.LoseScore));
        Assert.Equal(opponents.Select(o => o.Rating).OrderDescending(), opponents.Select(o => o.Rating));
        Assert.DoesNotContain(opponents, o => o.UID == f.Uid);
        Assert.All(opponents, o => Assert.Equal(pvp.Leaderboard.Entries.Single(e => e.UID == o.UID).Score, o.Rating));
        // The draw is kept between asks, and only an explicit refresh replaces the list.
        Assert.Same(opponents, f.Await(pvp.GetOpponentEntries()));
        Assert.NotSame(opponents, f.Await(pvp.RefreshOpponentEntries()));
        Assert.False(pvp.IsFetchingOpponents);
    }

    /// <summary>
    /// Each row gives the place in the draw, the outcome and the player's change. With place 1 and
    /// a loss the player goes from 0 to -8 and the opponent gains 8, so scores may fall below zero.
    /// </summary>
    [Theory]
    [InlineData(0, true, 20)]
    [InlineData(0, false, -5)]
    [InlineData(1, true, 15)]
    [InlineData(1, false, -8)]
    [InlineData(4, false, -10)]
    public void AFightMovesItsPriceBetweenThePlayerAndTheOpponentAndTheBoardReranks(int place, bool wins, int playerGain)
    {
        using var f = LeagueFixture.Offline();
        var pvp = f.PvP(backend: false);
        var opponent = f.Await(pvp.GetOpponentEntries())[place];
        var board = pvp.Leaderboard;
        // Taken as a number before the fight, because the upload changes the score on the board.
        var before = board.Entries.Single(e => e.UID == opponent.UID).Score;
        var refreshes = 0;
        using var _ = pvp.OnLeaderboardRefresh.Subscribe(_ => refreshes++);
        f.Fight.Wins = wins;

        f.Await(pvp.PlayPvP(opponent));

        Assert.Same(opponent, f.Fight.Fought.Single());
        Assert.Equal(playerGain, board.MyEntry!.Score);
        // The move is zero-sum: what the player gains the opponent loses, so a negative gain
        // raises the opponent's score.
        Assert.Equal(before - playerGain, board.Entries.Single(e => e.UID == opponent.UID).Score);
        Assert.Equal(board.Entries.Select(e => e.Score).OrderDescending(), board.Entries.Select(e => e.Score));
        Assert.Equal(Enumerable.Range(1, 30), board.Entries.Select(e => e.Rank));
        Assert.Equal(1, refreshes);
        Assert.False(pvp.IsUploadingScore.CurrentValue);
        Assert.Same(opponent, f.Await(pvp.GetOpponentEntries())[place]); // not redrawn
    }

    /// <summary>
    /// The expected count is the smaller of 5 and half the others rounded up: 3 others give 2, 8
    /// give 4 and 9 give 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 3)]
    [InlineData(7, 4)]
    [InlineData(8, 4)]
    [InlineData(9, 5)]
    public void OfNOthersTheDrawTakesAtMostHalfRoundedUpAndNeverMoreThanFive(int others, int drawn)
    {
        using var f = LeagueFixture.Offline();
        var pvp = f.PvP(backend: false);
        var entries = pvp.Leaderboard.Entries;
        // The 29 others fill indexes 0 to 28 and the player sits at 29. With 3 others, the 26 rows
        // from index 3 go, leaving three opponents and the player.
        entries.RemoveRange(others, 29 - others);

        var opponents = f.Await(pvp.RefreshOpponentEntries());

        Assert.Equal(drawn, opponents.Count);
        // A short draw uses the first prices of the list, so two opponents are worth 20 and 15.
        Assert.Equal(new[] { 20, 15, 10, 8, 5 }[..drawn], opponents.Select(o => o.WinScore));
    }

    [Fact]
    public void TheMockFightAlwaysWinsAndRemembersTheLastOpponent()
    {
        using var f = LeagueFixture.Offline();
        var pvp = f.PvP(backend: false);
        var fight = new MockPvPStageController<TestPlayerData>();
        var opponents = f.Await(pvp.GetOpponentEntries());

        // The fights go to place 2 and then to place 0, so the final check can tell the last
        // opponent from the first one fought.
        Assert.True(f.Await(fight.PlayPvP(opponents[2])));
        Assert.True(f.Await(fight.PlayPvP(opponents[0])));
        Assert.Same(opponents[0], fight.OpponentEntry);
    }

    [Fact]
    public void AddScoreAddsThePlayersScoreAndARefreshAskedMeanwhileWaitsForTheUpload()
    {
        using var f = LeagueFixture.Offline();
        var pve = f.MockPvE();
        var refreshes = 0;
        using var _ = pve.OnLeaderboardRefresh.Subscribe(_ => refreshes++);

        // Not awaited on purpose: the upload has to be still running when the refresh is asked
        // for, so the test can watch both frame by frame.
        var adding = pve.AddScore(25);
        Assert.True(pve.IsUploadingScore.CurrentValue);
        var refresh = pve.RefreshLeaderboard();
        for (var frame = 0; pve.IsUploadingScore.CurrentValue; frame++)
        {
            // The limit keeps a stuck upload from looping forever.
            Assert.True(frame < 120, "The upload should take one second of game time.");
            Assert.Equal(0, refreshes);
            Assert.False(refresh.IsCompleted);
            f.Rig.Step();
        }
        f.Await(adding);
        f.Await(refresh);

        Assert.Equal(25, pve.Leaderboard.MyEntry!.Score);
        Assert.Equal(29, pve.MyRank); // past test_uid_28's 20
        // One refresh belongs to the upload and the other to the request that waited for it.
        Assert.Equal(2, refreshes);
    }

    [Fact]
    public void AtTheMinuteOfTheEndTheDivisionIsDroppedOnceAndTheNextAskJoinsANewOne()
    {
        using var f = LeagueFixture.Offline();
        var pvp = f.PvP(backend: false);
        var first = f.Await(pvp.GetLeagueDivision())!;
        var drawn = f.Await(pvp.GetOpponentEntries());
        var changes = 0;
        using var _ = pvp.OnSeasonChanged.Subscribe(_ => changes++);

        // Stops one minute short of the end to show that nothing fires early. The next minute
        // reaches the end and raises the change, and the one after shows it is not raised again.
        f.Advance(first.endTime - Clock.NoDebugNow - TimeSpan.FromMinutes(1));
        Assert.Equal(0, changes);
        f.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(1, changes);
        // With the division dropped there is no end time to report, so reading it throws until a
        // new division is joined.
        Assert.Throws<InvalidOperationException>(() => pvp.EndTime);
        f.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(1, changes);

        var next = f.Await(pvp.GetLeagueDivision())!;
        Assert.NotSame(first, next);
        // The drawn opponents go with the old division, so the same ask now gives another list.
        Assert.NotSame(drawn, f.Await(pvp.GetOpponentEntries()));
    }
}
