/*
 * Drives a GameHost one frame at a time, with chosen frame lengths, and checks what each frame
 * runs: posted work, physics steps, updates, routines, late updates, waits and tasks. The
 * constructor boots a scene called Main for each test, and RecordingLog collects what the engine
 * logs meanwhile. Phases and Loop write into a shared list of calls, which tests clear after
 * setting up so that just the measured frame remains. Tests that provoke an error check it and
 * then clear it from the log. The tests of ended games dispose the host themselves, or start
 * further ones.
 */
using System.Collections;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tests.Tweens;

namespace Tessik.Engine.Tests.Loop;

public sealed class FrameLoopTests : IDisposable
{
    /// <summary>
    /// Field initializers run in the order written, so the log exists before the host is created.
    /// </summary>
    private readonly RecordingLog _log = new();
    private readonly GameHost _host = new();
    private readonly Scene _scene;
    private readonly List<string> _calls = [];

    public FrameLoopTests()
    {
        _host.Scenes.Register("Main", _ => { });
        _scene = _host.Boot("Main");
    }

    public void Dispose()
    {
        // The reverse of creation: the log outlives the host.
        _host.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void AFrameRunsPostedWorkPhysicsUpdatesRoutinesAndLateUpdatesInThatOrder()
    {
        var part = _scene.Add(new Node("Part")).AddComponent(new Phases(_calls));
        // A warm-up frame. Its 0.0167 s is short of a fixed step of 0.02, so the measured frame
        // brings the time due to about 0.0367, which is exactly one physics step.
        _host.Step(1 / 60.0);
        _calls.Clear();
        part.StartRoutine(Loop(_calls));
        _calls.Clear();
        _host.Context.Post(_ => _calls.Add("posted"), null);

        _host.Step(0.02);

        Assert.Equal(["posted", "physics", "update", "routine", "late"], _calls);
    }

    [Fact]
    public void APhysicsStepRunsPerFixedStepOfScaledTimeAndALongFrameCatchesUpOnlySoFar()
    {
        _scene.Add(new Node("Part")).AddComponent(new Phases(_calls));
        _host.Step(0.01);
        _calls.Clear();
        _host.Time.TimeScale = 2;
        // At scale 2 this frame is worth 0.06 s. With the 0.01 left from the frame before, 0.07 is
        // due: three steps of 0.02, and 0.01 stays over. That remainder also keeps the sum clear
        // of a step boundary.
        _host.Step(0.03);
        Assert.Equal(3, _calls.Count(call => call == "physics"));

        _calls.Clear();
        _host.Time.TimeScale = 1;
        // A frame of a whole second: the unscaled delta keeps its true length, while the scaled
        // delta and the number of physics steps are both capped.
        _host.Step(1);
        Assert.Equal(GameHost.MaximumPhysicsSteps, _calls.Count(call => call == "physics"));
        Assert.Equal(1f, _host.Time.UnscaledDeltaTime);
        Assert.Equal(GameTime.MaximumDelta, _host.Time.DeltaTime);
    }

    [Fact]
    public void RestartedFixedStepsComeAWholeStepLaterWhateverTheFramesBeforeLeftDue()
    {
        _scene.Add(new Node("Part")).AddComponent(new Phases(_calls));
        // These lengths leave from nothing to almost a whole step due. Without the restart, 0.013
        // + 0.0199 would already run a step; with it, 0.0199 runs none and the next 0.0002 brings
        // the sum to 0.0201, which runs one.
        foreach (var before in new[] { 0.0, 0.013, 0.019 })
        {
            _host.Step(before);
            _host.RestartFixedSteps();
            _calls.Clear();
            _host.Step(0.0199);
            Assert.DoesNotContain("physics", _calls);
            _host.Step(0.0002);
            Assert.Single(_calls, call => call == "physics");
        }
    }

    [Fact]
    public void ARoutineEndsWithItsOwnerAndAFailingOneIsLoggedWithItsStackWhileTheOthersGoOn()
    {
        var owner = _scene.Add(new Node("Owner")).AddComponent(new Phases([]));
        var other = _scene.Add(new Node("Other")).AddComponent(new Phases([]));
        var owned = owner.StartRoutine(Loop(_calls));
        // Shares its owner with the survivor, so the test shows that a failure ends one routine
        // and not its siblings on the same component.
        var failing = other.StartRoutine(Failing());
        var survivor = other.StartRoutine(Loop([]));

        _host.Step(1 / 60.0);
        Assert.False(failing.IsRunning);
        Assert.True(survivor.IsRunning);
        var (message, exception) = Assert.Single(_log.Errors);
        Assert.Contains("routine went wrong", message);
        // The trace has to name the iterator method, so that the log points at the code that
        // threw.
        Assert.Contains(nameof(Failing), exception!.StackTrace);
        _log.Errors.Clear();

        // Nothing stops the routine directly: switching its owner's node off is enough. The
        // survivor sits on another node and goes on.
        owner.Node.SetActive(false);
        _host.Step(1 / 60.0);
        Assert.False(owned.IsRunning);
        Assert.True(survivor.IsRunning);
    }

    [Fact]
    public void ATaskThatNobodyAwaitsIsLoggedWithItsStackInTheFrameItFails()
    {
        // Failure runs at once up to its first await, so nothing has failed yet. The next frame
        // resumes it, and its exception is logged within that same Step.
        Failure().Forget("The test task");
        Assert.Empty(_log.Errors);

        _host.Step(1 / 60.0);

        var (message, exception) = Assert.Single(_log.Errors);
        Assert.Equal("The test task failed: task went wrong", message);
        Assert.Contains(nameof(Failure), exception!.StackTrace);
        _log.Errors.Clear();
    }

    [Fact]
    public void ATaskLeftFailedIsBlamedOnTheGameThatStartedItAndNotOnTheNextOne()
    {
        // Ends the constructor's host, so that it is not live beside the two made here. The test's
        // own Dispose calls it again, so GameHost.Dispose has to bear a second call.
        _host.Dispose();
        using (var ended = new GameHost())
        {
            LeaveBehind(ended, "left by the ended game");
            // The one pending item is the observer's continuation. This host is never stepped, so
            // the continuation is still queued when the game ends.
            Assert.Equal(1, ended.Context.Pending);
        }
        using var next = new GameHost();
        // .NET reports an unobserved failed task when the task is finalized, hence the forced
        // collection. By now the next game is running, yet the failure must come as a warning
        // about the ended one and not as an error.
        Collect();
        Assert.Empty(_log.Errors);
        Assert.Contains(_log.Warnings, line => line.StartsWith("A task of a game that has ended failed", StringComparison.Ordinal)
            && line.Contains("left by the ended game", StringComparison.Ordinal));

        // A task that the running game itself left unobserved still fails it.
        LeaveUnobserved("left by the running game");
        Collect();
        var (message, _) = Assert.Single(_log.Errors);
        Assert.Contains("nobody observed it: ", message);
        Assert.Contains("left by the running game", message);
        _log.Errors.Clear();
    }

    [Fact]
    public void ACallSentFromAnotherThreadFailsOnceTheGameHasEnded()
    {
        var context = _host.Context;
        var waiting = SendFromAnotherThread(context);
        // Waits until the call is really queued, not just until the thread has started. No frame
        // is stepped, so Send is still blocked when the host is disposed.
        while (context.Pending == 0)
            Thread.Yield();

        _host.Dispose();

        // Both a call that was waiting at disposal and one made afterwards must fail, or their
        // threads would block for good. GetResult rethrows the exception itself, where Wait would
        // wrap it in an AggregateException.
        Assert.Throws<ObjectDisposedException>(() => waiting.GetAwaiter().GetResult());
        Assert.Throws<ObjectDisposedException>(() => SendFromAnotherThread(context).GetAwaiter().GetResult());
    }

    // A thread of its own: the pool may hold the thread that the host counts as its main one.
    private static Task SendFromAnotherThread(MainThreadContext context)
    {
        // Carries the outcome back to the test: an exception that escaped a plain thread would end
        // the process.
        var done = new TaskCompletionSource();
        new Thread(() =>
        {
            try
            {
                context.Send(_ => { }, null);
                done.SetResult();
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        }).Start();
        return done.Task;
    }

    [Fact]
    public void AFailingPostedContinuationIsLoggedAndTheRestOfTheFrameRuns()
    {
        _scene.Add(new Node("Part")).AddComponent(new Phases(_calls));
        // Queued before the working one, so finding "posted" shows that the queue went on past the
        // exception, and finding "update" that the frame did.
        _host.Context.Post(_ => throw new InvalidOperationException("posted went wrong"), null);
        _host.Context.Post(_ => _calls.Add("posted"), null);

        _host.Step(1 / 60.0);

        Assert.Contains("posted", _calls);
        Assert.Contains("update", _calls);
        Assert.Contains("posted went wrong", Assert.Single(_log.Errors).Message);
        _log.Errors.Clear();
    }

    [Fact]
    public void WaitsCompleteAfterScaledOrRealTimeAndUntilTheirCondition()
    {
        _host.Time.TimeScale = 0.5f;
        var scaled = Frames.Delay(0.5f, cancellation: TestContext.Current.CancellationToken);
        var real = Frames.Delay(0.5f, realtime: true, TestContext.Current.CancellationToken);
        var ready = false;
        var until = Frames.Until(() => ready, TestContext.Current.CancellationToken);

        // Eight frames of 1/16 s make 0.5 s of real time but 0.25 s at half scale, so only the
        // real-time delay is over. Eight more bring the scaled time to 0.5. Sixteenths are exact
        // in binary, so the sums land on 0.5 without rounding.
        for (var i = 0; i < 8; i++)
            _host.Step(1 / 16.0);
        Assert.True(real.IsCompleted);
        Assert.False(scaled.IsCompleted);
        Assert.False(until.IsCompleted);

        ready = true;
        for (var i = 0; i < 8; i++)
            _host.Step(1 / 16.0);
        Assert.True(scaled.IsCompleted);
        Assert.True(until.IsCompleted);
    }

    private static IEnumerator Loop(List<string> calls)
    {
        while (true)
        {
            // Yields before it records, so each entry stands for one resumption after the first
            // yield.
            yield return null;
            calls.Add("routine");
        }
    }

    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("routine went wrong");
    }

    // A failure on the pool whose observer, a continuation of the game, waits in its queue; nothing else holds it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void LeaveBehind(GameHost host, string what)
    {
        var failing = Task.Run(() => throw new InvalidOperationException(what));
        // The await inside captures the current synchronization context, so its continuation is
        // posted to the host's queue instead of running on the pool. The loop below waits for that
        // post.
        var observer = Observe(failing);
        ((IAsyncResult)failing).AsyncWaitHandle.WaitOne();
        while (host.Context.Pending == 0)
            Thread.Yield();
        Assert.False(observer.IsCompleted);
    }

    private static async Task Observe(Task task) => await task;

    /// <summary>
    /// Waits on the handle because waiting on the task itself would rethrow and so mark the
    /// exception observed. Not inlined, so that no reference in the caller's frame keeps the task
    /// alive when Collect runs.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void LeaveUnobserved(string what) =>
        ((IAsyncResult)Task.Run(() => throw new InvalidOperationException(what))).AsyncWaitHandle.WaitOne();

    private static void Collect()
    {
        // Finalizers run on a thread of their own, so each round waits for them; repeating it
        // takes objects that become collectable only after an earlier round.
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    private static async Task Failure()
    {
        // Puts the failure into a later frame instead of the call itself.
        await Frames.Next(TestContext.Current.CancellationToken);
        throw new InvalidOperationException("task went wrong");
    }

    /// <summary>
    /// Records each hook in the caller's list, so that one list shows the order across hooks,
    /// routines and posted work.
    /// </summary>
    private sealed class Phases(List<string> calls) : Component
    {
        protected override void PhysicsStep() => calls.Add("physics");

        protected override void Update() => calls.Add("update");

        protected override void LateUpdate() => calls.Add("late");
    }
}
