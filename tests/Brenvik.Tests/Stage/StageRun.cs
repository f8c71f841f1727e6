using Brenvik.Tests.Game;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Engine.Nodes;
using Tessik.TestRig.Stage;

namespace Brenvik.Tests.Stage;

/// <summary>The whole game booted into a running stage, with short ways to the stage's services.</summary>
public sealed class StageRun : StageFixture, IDisposable
{
    public StageRun(int seed = 1234, string? dataFolder = null, string? startScene = null, int width = 540, int height = 960, Action<Tessik.TestRig.GameRig>? prepare = null)
    {
        Game = new GameFixture(width, height, startScene: startScene, seed: seed, dataFolder: dataFolder, prepare: prepare);
        Game.StepUntilBooted();
        WaitForStage();
    }

    /// <summary>What the player saw the moment the stage had started: time left, gold, share.</summary>
    public (string Time, int Gold, int Share) AtStart { get; private set; }

    public GameFixture Game { get; }

    public override Tessik.TestRig.GameRig Rig => Game.Rig;

    public Scene Scene => Rig.Host.Scenes.GetLoaded(StageScene.Name)!;

    /// <summary>Steps until a (new) stage scene has loaded, its start-up is done and the cover has gone (its view closed).</summary>
    public void WaitForStage()
    {
        // The stage's start-up waits for its tables, read off the main thread.
        StepUntilLoaded(() => Rig.Host.Scenes.GetLoaded(StageScene.Name) is { } scene
            && scene.FindComponent<StageInstaller>() is { Started.IsCompletedSuccessfully: true }
            && Rig.Host.Time.TimeScale > 0f, "the stage's start");
        AtStart = (Clock.FormattedTime.CurrentValue, Gold.GoldAmount.CurrentValue, Grid.PlayerPercent.CurrentValue);
        StepUntilLoaded(() => Rig.Host.Scenes.GetLoaded("Launcher")?.FindComponent<Tessik.Brenvik.Start.SceneTransitionViewer>() is null,
            "the cover to go");
    }

    /// <summary>Steps until the stage's result stands; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void PlayToResult(double maxSeconds = 200) =>
        Rig.StepUntil(() => StageManager.Result.CurrentValue is not null, maxSeconds, "the stage's result");

    public void Dispose() => Game.Dispose();
}
