/*
 * Checks the attendance board, where a day is counted when the board opens or when a reset reaches
 * an open board, and a claim pays the counted days not yet claimed. The tests open the board on
 * its stored save data, move the game clock, then compare day counts and rewards. Opening it again
 * after Restart reads the same save key, which is how persistence is checked.
 */
using Tessik.Vintra.Attendances;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Attendances;

public sealed class AttendanceTests : LiveOpsTest
{
    private Attendance Open(params int[] days) =>
        new("login", [.. days.Select(day => new AttendanceNode { day = day, rewards = [Coin(day)] })], Store.Get<Attendance.SaveData>("attendance_login"),
            Resets, Properties);

    private void NextDay() => AdvanceTo(Time.Clock.GameDateNow.AddDay(1).StartDateTime.AddSeconds(1));

    [Fact]
    public void TheFirstDayIsCountedAtOnceAndOneClaimTakesEveryCountedDay()
    {
        // The days are passed out of order, yet Nodes[0] is claimable on day 1 and the claim pays
        // 1, 2, 3: the board keeps its nodes in day order.
        using var board = Open(7, 1, 2, 3, 4, 5, 6);
        Assert.Equal((1, true), (board.DayCount, board.Nodes[0].IsClaimable));
        NextDay();
        NextDay();

        Assert.Equal([Coin(1), Coin(2), Coin(3)], board.Claim(Action));
        Assert.Empty(board.Claim(Action));
        Assert.Equal((3, true, false), (board.LastClaimedDay, board.Nodes[2].IsClaimed, board.Nodes[3].IsClaimable));
    }

    [Fact]
    public void DaysAwayAreNotCountedAndARestartTheSameDayCountsNothing()
    {
        var board = Open(1, 2, 7);
        board.Dispose();
        Restart();
        using (var again = Open(1, 2, 7))
            Assert.Equal(1, again.DayCount);
        Restart();
        // From 2 to 5 March no board is open, so the count goes from 1 to 2 and not to 4.
        AdvanceTo(new DateTime(2026, 3, 5, 6, 0, 0));

        using var later = Open(1, 2, 7);
        Assert.Equal(2, later.DayCount);
        Assert.Equal([Coin(1), Coin(2)], later.Claim(Action));
    }

    [Fact]
    public void AClaimStopsAtTheFirstDayNotReachedAndTheLastClaimCompletesTheBoard()
    {
        using var board = Open(1, 2, 7);
        // Four resets on top of the opening day make the count 5, so day 7 is still out of reach.
        for (var i = 0; i < 4; i++)
            NextDay();
        Assert.Equal([Coin(1), Coin(2)], board.Claim(Action));
        Assert.False(board.IsCompleted);

        NextDay();
        NextDay();
        Assert.Equal([Coin(7)], board.Claim(Action));
        NextDay();
        Assert.Equal((true, 8), (board.IsCompleted, board.DayCount));
        Assert.Empty(board.Claim(Action));
    }
}
