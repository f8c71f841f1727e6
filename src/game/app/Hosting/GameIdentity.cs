using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Hosting;

/// <summary>The game's own names, which the engine and the window are handed.</summary>
public static class GameIdentity
{
    /// <summary>The window's title.</summary>
    public const string Title = "Brenvik";

    public static AppIdentity Names { get; } = new("brenvik-data", "com.tessik.brenvik");
}
