/*
 * Checks the tween engine from outside: eases, delays, loops, sequences, owners, pausing,
 * callbacks, allocation and the clip animator built on top of it. Each test has its own host with
 * one empty scene, starts tweens through the static factory or a node's methods, and then moves
 * time by stepping the host. Callbacks write to local values and event lists, which the test
 * compares with what the elapsed frames should have produced. A recording log is installed for the
 * whole test, so an error caught and logged by the engine also fails it unless the test clears it.
 */
using System.Numerics;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Tweens;

namespace Tessik.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the recorder is in place before the host is
    /// built and catches errors logged from then on.
    /// </summary>
    private readonly RecordingLog _log = new();
    private readonly GameHost _host = new();
    private readonly Scene _scene;

    /// <summary>
    /// xUnit makes a new instance for each test and each theory case, so the host, its time scale
    /// and its scene start fresh every time.
    /// </summary>
    public TweenTests()
    {
        _host.Scenes.Register("Main", _ => { });
        _scene = _host.Boot("Main");
    }

    public void Dispose()
    {
        // The host goes first, while the recorder is still installed: an error logged during its
        // teardown is then seen by the check in the recorder's own dispose.
        _host.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Reads the values from the enum itself, so an ease added later is tested without touching
    /// this list.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        // Zero must be exact at the start; the end may be off by rounding in the fifth decimal.
        // The middle may leave the 0 to 1 range by 0.2, which gives room to eases that overshoot.
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 5);
        Assert.InRange(Eases.Evaluate(ease, 0.5f), -0.2f, 1.2f);
    }

    /// <summary>
    /// Worked at t = 0.5: InQuad is 0.5² = 0.25, OutQuad 1 - 0.5² = 0.75, OutCubic 1 - 0.5³ =
    /// 0.875, InSine 1 - cos(π/4) = 0.29289.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    public void EasesHaveTheirShapeAtTheMiddle(Ease ease, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, 0.5f), 4);

    [Fact]
    public void AValueTweenEasesOutByDefaultAndEndsWithCompleteThenKill()
    {
        var value = 0f;
        var calls = new List<string>();
        // No ease is set here, so the 7.5 expected at half time pins the default: 10 × (1 - 0.5²),
        // the OutQuad shape.
        var tween = Tween.Value(0f, 10f, 1f, v => value = v)
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));

        Play(0.5);
        Assert.Equal(7.5f, value, 4);
        Assert.Equal(0.5f, tween.Elapsed, 4);

        // Runs 0.25 s past the end. The value must stop at exactly 10, and both callbacks come
        // once, completion before the kill.
        Play(0.75);
        Assert.Equal(10f, value);
        Assert.Equal(["complete", "kill"], calls);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void DelayComesOnceAndYoyoLoopsPlayBack()
    {
        var value = -1f;
        var start = 2f;
        // The getter returns 2 now and 0 from the middle of the delay on, so the value written
        // first tells when the tween read it.
        var tween = Tween.To(() => start, v => value = v, 4f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(3, LoopType.Yoyo);

        Play(0.25);
        start = 0f;
        Play(0.1875);
        // Seven frames make 0.4375 s, one short of the delay: the setter has not run at all, and
        // the -1 is untouched.
        Assert.Equal(-1f, value);
        // The start value is read when the delay is over.
        Play(0.0625);
        Assert.Equal(0f, value);
        var seen = new List<float>();
        // Twelve quarter seconds cover the three one-second loops, one unit per step: up to 4,
        // back to 0, up again. A delay repeated between loops would show as a value standing
        // still.
        for (var i = 0; i < 12; i++)
        {
            Play(0.25);
            seen.Add(value);
        }

        Assert.Equal([1, 2, 3, 4, 3, 2, 1, 0, 1, 2, 3, 4], seen);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void RestartLoopsForeverJumpBackToTheStart()
    {
        var value = 0f;
        var tween = Tween.Value(0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(-1);

        // 2.25 s is four whole loops of 0.5 s and half of a fifth, hence 0.5. The comparison can
        // be exact because the frames are exact in binary.
        Play(2.25);

        Assert.Equal(0.5f, value);
        Assert.True(tween.IsPlaying);
        Assert.True(double.IsPositiveInfinity(tween.TotalDuration));
    }

    [Fact]
    public void UnscaledTweensIgnoreTheTimeScale()
    {
        var scaled = 0f;
        var real = 0f;
        Tween.Value(0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear);
        Tween.Value(0f, 1f, 1f, v => real = v).SetEase(Ease.Linear).SetUnscaled();
        // Set after both tweens were made, so the scale has to be applied as frames pass and not
        // when a tween is created.
        _host.Time.TimeScale = 0f;

        Play(0.5);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, real);
    }

    [Fact]
    public void ASequenceRunsAppendedJoinedInsertedAndCallbacksInTimelineOrder()
    {
        var node = _scene.Add(new Node("Piece"));
        var events = new List<string>();
        var alpha = 0f;
        // The timeline in seconds: first move 0 to 1, joined value 0 to 0.5, inserted tween at
        // 0.25, callback at 1, interval to 1.5, second move to 2.5. The inserted tween has no
        // length, yet its setter must run, and only once.
        var sequence = Tween.Sequence()
            .Append(node.MoveTo(new Vector2(10, 0), 1f).SetEase(Ease.Linear))
            .Join(Tween.Value(0f, 1f, 0.5f, v => alpha = v).SetEase(Ease.Linear))
            .AppendCallback(() => events.Add($"moved to {node.LocalPosition.X}"))
            .AppendInterval(0.5f)
            .Append(node.MoveTo(new Vector2(10, 10), 1f).SetEase(Ease.Linear))
            .Insert(0.25f, Tween.Value(0f, 1f, 0f, _ => events.Add("inserted")))
            .OnComplete(() => events.Add("done"));

        Play(0.5);
        Assert.Equal(new Vector2(5, 0), node.LocalPosition);
        Assert.Equal(1f, alpha);
        Assert.Equal(["inserted"], events);

        // Now at 1.5 s: the callback has seen the finished first move, and the interval has just
        // ended with the node still in place.
        Play(1);
        Assert.Equal(["inserted", "moved to 10"], events);
        Assert.Equal(new Vector2(10, 0), node.LocalPosition);

        Play(0.5);
        // The second move starts where the first ended.
        Assert.Equal(new Vector2(10, 5), node.LocalPosition);
        // Goes on to 3 s, half a second past the end, to show that completion is reported once and
        // the node rests on its target.
        Play(1);
        Assert.Equal(new Vector2(10, 10), node.LocalPosition);
        Assert.Equal(["inserted", "moved to 10", "done"], events);
        Assert.Equal(2.5f, sequence.Duration);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndAndKillWithoutDoesNot()
    {
        var node = _scene.Add(new Node("Piece"));
        var events = new List<string>();
        var completed = Tween.Sequence()
            .Append(node.ScaleTo(3f, 1f))
            .AppendCallback(() => events.Add("callback"))
            .OnComplete(() => events.Add("complete"));
        var value = 0f;
        var stopped = Tween.Value(0f, 1f, 1f, v => value = v).OnComplete(() => events.Add("stopped completed"));
        Play(0.5);

        // The sequence's callback stands at 1 s and only 0.5 s have passed, so the jump to the end
        // must run it on the way, before the completion callback.
        completed.Kill(complete: true);
        stopped.Kill();
        Play(0.5);

        Assert.Equal(new Vector2(3f), node.LocalScale);
        Assert.Equal(["callback", "complete"], events);
        // Half time under the default ease gives 1 - 0.5² = 0.75; eight more frames after the kill
        // have not moved it.
        Assert.Equal(0.75f, value, 4);
        Assert.False(stopped.IsActive);
    }

    [Fact]
    public void PausePlayAndRestart()
    {
        var value = 0f;
        var tween = Tween.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear);
        Play(0.25);
        tween.Pause();
        Play(0.25);
        Assert.Equal(0.25f, value);
        Assert.False(tween.IsPlaying);

        tween.Play();
        // 0.25 s before the pause and 0.75 s now add up to the full second, so the tween ends here
        // only if the paused time was not counted.
        Play(0.75);
        Assert.False(tween.IsActive);

        // The tween has already ended: a restart brings it back to life from zero, with its setter
        // and ease kept.
        tween.Restart();
        Play(0.5);
        Assert.Equal(0.5f, value);
        Assert.Equal(0.5f, tween.Elapsed);
    }

    [Fact]
    public void ATweenDiesWithoutCompletingWithItsOwnerAndKillAllStopsTheOwnersTweens()
    {
        var doomed = _scene.Add(new Node("Doomed"));
        var other = _scene.Add(new Node("Other"));
        var events = new List<string>();
        // The sequence is given no owner itself. It must still die with the node, through the move
        // appended to it.
        Tween.Sequence().Append(doomed.MoveTo(Vector2.One, 1f)).OnComplete(() => events.Add("sequence completed")).OnKill(() => events.Add("sequence killed"));
        doomed.RotateTo(90f, 1f).OnKill(() => events.Add("rotation killed"));
        other.ScaleTo(2f, 1f).OnKill(() => events.Add("scale killed"));
        var free = Tween.Value(0f, 1f, 1f, _ => { });
        Play(0.1);

        doomed.Destroy();
        other.KillTweens();
        Play(0.1);

        // Stopping the owner's tweens acts at once, so the scale comes first although the other
        // node was destroyed before it. The destroyed node's tweens die in the next frame, in the
        // order they were created.
        Assert.Equal(["scale killed", "sequence killed", "rotation killed"], events);
        Assert.True(free.IsActive);
    }

    [Fact]
    public void APausedTweenDiesWithAnOwnerDestroyedFramesLaterAndATweenDiesWithAnOwnerGivenAfterItsDeath()
    {
        var owner = _scene.Add(new Node("Owner"));
        var keeper = _scene.Add(new Node("Keeper"));
        var gone = _scene.Add(new Node("Gone"));
        var paused = Tween.Value(0f, 1f, 1f, _ => { }).SetOwner(owner);
        // A paused tween is not advanced, but its owner still has to be watched.
        paused.Pause();
        var late = Tween.Value(0f, 1f, 1f, _ => { }).SetOwner(keeper);
        Play(0.1);
        // This node is dead a few frames before it is made an owner, so no new destruction
        // announces it to the runner.
        gone.Destroy();
        Play(0.1);
        Assert.True(late.IsActive);

        // No node is destroyed between the last look at the owners and the next: the owner given now still counts.
        late.SetOwner(gone);
        Play(0.1);
        Assert.False(late.IsActive);
        Assert.True(paused.IsActive);

        owner.Destroy();
        Play(0.1);
        Assert.False(paused.IsActive);
    }

    [Fact]
    public void PausedTweensKeepTheirPlacesInTheFramesOrder()
    {
        var events = new List<string>();
        var frame = 0;
        var hooks = new Dictionary<string, Action>();
        // Makes a ten-second tween that outlasts the test and notes its name with the frame number
        // on each update, and again when killed.
        Tween Note(string name) => Tween.Value(0f, 1f, 10f, _ =>
        {
            events.Add($"{frame} {name}");
            // The hook is taken out before it runs, so it fires in one frame only.
            if (hooks.Remove(name, out var hook))
                hook();
        }).OnKill(() => events.Add($"{frame} {name} killed"));
        // Steps exactly one frame and compares all that happened in it, so a tween that runs
        // twice, or out of turn, fails as surely as a missing one.
        void Frame(params string[] expected)
        {
            events.Clear();
            frame++;
            _host.Step(1.0 / 16);
            Assert.Equal(expected.Select(e => $"{frame} {e}"), events);
        }
        var early = _scene.Add(new Node("Early"));
        var late = _scene.Add(new Node("Late"));
        var e = Note("e");
        var d = Note("d").SetOwner(early);
        Note("a");
        var b = Note("b").SetOwner(late);
        Note("c");
        var w = Note("w");
        Frame("e", "d", "a", "b", "c", "w");

        e.Pause();
        d.Pause();
        b.Pause();
        w.Pause();
        Frame("a", "c");
        // Played again, b returns to its place between a and c and does not go to the end.
        b.Play();
        Frame("a", "b", "c");
        b.Pause();

        // Owners destroyed in the walk: a paused tween still ahead dies this frame, one passed the next.
        // Played again in the walk: ahead, it runs this frame; passed, the next.
        hooks["a"] = () =>
        {
            early.Destroy();
            late.Destroy();
            w.Play();
        };
        // The walk stands at a when the owners die. b lies ahead and is killed in this frame; d
        // lies before a, so its kill shows up in the next frame, at its old place.
        Frame("a", "b killed", "c", "w");
        hooks["c"] = () => e.Play();
        Frame("d killed", "a", "c", "w");
        Frame("e", "a", "c", "w");
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheFrameGoesOn()
    {
        var value = 0f;
        Tween.Value(0f, 1f, 0.1f, _ => { }).OnComplete(() => throw new InvalidOperationException("boom"));
        Tween.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("setter")).OnKill(() => value = -1);
        var survivor = Tween.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear);

        Play(0.5);

        Assert.Equal(0.5f, value);
        Assert.True(survivor.IsActive);
        // The setter throws in the first frame and the 0.1 s tween completes in the second, hence
        // this order. Just two errors in eight frames also means that the tween with the throwing
        // setter is not run again.
        Assert.Collection(_log.Errors,
            e => Assert.Equal("setter", e.Exception!.Message),
            e => Assert.Equal("boom", e.Exception!.Message));
        // These errors were expected. Left in the list, they would fail the test on dispose.
        _log.Errors.Clear();
    }

    [Fact]
    public void AsTaskCompletesOnCompletionAndOnKill()
    {
        var completes = Tween.Value(0f, 1f, 0.5f, _ => { }).AsTask();
        var killed = Tween.Value(0f, 1f, 5f, _ => { });
        var killedTask = killed.AsTask();
        Play(0.25);
        Assert.False(completes.IsCompleted);

        // A kill finishes the task successfully, without cancelling or faulting it, so code
        // awaiting a tween simply goes on.
        killed.Kill();
        Play(0.25);

        Assert.True(completes.IsCompletedSuccessfully);
        Assert.True(killedTask.IsCompletedSuccessfully);
        // Asked of a tween already dead, the task must come completed, or whoever awaits it would
        // wait forever.
        Assert.True(killed.AsTask().IsCompleted);
    }

    [Fact]
    public void PunchAndShakeEndAtRestAndAPathKeepsAnEvenSpeed()
    {
        var node = _scene.Add(new Node("Piece") { LocalPosition = new Vector2(1, 1) });
        // Keeps the largest scale seen, since the scale at the end equals the one at the start and
        // would not tell a punch from no movement.
        var punchSeen = 1f;
        node.PunchScale(new Vector2(0.5f), 1f, vibrato: 2).OnUpdate(() => punchSeen = Math.Max(punchSeen, node.LocalScale.X));
        Play(1);
        Assert.Equal(Vector2.One, node.LocalScale);
        Assert.True(punchSeen > 1.2f);

        node.Shake(0.5f, 2f);
        Play(0.2);
        Assert.NotEqual(new Vector2(1, 1), node.LocalPosition);
        // Three frames and then six make 0.5625 s, just past the shake's 0.5 s, and the node must
        // be back exactly where it stood.
        Play(0.4);
        Assert.Equal(new Vector2(1, 1), node.LocalPosition);

        // Two legs of 3 and 1: three quarters of the time reaches the corner.
        node.MovePath([new Vector2(4, 1), new Vector2(4, 2)], 1f).SetEase(Ease.Linear);
        Play(0.75);
        Assert.Equal(new Vector2(4, 1), node.LocalPosition);
        Play(0.25);
        Assert.Equal(new Vector2(4, 2), node.LocalPosition);
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        var node = _scene.Add(new Node("Piece"));
        var value = 0f;
        Tween.Sequence().Append(node.MoveTo(Vector2.One, 1f)).Join(node.PunchScale(Vector2.One, 1f)).SetLoops(-1, LoopType.Yoyo);
        Tween.Value(0f, 1f, 0.3f, v => value = v).SetLoops(-1).OnUpdate(() => value++);
        // Warm-up: what is allocated once, in the first frames, stays out of the count.
        Steps(5, 0.05);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Three seconds, so the 0.3 s tween wraps round many times and the yoyo sequence turns;
        // the loop changes are measured along with the plain frames.
        Steps(60, 0.05);
        var withTweens = GC.GetAllocatedBytesForCurrentThread() - before;
        node.KillTweens();
        _host.Tweens.KillAll(node);
        // One frame between the kill and the second measurement, so that any clean-up it causes is
        // not counted. The same sixty frames are then the yardstick for what the host allocates by
        // itself.
        Step(0.05);
        before = GC.GetAllocatedBytesForCurrentThread();
        Steps(60, 0.05);
        var without = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(without, withTweens);
    }

    [Fact]
    public void AClipAnimatorPlaysClipsOnTriggersAndRaisesTheirEvents()
    {
        var node = _scene.Add(new Node("Hero"));
        var animator = node.AddComponent(new ClipAnimator());
        var events = new List<string>();
        animator.Event += events.Add;
        animator.AddClip("Jump", n => Tween.Sequence().Append(n.MoveTo(new Vector2(0, 4), 1f))).AddEvent(0.5f, "apex").AddEvent(1f, "land");
        animator.AddClip("Spin", n => Tween.Sequence().Append(n.RotateTo(90f, 1f).SetEase(Ease.Linear))).SetUnscaled();

        // No clip has this name: the trigger is passed over, with nothing playing and no error
        // logged.
        animator.SetTrigger("Fly");
        Assert.Null(animator.Current);
        animator.SetTrigger("Jump");
        Play(0.75);
        Assert.Equal(["apex"], events);

        _host.Time.TimeScale = 0f;
        // Takes over from the jump at 0.75 s, so its "land" event at 1 s never comes. With the
        // time scale at zero, only an unscaled clip can move.
        animator.SetTrigger("Spin");
        Play(0.5);

        Assert.Equal("Spin", animator.Current);
        Assert.Equal(45f, node.LocalRotation);
        Assert.Equal(["apex"], events);
        Play(0.5);
        Assert.Null(animator.Current);
    }

    [Fact]
    public void AReusableClipReplaysItsEventsWithoutAllocatingAndIsRebuiltOnceKilled()
    {
        var node = _scene.Add(new Node("Building"));
        var animator = node.AddComponent(new ClipAnimator());
        // Given room for 64 entries up front, so that adding events does not allocate inside the
        // measured part below.
        var events = new List<string>(64);
        animator.Event += events.Add;
        var builds = 0;
        // The callback at the head resets the scale on each play; without it a replay would begin
        // at the (2, 1) the last one left.
        animator.AddClip("Squash", n =>
        {
            builds++;
            return Tween.Sequence().AppendCallback(() => n.LocalScale = Vector2.One).Append(n.ScaleTo(new Vector2(2f, 1f), 0.5f));
        }).AddEvent(0.25f, "mid").SetReusable();

        animator.SetTrigger("Squash");
        Play(1);
        animator.SetTrigger("Squash");
        Play(0.125);
        Assert.Equal(1f, node.LocalScale.Y);
        Assert.InRange(node.LocalScale.X, 1.05f, 1.9f);
        // Stopped midway: the rest of its events never come.
        animator.Stop();
        Play(1);
        Assert.Equal(["mid"], events);
        Assert.Null(animator.Current);

        // Counts the same number of idle frames first, so the comparison below shows only what
        // triggering and replaying add.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            Play(0.5);
        var idle = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            animator.SetTrigger("Squash");
            Play(0.5);
        }
        Assert.Equal(idle, GC.GetAllocatedBytesForCurrentThread() - before);
        // One event from the first play, none from the stopped one and ten from the measured
        // replays.
        Assert.Equal(11, events.Count);
        Assert.Equal(new Vector2(2f, 1f), node.LocalScale);

        // Killed while it plays (its node's tweens stopped): the next trigger builds it anew.
        animator.SetTrigger("Squash");
        Play(0.125);
        node.KillTweens();
        animator.SetTrigger("Squash");
        Play(0.5);
        // The first build served thirteen triggers, and the one after the kill needed a second.
        // The killed play had not reached its event at 0.25 s, so only the rebuilt clip adds one.
        Assert.Equal(2, builds);
        Assert.Equal(12, events.Count);
    }

    [Fact]
    public void AShakeInAClipBuiltAheadDrawsAtTheFirstTriggerAsAClipBuiltThenWould()
    {
        var ahead = _scene.Add(new Node("Ahead"));
        var late = _scene.Add(new Node("Late"));
        // Two generators with the same seed give the same numbers as long as equally many are
        // drawn from each; the test reads the moment of the draws from that.
        var aheadRandom = new SeededRandom(7);
        var lateRandom = new SeededRandom(7);
        var animator = new ClipAnimator();
        animator.AddClip("Hit", n => Tween.Sequence().Append(n.Shake(0.5f, 1f, random: aheadRandom))).SetReusable().SetBuiltAhead();
        ahead.AddComponent(animator);
        // A tween played first, so that the runner's lists already have room.
        late.MoveTo(Vector2.Zero, 0.125f);
        Play(0.25);

        // Other draws come between the clip's build and its first play; the shake draws after them.
        for (var i = 0; i < 3; i++)
        {
            // If the clip had drawn its offsets when it was built, they would come from before
            // these three draws and differ from those of the other node's shake.
            aheadRandom.Next(0, 100);
            lateRandom.Next(0, 100);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        animator.SetTrigger("Hit");
        var firstPlay = GC.GetAllocatedBytesForCurrentThread() - before;
        late.Shake(0.5f, 1f, random: lateRandom);
        Play(0.125);

        // No bytes at the first trigger: the clip was already built, and starting it needs no new
        // memory.
        Assert.Equal(0, firstPlay);
        Assert.NotEqual(Vector2.Zero, ahead.LocalPosition);
        Assert.Equal(late.LocalPosition, ahead.LocalPosition);
        // The next numbers agree only if both shakes drew equally many. This check draws one from
        // each, so the generators stay in step for the last one.
        Assert.Equal(lateRandom.Next(0, 1000), aheadRandom.Next(0, 1000));
        // A replay keeps the offsets of the first play and draws no more.
        var shaken = ahead.LocalPosition;
        Play(1);
        animator.SetTrigger("Hit");
        Play(0.125);
        Assert.Equal(shaken, ahead.LocalPosition);
        Assert.Equal(lateRandom.Next(0, 1000), aheadRandom.Next(0, 1000));
    }

    private void Step(double seconds) => _host.Step(seconds);

    // Frames of 1/16 s: exact in binary, and below the longest scaled frame.
    private void Play(double seconds)
    {
        // Rounds to whole frames: 0.1 s gives 1.6 and plays two, 0.2 s gives 3.2 and plays three.
        // Times that are multiples of 1/16 are played exactly.
        for (var i = 0; i < (int)Math.Round(seconds * 16); i++)
            _host.Step(1.0 / 16);
    }

    private void Steps(int count, double seconds)
    {
        for (var i = 0; i < count; i++)
            _host.Step(seconds);
    }
}

