using System.Diagnostics;
using SDL;

namespace Tessik.Desktop;

/// <summary>
/// Holds the loop to a target rate: a virtual screen has no vsync, and an unlimited loop would take
/// a whole core. Also measures the real time between frames.
/// </summary>
internal sealed class FrameLimiter(double framesPerSecond)
{
    private readonly long _frameTicks = (long)(Stopwatch.Frequency / framesPerSecond);
    private long _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Seconds since the previous frame began; starts the new frame.</summary>
    public double BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var delta = (now - _frameStart) / (double)Stopwatch.Frequency;
        _frameStart = now;
        return delta;
    }

    /// <summary>Sleeps for what is left of the frame.</summary>
    public void WaitForNextFrame()
    {
        var remaining = _frameTicks - (Stopwatch.GetTimestamp() - _frameStart);
        if (remaining > 0)
            SDL3.SDL_DelayPrecise((ulong)(remaining * (1_000_000_000.0 / Stopwatch.Frequency)));
    }
}
