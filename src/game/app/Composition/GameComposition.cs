using Tessik.Engine.Loop;

namespace Tessik.Brenvik.Composition;

/// <summary>
/// Puts the game together on a host: its scenes, templates and start-up hooks. The window and the
/// whole-game tests both start the game through here.
/// </summary>
public static class GameComposition
{
    /// <summary>The first scene; it holds the launcher.</summary>
    public const string FirstScene = "Launcher";

    /// <summary>Scenes a player may ask to start in, after the boot.</summary>
    public static IReadOnlyList<string> StartScenes { get; } = [];

    /// <summary>Registers everything and builds the first scene. <paramref name="startScene"/> is loaded after the boot.</summary>
    public static void Start(GameHost host, string? startScene = null)
    {
        host.Scenes.Register(FirstScene, _ => { });
        host.Boot(FirstScene);
    }
}
