namespace Tessik.Desktop;

/// <summary>Why the window's run ended.</summary>
public enum WindowEnd
{
    /// <summary>The window was closed (its close button, or the system's quit).</summary>
    Closed,

    /// <summary>SIGTERM.</summary>
    Terminated,

    /// <summary>SIGINT, as Ctrl+C sends it.</summary>
    Interrupted,

    /// <summary>The game itself asked to quit.</summary>
    QuitRequested,
}
