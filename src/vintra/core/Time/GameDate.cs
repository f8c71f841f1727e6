using System.Globalization;
using Newtonsoft.Json;

namespace Tessik.Vintra.Time;

/// <summary>
/// A game day, which runs from 05:00 to 05:00 game time. Built from numbers it is not validated;
/// the date-times it yields then fail with the out-of-range error. Its JSON form is {"yyyymmdd": n}.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public readonly struct GameDate : IEquatable<GameDate>, IComparable<GameDate>
{
    [JsonConstructor]
    public GameDate(int yyyymmdd)
    {
        Day = yyyymmdd % 100;
        Month = yyyymmdd % 10000 / 100;
        Year = yyyymmdd / 10000;
    }

    public GameDate(int yyyy, int mm, int dd)
    {
        Year = yyyy;
        Month = mm;
        Day = dd;
    }

    /// <summary>The game day of that moment: before 05:00 it is still the calendar day before.</summary>
    public GameDate(DateTime dateTime)
    {
        var day = dateTime.Hour < Clock.RESET_TIME ? dateTime.Date.AddDays(-1) : dateTime.Date;
        Year = day.Year;
        Month = day.Month;
        Day = day.Day;
    }

    public int Year { get; }

    public int Month { get; }

    public int Day { get; }

    /// <summary>For the JSON form only.</summary>
    [JsonProperty("yyyymmdd")]
    public int yyyymmdd => Year * 10000 + Month * 100 + Day;

    public DateTime Date => new(Year, Month, Day, 0, 0, 0, DateTimeKind.Unspecified);

    public DateTime StartDateTime => Date.AddHours(Clock.RESET_TIME);

    public DateTime EndDateTime => StartDateTime.AddDays(1);

    public GameDate AddDay(int days) => new(StartDateTime.AddDays(days));

    /// <summary>The same day in a later month, clamped to that month's last day.</summary>
    public GameDate AddMonth(int months) => new(StartDateTime.AddMonths(months));

    public GameDate AddYear(int years) => new(StartDateTime.AddYears(years));

    public int CompareTo(GameDate other)
    {
        var order = Year != other.Year ? Year.CompareTo(other.Year)
            : Month != other.Month ? Month.CompareTo(other.Month)
            : Day.CompareTo(other.Day);
        return Math.Sign(order);
    }

    public bool Equals(GameDate other) => Year == other.Year && Month == other.Month && Day == other.Day;

    public override bool Equals(object? obj) => obj is GameDate other && Equals(other);

    public override int GetHashCode() => yyyymmdd;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Year:D4}-{Month:D2}-{Day:D2}");

    public static bool operator ==(GameDate left, GameDate right) => left.Equals(right);

    public static bool operator !=(GameDate left, GameDate right) => !left.Equals(right);

    public static bool operator <(GameDate left, GameDate right) => left.CompareTo(right) < 0;

    public static bool operator >(GameDate left, GameDate right) => left.CompareTo(right) > 0;

    public static bool operator <=(GameDate left, GameDate right) => left.CompareTo(right) <= 0;

    public static bool operator >=(GameDate left, GameDate right) => left.CompareTo(right) >= 0;
}
