using Tessik.Desktop;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Hosting;

/// <summary>
/// Logs "First frame drawn: NAME" once the first frame after a scene loaded is on screen, so that the
/// time from start to a drawn scene can be read from the log's timestamps.
/// </summary>
internal static class FirstFrameLog
{
    public static void Watch(GameHost host, DesktopWindow window)
    {
        string? loaded = null;
        host.Scenes.SceneLoaded += scene => loaded = scene.Name;
        window.FrameDrawn += () =>
        {
            if (loaded is null)
                return;
            Platform.Log.Info($"First frame drawn: {loaded}");
            loaded = null;
        };
    }
}
