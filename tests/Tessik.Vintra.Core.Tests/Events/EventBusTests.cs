/*
 * Pins down how the event bus delivers: the named type selects the stream, subscribers run in
 * order within the Broadcast call, and the event's completion callback follows them. Scored counts
 * its completions, and BonusScored derives from it to tell the named type from the run-time class.
 * Awaits and wait routines are checked on the same bus; the routines move on only when the test
 * steps its GameHost.
 */
using R3;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Events;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Events;

public sealed class EventBusTests : CoreFixture
{
    [Fact]
    public void WithoutAStreamEachBroadcastWarnsAndStillCompletes()
    {
        var e = new Scored();

        // Broadcasting does not create the stream: if the first call did, the second would not
        // warn.
        EventBus.Broadcast(e);
        EventBus.Broadcast(e);

        Assert.Equal(2, e.Completions);
        Assert.Equal(Enumerable.Repeat($"No subscriber for event {typeof(Scored).FullName}", 2), Log.Warnings);
    }

    [Fact]
    public void SubscribersGetTheEventInOrderBeforeItCompletesAndAStreamOnceMadeNeverWarns()
    {
        var calls = new List<string>();
        var e = new Scored { OnComplete = () => calls.Add("complete") };
        var first = EventBus.GetSubject<Scored>().Subscribe(_ => calls.Add("first"));
        EventBus.GetSubject<Scored>().Subscribe(_ => calls.Add("second"));

        EventBus.Broadcast(e);
        // With the first subscriber gone, the next broadcast adds just "second". The new event has
        // no OnComplete, so no further "complete" is recorded.
        first.Dispose();
        EventBus.Broadcast(new Scored());

        Assert.Equal(["first", "second", "complete", "second"], calls);
        Assert.Empty(Log.Warnings);
    }

    [Fact]
    public void TheNamedTypeSelectsTheStreamAndTheWarningNamesTheRunTimeClass()
    {
        var derived = 0;
        EventBus.GetSubject<BonusScored>().Subscribe(_ => derived++);

        // The type argument is Scored, which has no stream. The subscriber to BonusScored is
        // passed over although the instance is of that class.
        EventBus.Broadcast<Scored>(new BonusScored());

        Assert.Equal(0, derived);
        Assert.Equal([$"No subscriber for event {typeof(BonusScored).FullName}"], Log.Warnings);
    }

    [Fact]
    public void ASubscribersFailureReachesTheBroadcasterAndStopsTheDelivery()
    {
        // Created for its stream set-up, which lets a subscriber's exception travel back through
        // Broadcast.
        using var host = new GameHost();
        var later = 0;
        var e = new Scored();
        EventBus.GetSubject<Scored>().Subscribe(_ => throw new InvalidOperationException("boom"));
        EventBus.GetSubject<Scored>().Subscribe(_ => later++);

        Assert.Throws<InvalidOperationException>(() => EventBus.Broadcast(e));

        Assert.Equal(0, later);
        // The exception leaves Broadcast before the completion step, so the event is not marked
        // complete.
        Assert.Equal(0, e.Completions);
    }

    [Fact]
    public async Task EveryAwaitPendingAtABroadcastCompletesWithThatEvent()
    {
        var one = EventBus.Await<Scored>();
        var two = EventBus.Await<Scored>();
        var e = new Scored();

        EventBus.Broadcast(e);
        // Both awaits ended with the first event, so this second one must not replace their
        // result.
        EventBus.Broadcast(new Scored());

        Assert.Same(e, await one);
        Assert.Same(e, await two);
        // An await begun after the broadcasts does not see past events and stays pending.
        Assert.False(EventBus.Await<Scored>().IsCompleted);
    }

    [Fact]
    public void AWaitRoutineResumesAtTheFirstMatchingEventAndCannotRestart()
    {
        using var host = new GameHost();
        host.Scenes.Register("Main", _ => { });
        host.Boot("Main");
        var resumed = new List<int>();
        host.Routines.Start(null, Wait(EventBus.WaitForEvent<Scored>(), resumed, 1));
        host.Routines.Start(null, Wait(EventBus.WaitForEventWhere<Scored>(s => s.Points > 5), resumed, 2));

        // The frames before any event show that both routines really wait. Two frames after each
        // broadcast give the inner wait time to end and the outer routine time to resume.
        host.Step(0.016);
        host.Step(0.016);
        Assert.Empty(resumed);

        // One point satisfies the unconditional wait but not the filter, as 1 > 5 is false. The
        // later event with 9 points releases the second routine.
        EventBus.Broadcast(new Scored { Points = 1 });
        host.Step(0.016);
        host.Step(0.016);
        Assert.Equal([1], resumed);

        EventBus.Broadcast(new Scored { Points = 9 });
        host.Step(0.016);
        host.Step(0.016);
        Assert.Equal([1, 2], resumed);

        Assert.Throws<NotSupportedException>(() => EventBus.WaitForEvent<Scored>().Reset());
    }

    /// <summary>
    /// Yields the wait as a nested routine, so the id is recorded only once that wait has ended.
    /// </summary>
    private static System.Collections.IEnumerator Wait(System.Collections.IEnumerator wait, List<int> resumed, int id)
    {
        yield return wait;
        resumed.Add(id);
    }

    public class Scored : Event
    {
        public int Points { get; init; }
        public int Completions { get; private set; }
        public Action? OnComplete { get; init; }

        public override void OnBroadcastComplete()
        {
            Completions++;
            OnComplete?.Invoke();
        }
    }

    public sealed class BonusScored : Scored;
}
