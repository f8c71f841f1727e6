using Tessik.Engine.Loop;

namespace Tessik.Engine.Streams;

/// <summary>
/// The running host's time providers, for R3's time operators: <c>Observable.Timer(t, GameTimeProviders.Scaled)</c>.
/// Unscaled time is R3's default while a host runs.
/// </summary>
public static class GameTimeProviders
{
    /// <summary>Game time: slows, speeds and stops with the time scale.</summary>
    public static TimeProvider Scaled => GameHost.Current.Streams.Scaled;

    /// <summary>Real time as the loop counts it.</summary>
    public static TimeProvider Unscaled => GameHost.Current.Streams.Unscaled;
}
