using Tessik.Brenvik.Composition;
using Tessik.TestRig;
using Tessik.Vintra.Launcher;

namespace Brenvik.Tests.Game;

/// <summary>The whole game on the rig, started as the window starts it, with the shipped content.</summary>
public sealed class GameFixture : IDisposable
{
    /// <param name="prepare">Runs on the rig before the game starts, to hand in more of the outside world.</param>
    /// <param name="http">The rig's HTTP setting: none by default, or recorded over the real facility.</param>
    public GameFixture(int width = 540, int height = 960, string? startScene = null, int seed = 1234, string? dataFolder = null, Action<GameRig>? prepare = null,
        RigHttp http = RigHttp.None)
    {
        Rig = new GameRig(seed: seed, width: width, height: height, dataFolder: dataFolder, http: http);
        prepare?.Invoke(Rig);
        GameComposition.Start(Rig.Host, startScene);
    }

    public GameRig Rig { get; }

    public Launcher Launcher =>
        Rig.Host.Scenes.GetLoaded(GameComposition.FirstScene)!.FindComponent<Launcher>()!;

    /// <summary>The start-up steps read files and wait for stand-ins off the main thread: game time first, then a real-time tail.</summary>
    public void StepUntilBooted() =>
        Rig.StepUntilLoaded(() => Launcher.State == LauncherState.Booted, 10, "the boot");

    public void Dispose() => Rig.Dispose();
}
