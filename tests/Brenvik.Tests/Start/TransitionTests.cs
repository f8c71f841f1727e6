/*
 * Checks the cover that hides scene changes: it comes up, waits for its work, lifts, and then runs
 * a close callback. The first tests open it directly on the global canvas with work they control,
 * and step by multiples of ClipSeconds to reach a known point of its clips. The last goes through
 * GameManager to reload and unload the stage and then load the lobby. Game time is shared by all
 * of this, so the time scale is checked along with the open views.
 */
using Brenvik.Tests.Stage;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Start;
using Tessik.Engine.Injection;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;

namespace Brenvik.Tests.Start;

public sealed class TransitionTests
{
    private static VintraCanvas GlobalCanvas => GlobalConainer.Get<VintraCanvas>();

    /// <summary>
    /// Pairs the work with GameManager.Resume as the close callback, so work that pauses the game
    /// is undone when the cover closes.
    /// </summary>
    private static SceneTransitionViewer.SceneTransitionOpenArgs Covering(Func<Task> work) => new(work, GameManager.Resume);

    private static float CoverAlpha(UIView view) => view.GetSlice<SceneTransitionViewer>()!.Node.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void TheCoverShowsOnTheGlobalCanvasHoldsGameTimeWhileCoveredAndUncoversOnRealTime()
    {
        using var run = new StageRun();
        // Lets the test decide when the work ends, and so hold the cover closed for as long as it
        // needs.
        var work = new TaskCompletionSource();
        var view = GlobalCanvas.Open(SceneTransitionViewer.ConfigName, Covering(async () =>
        {
            GameManager.Pause();
            await work.Task;
        }))!;
        Assert.Equal(SceneTransitionViewer.ConfigName, view.Name);

        // One clip length plus a little slack: enough for the cover to be fully drawn while the
        // work is still pending.
        run.Rig.StepSeconds(SceneTransitionViewer.ClipSeconds + 0.1);
        Assert.Equal(1f, CoverAlpha(view));
        Assert.Equal(0f, run.Rig.Host.Time.TimeScale);

        // Long after the work is done, with time scale still 0, "Off" has run its course.
        work.SetResult();
        run.Rig.StepSeconds(SceneTransitionViewer.ClipSeconds + 0.1);
        Assert.Empty(GlobalCanvas.Views);
        Assert.False(view.IsOpen);
        Assert.Equal(1f, run.Rig.Host.Time.TimeScale);

        // The pooled shell and slice serve the next opening.
        var again = GlobalCanvas.Open(SceneTransitionViewer.ConfigName, Covering(() => Task.CompletedTask))!;
        Assert.Same(view, again);
        // The work is already complete, so the cover needs just its two clips, one to come and one
        // to go, plus slack.
        run.Rig.StepSeconds(2 * SceneTransitionViewer.ClipSeconds + 0.2);
        Assert.Empty(GlobalCanvas.Views);
    }

    [Fact]
    public void AFailedCoveredStepIsLoggedAndTheCoverStillLiftsAndGameTimeRuns()
    {
        using var run = new StageRun();
        run.Rig.Log.ExpectError("The work behind the transition failed: no stage today");
        GlobalCanvas.Open(SceneTransitionViewer.ConfigName, Covering(async () =>
        {
            GameManager.Pause();
            // Yielding first makes the failure arrive later through the task, not while Open is
            // still being called.
            await Task.Yield();
            throw new InvalidOperationException("no stage today");
        }));

        run.Rig.StepSeconds(2 * SceneTransitionViewer.ClipSeconds + 0.3);

        Assert.True(run.Rig.Log.Contains("The work behind the transition failed: no stage today"));
        Assert.Empty(GlobalCanvas.Views);
        Assert.Equal(1f, run.Rig.Host.Time.TimeScale);
    }

    [Fact]
    public void OpenedWithoutArgumentsTheCoverComesAndGoesWithNoWork()
    {
        using var run = new StageRun();
        GameManager.Pause();
        var view = GlobalCanvas.Open(SceneTransitionViewer.ConfigName)!;

        run.Rig.StepSeconds(SceneTransitionViewer.ClipSeconds * 0.5);
        // Halfway through the first clip the cover is partly drawn although the game is paused, so
        // the clip does not run on game time.
        Assert.InRange(CoverAlpha(view), 0.2f, 0.8f);
        run.Rig.StepSeconds(2 * SceneTransitionViewer.ClipSeconds);

        Assert.Empty(GlobalCanvas.Views);
        // No close callback: nothing resumed the time.
        Assert.Equal(0f, run.Rig.Host.Time.TimeScale);
    }

    [Fact]
    public void ReloadingAndUnloadingTheStageRunBehindTheCover()
    {
        using var run = new StageRun();
        // Scene is looked up anew at each read, so the old one must be kept here to be compared
        // after the reload.
        var first = run.Scene;
        var manager = GlobalConainer.Get<GameManager>();

        manager.ReLoadStage();
        // Checked before any step: the cover must be up as soon as the call returns.
        Assert.Single(GlobalCanvas.Views);
        run.WaitForStage();
        Assert.NotSame(first, run.Scene);
        Assert.Empty(GlobalCanvas.Views);
        Assert.Equal(1f, run.Rig.Host.Time.TimeScale);

        manager.UnloadStage();
        // UnloadStage gives the test nothing to await here, so the closing of the cover marks the
        // end of the unloading.
        run.Rig.StepUntil(() => GlobalCanvas.Views.Count == 0, what: "the cover to close");
        Assert.Null(run.Rig.Host.Scenes.GetLoaded(StageScene.Name));
        Assert.Equal(1f, run.Rig.Host.Time.TimeScale);

        // The lobby loads on the scene stack after the stage has gone: no cover, no change of time scale.
        var lobby = manager.LoadLobby();
        // Checked while the lobby is still being loaded, when a cover would be showing if one were
        // used.
        Assert.Empty(GlobalCanvas.Views);
        run.Rig.Await(lobby, 20);
        var scene = run.Rig.Host.Scenes.GetLoaded(Tessik.Brenvik.Lobby.Scopes.LobbyScene.Name)!;
        run.Rig.StepFrames(3);
        Assert.NotNull(scene.FindComponent<Tessik.Brenvik.EquipmentSample.LobbyUI>()!.TestEquipmentAdd);
        Assert.Equal(20, ProjectScope.Container!.Resolve<Tessik.Brenvik.Equipments.EquipmentSystem>().Inventory.Count);
        Assert.Equal(1f, run.Rig.Host.Time.TimeScale);
    }
}
