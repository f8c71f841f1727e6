namespace Tessik.Vintra.SystemUI;

/// <summary>
/// Counts clicks in back-to-back windows of <see cref="WindowSeconds"/> from a start time. A window
/// ends when its time is over, or at once at its fifth click, which is a gesture; the next window
/// starts where the last one ended. Clicks that straddle two windows are never a gesture.
/// </summary>
public sealed class GestureWindows(double start)
{
    public const double WindowSeconds = 5;
    public const int Clicks = 5;

    private double _windowStart = start;
    private int _clicks;

    /// <summary>Counts a click at <paramref name="now"/>; true when it is the fifth of its window.</summary>
    public bool Click(double now)
    {
        while (now >= _windowStart + WindowSeconds)
        {
            _windowStart += WindowSeconds;
            _clicks = 0;
        }
        if (++_clicks < Clicks)
            return false;
        _clicks = 0;
        _windowStart = now;
        return true;
    }
}
