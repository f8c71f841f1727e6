/*
 * Fixes the rules of GameDate, a calendar day that starts at five in the morning and is stored as
 * one number such as 20250301. The tests build dates from a moment, from parts or from that
 * number, and check arithmetic, ordering, JSON and what an impossible date does.
 */
using Newtonsoft.Json;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.Tests.Time;

public sealed class GameDateTests
{
    [Theory]
    [InlineData("2025-03-01 03:00:00", 2025, 2, 28)]
    [InlineData("2025-03-01 04:59:59", 2025, 2, 28)]
    [InlineData("2025-03-01 05:00:00", 2025, 3, 1)]
    [InlineData("2025-01-01 00:00:00", 2024, 12, 31)]
    [InlineData("2025-03-01 23:59:59", 2025, 3, 1)]
    public void AGameDayRunsFromFiveToFive(string moment, int year, int month, int day)
    {
        // Hours before five count to the day before, so midnight on 1 January 2025 is still 31
        // December 2024.
        var date = new GameDate(DateTime.Parse(moment, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal((year, month, day), (date.Year, date.Month, date.Day));
    }

    /// <summary>
    /// A day the target month lacks becomes its last: 31 January plus a month is 28 February, or
    /// the 29th in 2024.
    /// </summary>
    [Theory]
    [InlineData(20250131, "AddMonth", 1, 20250228)]
    [InlineData(20240131, "AddMonth", 1, 20240229)]
    [InlineData(20250331, "AddMonth", -1, 20250228)]
    [InlineData(20240229, "AddYear", 1, 20250228)]
    [InlineData(20240301, "AddDay", -1, 20240229)]
    [InlineData(20241231, "AddDay", 1, 20250101)]
    public void CalendarArithmeticStartsAtFiveAndClampsTheDay(int from, string operation, int count, int to)
    {
        var date = new GameDate(from);

        // Any name other than the first two runs as AddDay, so a new operation needs its own arm.
        var result = operation switch
        {
            "AddMonth" => date.AddMonth(count),
            "AddYear" => date.AddYear(count),
            _ => date.AddDay(count),
        };

        Assert.Equal(to, result.yyyymmdd);
    }

    [Fact]
    public void ItsDateTimesAreOfTheUnspecifiedKind()
    {
        var date = new GameDate(2025, 2, 28);

        Assert.Equal(new DateTime(2025, 2, 28), date.Date);
        Assert.Equal(new DateTime(2025, 2, 28, 5, 0, 0), date.StartDateTime);
        // The end is the start of the next game day, so a range check should leave it out.
        Assert.Equal(new DateTime(2025, 3, 1, 5, 0, 0), date.EndDateTime);
        Assert.Equal(DateTimeKind.Unspecified, date.StartDateTime.Kind);
    }

    [Fact]
    public void ItReadsAndWritesItsNumberForm()
    {
        // 20250000 + 100 + 1 = 20250101.
        var date = new GameDate(2025 * 10000 + 1 * 100 + 1);

        Assert.Equal((2025, 1, 1), (date.Year, date.Month, date.Day));
        Assert.Equal("""{"yyyymmdd":20250101}""", JsonConvert.SerializeObject(date));
        Assert.Equal(date, JsonConvert.DeserializeObject<GameDate>("""{"yyyymmdd":20250101}"""));
        // The hash is the number itself.
        Assert.Equal(20250101, date.GetHashCode());
    }

    [Fact]
    public void DatesOrderByYearMonthAndDay()
    {
        var last = new GameDate(2024, 12, 31);
        var first = new GameDate(2025, 1, 1);

        Assert.Equal(-1, last.CompareTo(first));
        // The month decides before the day, although 1 is less than 30.
        Assert.Equal(1, new GameDate(2025, 2, 1).CompareTo(new GameDate(2025, 1, 30)));
        Assert.True(last < first && first > last && last <= new GameDate(20241231) && first >= last && last != first);
        Assert.True(first == new GameDate(20250101) && first.Equals((object)new GameDate(2025, 1, 1)));
        // Another type is unequal and does not throw.
        Assert.False(first.Equals("20250101"));
    }

    [Fact]
    public void AnImpossibleDateIsBuiltButFailsWhenUsed()
    {
        // The constructor takes the parts unchecked; the error comes only once a real DateTime is
        // needed.
        var date = new GameDate(2025, 2, 30);

        Assert.Throws<ArgumentOutOfRangeException>(() => date.StartDateTime);
        Assert.Throws<ArgumentOutOfRangeException>(() => date.AddDay(1));
        // This date is valid, but the day after it lies beyond what DateTime can hold.
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameDate(9999, 12, 31).AddDay(1));
    }
}
