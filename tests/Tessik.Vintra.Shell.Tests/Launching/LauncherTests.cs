/*
 * Drives a launch from start to root scene through the fixture and checks what the title, the
 * launcher and the steps recorded. A test queues its steps in the static process list, calls
 * Start, then advances the rig either until the game has booted or for a fixed number of frames
 * when the launch is meant to stop. The launcher only moves while the rig is stepped, so
 * assertions made too early would see an unfinished launch.
 */
using Tessik.Vintra.Launcher;

namespace Tessik.Vintra.Shell.Tests.Launching;

public sealed class LauncherTests : IDisposable
{
    private readonly LauncherFixture _game = new();

    /// <summary>
    /// The list of started steps is static and outlives a test, while xUnit makes a new instance of
    /// this class for each test, so clearing it here keeps the order checks independent.
    /// </summary>
    public LauncherTests() => Step.Started.Clear();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ProcessesRunInAscendingOrderWithTheirMessagesThenTheRootSceneBoots()
    {
        // The orders are deliberately shuffled: sorted they are -1500, -1000, -1, 0, which gives
        // API, SDK, Save, IAP, so running in insertion order would fail.
        LauncherFixture.ProcessInstaller.Processes.AddRange(
        [
            Step.Done(0, "IAP"), Step.Done(-1500, "API"), Step.Done(-1, "Save"), Step.Done(-1000, "SDK"),
        ]);

        _game.Start();
        _game.Rig.StepUntil(() => _game.Booted, what: "the boot");

        Assert.Equal(["API", "SDK", "Save", "IAP"], Step.Started);
        Assert.Equal(["API", "SDK", "Save", "IAP"], _game.Title.Messages);
        Assert.Equal(0f, _game.Title.Reports[0]);
        Assert.Equal(1f, _game.Title.Reports[^1]);
        Assert.False(_game.Title.Node.ActiveSelf);
        Assert.Equal("Root", _game.Rig.Host.Scenes.ActiveScene!.Name);
        Assert.Equal(LauncherState.Booted, _game.Launcher.State);
    }

    [Fact]
    public void ANonBlockingProcessThatNeverEndsDelaysNeitherTheNextNorTheBoot()
    {
        var endless = new Step(-10, "Endless", blocker: false);
        LauncherFixture.ProcessInstaller.Processes.AddRange([endless, Step.Done(5, "Next")]);

        _game.Start();
        _game.Rig.StepUntil(() => _game.Booted, what: "the boot");

        // Nothing ever ends this step, so its still running after the boot proves that the
        // launcher did not wait for it.
        Assert.True(endless.Running);
        Assert.Equal(["Endless", "Next"], _game.Title.Messages);
    }

    [Fact]
    public void AFailingBlockingProcessKeepsItsMessageLogsAtOnceAndNeverBoots()
    {
        var failing = new Step(-1, "Initializing Save Data Manager");
        LauncherFixture.ProcessInstaller.Processes.AddRange([failing, Step.Done(0, "Later")]);
        _game.Rig.Log.ExpectError("disk on fire");
        _game.Start();
        // The step has to be running before it can fail, so a few frames pass first.
        _game.Rig.StepFrames(3);

        failing.Fail(new IOException("disk on fire"));
        _game.Rig.StepFrames(1);

        Assert.True(_game.Rig.Log.Contains("disk on fire"));
        // One frame was enough for the log; these thirty give a wrongly continued launch time to
        // show itself before the negative checks.
        _game.Rig.StepFrames(30);
        Assert.False(_game.Booted);
        Assert.Equal("Initializing Save Data Manager", _game.Title.Message);
        Assert.DoesNotContain("Later", Step.Started);
        Assert.True(_game.Title.Node.ActiveSelf);
    }

    [Fact]
    public void AnInstallerNameThatResolvesToNothingEndsTheLaunchBeforeTheContainerIsBuilt()
    {
        _game.Rig.Log.ExpectError("Tessik.Nowhere.Installer");
        _game.Start(installers: ["Tessik.Nowhere.Installer"]);
        _game.Rig.StepFrames(10);

        Assert.True(_game.Title.Node.ActiveSelf);
        // No message means that no process had begun, and the state stays at Launching instead of
        // moving to a failed state.
        Assert.Null(_game.Title.Message);
        Assert.Equal(LauncherState.Launching, _game.Launcher.State);
        Assert.False(_game.Launcher.sceneContext.HasRun);
    }

    [Fact]
    public void WithoutASceneStackBindingTheLaunchEndsWhileTheContainerIsBuilt()
    {
        LauncherFixture.ProcessInstaller.Processes.Add(Step.Done(0, "Never"));
        _game.Rig.Log.ExpectError("GameSceneManager");
        // Only the process installer is named here, so nothing binds the scene stack, and the
        // queued step must not start either.
        _game.Start(installers: [typeof(LauncherFixture.ProcessInstaller).FullName!]);
        _game.Rig.StepFrames(10);

        Assert.Empty(Step.Started);
        Assert.False(_game.Booted);
    }

    [Fact]
    public void WithoutAutomaticBootTheLaunchRestsAtOneUntilBootIsCalled()
    {
        _game.Start(autoBoot: false);
        _game.Rig.StepFrames(10);

        // Launched comes before Booted: progress has already reached 1, but the root scene waits
        // for the call to Boot.
        Assert.Equal(LauncherState.Launched, _game.Launcher.State);
        Assert.Equal(1f, _game.Title.Reports[^1]);
        Assert.False(_game.Booted);

        _game.Rig.Await(_game.Launcher.Boot());
        Assert.True(_game.Booted);
    }

    [Fact]
    public void LauncherObjectsAddTheirComponentInstallersInListOrderAndScriptsRunBeforeTheTitle()
    {
        _game.Start(objects: ["WithInstallers", "WithInstallers"], scripts: [typeof(LauncherFixture.Script).FullName!]);
        _game.Rig.StepUntil(() => _game.Booted, what: "the boot");

        // The same object is listed twice and contributes its two installers each time, so repeats
        // are kept: 2 × 2 = 4 entries.
        Assert.Equal(["first", "second", "first", "second"], LauncherFixture.NamedInstaller.Installed);
        Assert.Equal(["before title"], LauncherFixture.Script.Runs);
    }

    [Fact]
    public void ARebootWhileTheStackIsLoadingIsRefusedAndTheTitleStaysShown()
    {
        _game.Start();
        _game.Rig.StepUntil(() => _game.Booted, what: "the boot");
        var stack = _game.Launcher.sceneContext.Container.Resolve<Tessik.Vintra.Scenes.GameSceneManager>();
        // Left unawaited on purpose, because the stack must still be busy when Reboot is called.
        var loading = stack.LoadSceneAsync("Root");

        var reboot = _game.Launcher.Reboot();
        _game.Rig.StepUntil(() => reboot.IsCompleted && loading.IsCompleted);

        Assert.NotNull(reboot.Exception); // Reading it also observes it, so no later test logs it as lost.
        Assert.True(_game.Title.Node.ActiveSelf);
    }
}
