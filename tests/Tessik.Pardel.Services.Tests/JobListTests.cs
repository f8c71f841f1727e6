/*
 * Checks when PardelDaemon starts a registered job: at the next tick, then an interval after the
 * previous run ended. The Tick helper drives time by stepping the rig one frame before each daemon
 * tick.
 */
using Tessik.TestRig;

namespace Tessik.Pardel.Services.Tests;

public sealed class JobListTests
{
    [Fact]
    public void AJobRunsAtTheNextTickThenAnIntervalAfterItsRunEndedAndNeverTwiceAtOnce()
    {
        using var f = new ServicesFixture();
        var daemon = new PardelDaemon();
        var runs = 0;
        var running = new TaskCompletionSource();
        // The first run returns a task that the test holds open, which lets it tick past the
        // interval while the job is still running.
        daemon.Register("job", () =>
        {
            runs++;
            return runs == 1 ? running.Task : Task.CompletedTask;
        }, interval: 1);

        Tick(f, daemon, 1);
        Assert.Equal(1, runs);
        Tick(f, daemon, 120); // the first run is still going: no second start
        Assert.Equal(1, runs);
        running.SetResult();
        Tick(f, daemon, 30);
        Assert.Equal(1, runs);
        // The interval counts from the end of the run: 30 frames after it were too few, 61 are
        // enough.
        Tick(f, daemon, 31);
        Assert.Equal(2, runs);

        daemon.Remove("job");
        Tick(f, daemon, 120);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void AFailedRunIsLoggedAndComesAgainAndNothingIsDueWhileTimeStands()
    {
        using var f = new ServicesFixture();
        f.Log.ExpectError("PardelDaemon :: Job broken failed");
        var daemon = new PardelDaemon();
        var runs = 0;
        // The condition is true on each call, so the job throws before it returns a task; the
        // other branch just gives the expression its type.
        daemon.Register("broken", () => ++runs > 0 ? throw new InvalidOperationException("down") : Task.CompletedTask, interval: 1);

        Tick(f, daemon, 62);
        Assert.Equal(2, runs);
        // With the time scale at zero, frames pass but the job's interval does not, so 300 ticks
        // start nothing.
        f.Rig.Host.Time.TimeScale = 0;
        Tick(f, daemon, 300);
        Assert.Equal(2, runs);
        Assert.Equal(2, f.Log.Messages(LogLevel.Info).Count(line => line == "PardelDaemon :: Run job broken"));
    }

    private static void Tick(ServicesFixture f, PardelDaemon daemon, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            f.Rig.Step();
            daemon.Tick();
        }
    }
}
