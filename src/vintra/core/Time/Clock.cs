using R3;
using Tessik.Engine.Platform;

namespace Tessik.Vintra.Time;

/// <summary>
/// Game time: the wall clock of UTC+9, moved by a server correction and a debug offset that both
/// persist in the preferences as whole seconds. It is of the UTC kind although its fields show
/// UTC+9: every time already stored in saves was written so, and reading them back relies on it
/// (held by the clock's test of the UTC kind). <see cref="Tick"/>, driven once a second by
/// <see cref="ClockComponent"/>, feeds the second, minute, hour and game-day streams.
/// </summary>
public static class Clock
{
    /// <summary>The hour of game time at which game days and resets turn over.</summary>
    public const int RESET_TIME = 5;

    public const string OFFSET_KEY = "Tessik.Vintra.Clock.Offset";
    public const string DEBUG_OFFSET_KEY = "Tessik.Vintra.Clock.DebugOffset";

    private static readonly TimeSpan GameZone = TimeSpan.FromHours(9);

    private static Subject<Unit> _onSecondTick = new();
    private static Subject<Unit> _onMinuteTick = new();
    private static Subject<Unit> _onHourTick = new();
    private static Subject<Unit> _onGameDatePassed = new();
    private static bool _isFirstTick = true;

    public static Observable<Unit> OnSecondTick => _onSecondTick;

    public static Observable<Unit> OnMinuteTick => _onMinuteTick;

    public static Observable<Unit> OnHourTick => _onHourTick;

    public static Observable<Unit> OnGameDatePassed => _onGameDatePassed;

    /// <summary>The game time at the end of the latest tick.</summary>
    public static DateTime LastTick { get; private set; } = DateTime.MinValue;

    /// <summary>Whether the per-frame driver may tick; <see cref="Tick"/> itself always runs.</summary>
    public static bool IsTicking { get; private set; } = true;

    public static DateTime Now => NoDebugNow + DebugOffset;

    /// <summary>Game time without debug moves, for times shared with the server.</summary>
    public static DateTime NoDebugNow => Platform.Time.GetUtcNow().UtcDateTime + GameZone + Offset;

    public static GameDate GameDateNow => new(Now);

    public static GameDate GameDateNoDebugNow => new(NoDebugNow);

    public static TimeSpan Offset => ReadSeconds(OFFSET_KEY);

    public static TimeSpan DebugOffset => ReadSeconds(DEBUG_OFFSET_KEY);

    public static void SetIsTicking(bool isTicking) => IsTicking = isTicking;

    public static void AddOffset(TimeSpan span)
    {
        WriteSeconds(OFFSET_KEY, Offset + span);
        Tick();
    }

    public static void AddDebugOffset(TimeSpan span)
    {
        WriteSeconds(DEBUG_OFFSET_KEY, DebugOffset + span);
        Tick();
    }

    /// <summary>Moves the debug offset so that <see cref="Now"/> shows <paramref name="dateTime"/> to within a second.</summary>
    public static void DebugSetNow(DateTime dateTime)
    {
        WriteSeconds(DEBUG_OFFSET_KEY, DebugOffset + (dateTime - Now));
        Tick();
    }

    public static void ResetDebugOffset()
    {
        WriteSeconds(DEBUG_OFFSET_KEY, TimeSpan.Zero);
        Tick();
    }

    /// <summary>
    /// Fires the second stream, then each longer one whose unit differs from the last tick's. Only
    /// inequality counts, so moving time back fires them too; the first tick after
    /// <see cref="Initialize"/> never announces a new game day.
    /// </summary>
    public static void Tick()
    {
        _onSecondTick.OnNext(Unit.Default);
        var now = Now;
        if (now.Minute != LastTick.Minute || now.Hour != LastTick.Hour || now.Date != LastTick.Date)
            _onMinuteTick.OnNext(Unit.Default);
        now = Now;
        if (now.Hour != LastTick.Hour || now.Date != LastTick.Date)
            _onHourTick.OnNext(Unit.Default);
        if (!_isFirstTick && new GameDate(LastTick) != GameDateNow)
            _onGameDatePassed.OnNext(Unit.Default);
        _isFirstTick = false;
        LastTick = Now;
    }

    /// <summary>Start-up hook before the first scene: new streams (earlier subscriptions end) and a fresh last tick.</summary>
    public static void Initialize()
    {
        RenewStreams();
        _isFirstTick = true;
        LastTick = Now;
    }

    /// <summary>Back to the state of a new process; the persisted offsets are the preferences' to reset.</summary>
    public static void Reset()
    {
        RenewStreams();
        _isFirstTick = true;
        LastTick = DateTime.MinValue;
        IsTicking = true;
    }

    private static void RenewStreams()
    {
        Renew(ref _onSecondTick);
        Renew(ref _onMinuteTick);
        Renew(ref _onHourTick);
        Renew(ref _onGameDatePassed);
    }

    private static void Renew(ref Subject<Unit> stream)
    {
        stream.OnCompleted();
        stream.Dispose();
        stream = new Subject<Unit>();
    }

    private static TimeSpan ReadSeconds(string key) => TimeSpan.FromSeconds(Platform.Preferences.GetInt(key));

    // Truncated toward zero; a span beyond the 32-bit range of seconds (68 years) is refused, not wrapped.
    private static void WriteSeconds(string key, TimeSpan span) =>
        Platform.Preferences.SetInt(key, checked((int)Math.Truncate(span.TotalSeconds)));
}
