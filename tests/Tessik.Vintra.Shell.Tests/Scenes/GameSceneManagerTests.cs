/*
 * Tests the scene stack against real scene loads on the rig, watching both the loaded scenes and
 * the progress values it reports. Operations return tasks that finish only while the rig is
 * stepped, so a test either awaits them through the rig or leaves one pending to make the stack
 * busy. Just one operation may run at a time; a second is refused with a faulted task. The reports
 * collect in one list, which tests clear when only the next operation matters.
 */
using Tessik.Engine.Nodes;
using Tessik.TestRig;
using Tessik.Vintra.Scenes;

namespace Tessik.Vintra.Shell.Tests.Scenes;

public sealed class GameSceneManagerTests : IDisposable
{
    private readonly GameRig _rig = new();
    private readonly GameSceneManager _stack = new();
    private readonly List<float> _reports = [];

    public GameSceneManagerTests()
    {
        foreach (var name in new[] { "Launcher", "A", "B", "C" })
            _rig.Host.Scenes.Register(name, scene => scene.Add(new Node(name + "Root")));
        // The name is known but its builder throws, so a load fails while the scene is being
        // built, unlike a name that was never registered.
        _rig.Host.Scenes.Register("Broken", _ => throw new InvalidOperationException("builder failed"));
        // The host boots this scene directly, so it is not an entry of the stack and survives the
        // unloading of every stacked scene.
        _rig.Host.Boot("Launcher");
        _stack.LinkProgress(new Progress(_reports));
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ALoadReportsFromZeroToOneAndMakesTheSceneActive()
    {
        _rig.Await(_stack.LoadSceneAsync("A"));

        Assert.Equal(0f, _reports[0]);
        Assert.Equal(1f, _reports[^1]);
        Assert.All(_reports, value => Assert.InRange(value, 0f, 1f));
        Assert.Equal("A", _rig.Host.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void ASecondOperationWhileBusyFailsAtOnceAndTheFirstGoesOn()
    {
        var first = _stack.LoadSceneAsync("A");
        var second = _stack.LoadSceneAsync("B");

        // The refusal arrives as a faulted task and not as an exception at the call, and without a
        // single frame being stepped.
        Assert.True(second.IsFaulted);
        Assert.Equal(GameSceneManager.BusyMessage, second.Exception!.InnerException!.Message);
        _rig.Await(first);
        Assert.Null(_rig.Host.Scenes.GetLoaded("B"));
    }

    [Fact]
    public void AReceiverStartingAnOperationInsideTheReportOfOneIsRefused()
    {
        Task? fromReceiver = null;
        _stack.LinkProgress(new Progress(_reports, value =>
        {
            // The stack still counts as busy while it reports 1, so a follow-up load has to wait
            // for the task to end. The null check limits the receiver to one attempt.
            if (value == 1f && fromReceiver is null)
                fromReceiver = _stack.LoadSceneAsync("B");
        }));

        _rig.Await(_stack.LoadSceneAsync("A"));

        Assert.NotNull(fromReceiver!.Exception); // Reading it also observes it, so no later test logs it as lost.
    }

    [Fact]
    public void UnloadByNameTakesTheLowestMatchAndAnUnknownNameCompletesSilently()
    {
        _rig.Await(_stack.LoadSceneAsync("A"));
        // Two scenes named A will be loaded, so each is caught by reference while it is active;
        // the name could not tell them apart later.
        var lower = _rig.Host.Scenes.ActiveScene!;
        _rig.Await(_stack.LoadSceneAsync("B"));
        _rig.Await(_stack.LoadSceneAsync("A"));
        var upper = _rig.Host.Scenes.ActiveScene!;

        _rig.Await(_stack.UnloadSceneAsync("A"));
        // The stack held A, B, A from the bottom up, and the name search took the first.
        Assert.False(lower.IsLoaded);
        Assert.True(upper.IsLoaded);

        _reports.Clear();
        var unknown = _stack.UnloadSceneAsync("Nowhere");
        Assert.True(unknown.IsCompletedSuccessfully);
        Assert.Empty(_reports);
    }

    [Fact]
    public void UnloadEverySceneReportsEachSceneFromZeroUpToItsShare()
    {
        foreach (var name in new[] { "A", "B", "C" })
            _rig.Await(_stack.LoadSceneAsync(name));
        _reports.Clear();

        _rig.Await(_stack.UnloadEverySceneAsync());

        // k × p / N with p at 0 and then 0.9 for each of the three scenes, between the 0 and the 1.
        Assert.Equal([0f, 0f, 0.3f, 0f, 0.6f, 0f, 0.9f, 1f], _reports.Select(r => MathF.Round(r, 3)));
        Assert.Equal(["Launcher"], _rig.Host.Scenes.Loaded.Select(scene => scene.Name));
    }

    [Fact]
    public void AnEmptyStackReportsZeroAndOneForUnloadEveryAndNothingForUnloadLast()
    {
        // With nothing to unload this completes at once and stays silent, whereas unloading every
        // scene still reports its 0 and 1.
        Assert.True(_stack.UnloadLastSceneAsync().IsCompletedSuccessfully);
        Assert.Empty(_reports);

        _rig.Await(_stack.UnloadEverySceneAsync());
        Assert.Equal([0f, 1f], _reports);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Broken")]
    public void AFailedLoadPushesNothingAndFreesTheStack(string scene)
    {
        _rig.Log.ExpectError("builder failed");
        var failed = _stack.LoadSceneAsync(scene);
        _rig.StepUntil(() => failed.IsCompleted);

        Assert.NotNull(failed.Exception); // Reading it also observes it, so no later test logs it as lost.
        Assert.DoesNotContain(1f, _reports);
        // A load that is accepted now shows that the failure released the busy state; otherwise
        // this one would be refused.
        _rig.Await(_stack.LoadSceneAsync("A"));
        Assert.NotNull(_rig.Host.Scenes.GetLoaded("A"));
    }

    [Fact]
    public void ASceneUnloadedPastTheStackKeepsItsEntryAndDoesNotBreakLaterUnloads()
    {
        _rig.Await(_stack.LoadSceneAsync("A"));
        _rig.Await(_stack.LoadSceneAsync("B"));
        var root = _rig.Host.Scenes.GetLoaded("A")!;
        // Goes to the host directly, so the stack is not told and still lists A.
        _rig.Await(_rig.Host.Scenes.UnloadAsync(root).Task);

        _rig.Await(_stack.UnloadEverySceneAsync());

        Assert.Null(_rig.Host.Scenes.GetLoaded("B"));
        // Neither A nor B is loaded by now, yet reloading A must bring it back.
        _rig.Await(_stack.ReloadSceneAsync("A"));
        Assert.NotNull(_rig.Host.Scenes.GetLoaded("A"));
    }

    /// <summary>
    /// Records each value during the call itself. The library's own Progress class posts to a
    /// context or the thread pool, which would blur the order and make the test of a receiver
    /// inside a report meaningless.
    /// </summary>
    private sealed class Progress(List<float> reports, Action<float>? then = null) : IProgress<float>
    {
        public void Report(float value)
        {
            reports.Add(value);
            then?.Invoke(value);
        }
    }
}
