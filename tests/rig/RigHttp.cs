namespace Tessik.TestRig;

/// <summary>How a <see cref="GameRig"/> reaches the network.</summary>
public enum RigHttp
{
    /// <summary>Every request fails to connect, as in a game that has no network.</summary>
    None,

    /// <summary>The real facility, for a server that the test runs on this machine.</summary>
    Real,

    /// <summary>The real facility under a <see cref="RecordingHttp"/> that keeps every request.</summary>
    Recorded,
}
