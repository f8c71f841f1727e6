using System.Globalization;

namespace Tessik.Standins.Backend;

/// <summary>
/// The server's "now". Times go on the wire as epoch milliseconds, except the few that the client reads as
/// text: those are the wall clock of UTC+9, written without an offset.
/// </summary>
internal sealed class ServerClock(TimeProvider provider)
{
    public static readonly TimeSpan ServerZoneOffset = TimeSpan.FromHours(9);

    public const string ServerZoneId = "Asia/Seoul";

    public DateTimeOffset Now => provider.GetUtcNow();

    public long NowMs => Now.ToUnixTimeMilliseconds();

    /// <summary>The wall-clock time of UTC+9 at <paramref name="time"/>.</summary>
    public static DateTime ToServerWallClock(DateTimeOffset time) =>
        DateTime.SpecifyKind(time.UtcDateTime + ServerZoneOffset, DateTimeKind.Unspecified);

    /// <summary>The instant that a UTC+9 wall-clock time names.</summary>
    public static DateTimeOffset FromServerWallClock(DateTime wallClock) =>
        new(DateTime.SpecifyKind(wallClock, DateTimeKind.Unspecified), ServerZoneOffset);

    /// <summary>"2025-01-01T12:00:00": UTC+9 wall clock, no "Z" and no offset.</summary>
    public static string ToWireText(DateTimeOffset time) =>
        ToServerWallClock(time).ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);

    private static readonly string[] WallClockFormats =
        ["yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd HH:mm:ss", "yyyy-MM-dd HH:mm"];

    /// <summary>
    /// Reads a UTC+9 wall-clock time. A time with a "Z" or an offset is refused rather than shifted by this
    /// machine's zone.
    /// </summary>
    public static bool TryParseWallClock(string? text, out DateTime wallClock) =>
        DateTime.TryParseExact(text, WallClockFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out wallClock);
}
