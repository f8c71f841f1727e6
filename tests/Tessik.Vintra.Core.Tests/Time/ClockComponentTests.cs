/*
 * Drives ClockComponent with frames of chosen length and counts the second ticks of Clock. The
 * fake time provider is never advanced, so ticks depend on frame lengths and offset changes alone.
 * Clock.Initialize ends earlier subscriptions and therefore comes before Subscribe.
 */
using Microsoft.Extensions.Time.Testing;
using R3;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Vintra.Tests.Support;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.Tests.Time;

public sealed class ClockComponentTests : CoreFixture
{
    private readonly GameHost _host;
    private int _ticks;

    public ClockComponentTests()
    {
        Platform.Time = new FakeTimeProvider(new DateTimeOffset(2025, 1, 1, 0, 0, 0, TimeSpan.Zero));
        Clock.Initialize();
        Clock.OnSecondTick.Subscribe(_ => _ticks++);
        _host = new GameHost();
        _host.Scenes.Register("Main", scene => scene.Add(new Node("Clock") { new ClockComponent() }));
        _host.Boot("Main");
    }

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ItTicksOnTheFirstFrameAfterASecondAndDropsTheOvershoot()
    {
        // The sum reaches 0.3, 0.6, 0.9 and then 1.2, so the fourth frame ticks.
        Frames(4, 0.3);
        Assert.Equal(1, _ticks);

        // 0.2 s were over; they do not count towards the next second.
        Frames(3, 0.3);
        // A carried 0.2 s would make 1.1 here and tick too early.
        Assert.Equal(1, _ticks);
        Frames(1, 0.3);
        Assert.Equal(2, _ticks);
    }

    /// <summary>
    /// Regaining focus and ending a pause each discard one frame, even one of a full second; the
    /// frame after it counts again.
    /// </summary>
    [Fact]
    public void TheFirstFrameAfterAReturnDoesNotCount()
    {
        _host.SetFocus(false);
        _host.SetFocus(true);
        Frames(1, 1.0);
        Assert.Equal(0, _ticks);

        _host.SetPause(true);
        _host.SetPause(false);
        Frames(1, 1.0);
        Assert.Equal(0, _ticks);

        Frames(1, 1.0);
        Assert.Equal(1, _ticks);
    }

    [Fact]
    public void WhileTickingIsOffOnlyOffsetChangesTickAndTheFirstFrameAfterTicksAtOnce()
    {
        Clock.SetIsTicking(false);
        Frames(5, 1.0);
        Assert.Equal(0, _ticks);

        Clock.AddOffset(TimeSpan.FromSeconds(3));
        Assert.Equal(1, _ticks);

        Clock.SetIsTicking(true);
        // This frame is far too short to make a second, so the tick was already due from the time
        // spent switched off.
        Frames(1, 0.01);
        Assert.Equal(2, _ticks);
    }

    private void Frames(int count, double seconds)
    {
        for (var i = 0; i < count; i++)
            _host.Step(seconds);
    }
}
