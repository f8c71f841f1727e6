/*
 * Checks PeriodicResetHandler, which runs registered callbacks after each daily, weekly or monthly
 * reset moment and keeps in the save data which ids have run. A fake time provider supplies the
 * time: a test sets the game time and calls Clock.Tick, on which the handler looks for due
 * periods. The callbacks append to _runs, so both the order and the number of runs can be
 * compared. Restart saves, drops the handler and opens the store again, to show what outlives a
 * session.
 */
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using Tessik.Engine.Platform;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.Tests.Resets;

public sealed class PeriodicResetHandlerTests : CoreTest
{
    private readonly FakeTimeProvider _time = new();
    private readonly List<string> _runs = [];
    private SaveDataManager _store = null!;
    private PeriodicResetHandler _handler = null!;

    public PeriodicResetHandlerTests()
    {
        // The order matters: the clock starts from the faked time, and the handler is built only
        // when the clock is ready.
        Platform.Time = _time;
        SetGameTime(new DateTime(2026, 3, 4, 6, 0, 0)); // a Wednesday
        Clock.Initialize();
        Start();
    }

    public override void Dispose()
    {
        _handler.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Game time is nine hours ahead of UTC, so 06:00 on 4 March is set as 21:00 UTC on 3 March.
    /// </summary>
    private void SetGameTime(DateTime gameTime) =>
        _time.SetUtcNow(new DateTimeOffset(gameTime - TimeSpan.FromHours(9), TimeSpan.Zero));

    private void Start()
    {
        _store = OpenLinkedStore();
        _handler = new PeriodicResetHandler(_store, new SimpleValues(_store));
    }

    /// <summary>
    /// Saving comes first because the new store reads the linked file. The old handler is disposed
    /// so that it doesn't answer ticks alongside the new one.
    /// </summary>
    private void Restart()
    {
        _store.Save();
        _handler.Dispose();
        SaveDataManager.ResetSerializer();
        Start();
    }

    private void TickAt(DateTime gameTime)
    {
        SetGameTime(gameTime);
        Clock.Tick();
    }

    private Action Record(string id) => () => _runs.Add(id);

    /// <summary>
    /// Each row holds the period, the last reset and the expected next one. Resets fall at 05:00,
    /// weekly on Monday and monthly on the 1st. A last reset at 04:59:59 leads to 05:00:00 the same
    /// day, while one at exactly 05:00:00 leads to the following period.
    /// </summary>
    public static TheoryData<ResetPeriod, DateTime, DateTime> NextResets => new()
    {
        { ResetPeriod.Daily, new(2026, 3, 3, 6, 0, 0), new(2026, 3, 4, 5, 0, 0) },
        { ResetPeriod.Daily, new(2026, 3, 4, 4, 59, 59), new(2026, 3, 4, 5, 0, 0) },
        { ResetPeriod.Daily, new(2026, 3, 4, 5, 0, 0), new(2026, 3, 5, 5, 0, 0) },
        { ResetPeriod.Weekly, new(2026, 3, 8, 23, 0, 0), new(2026, 3, 9, 5, 0, 0) }, // Sunday
        { ResetPeriod.Weekly, new(2026, 3, 9, 4, 0, 0), new(2026, 3, 9, 5, 0, 0) }, // Monday early
        { ResetPeriod.Weekly, new(2026, 3, 9, 5, 0, 0), new(2026, 3, 16, 5, 0, 0) }, // Monday at the reset
        { ResetPeriod.Weekly, new(2026, 3, 14, 12, 0, 0), new(2026, 3, 16, 5, 0, 0) }, // Saturday
        { ResetPeriod.Monthly, new(2026, 3, 1, 4, 59, 0), new(2026, 3, 1, 5, 0, 0) },
        { ResetPeriod.Monthly, new(2026, 12, 31, 10, 0, 0), new(2027, 1, 1, 5, 0, 0) },
        { ResetPeriod.Monthly, new(2026, 1, 31, 10, 0, 0), new(2026, 2, 1, 5, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(NextResets))]
    public void NextResetIsTheFirstResetMomentStrictlyAfterTheLastReset(ResetPeriod period, DateTime last, DateTime next) =>
        Assert.Equal(next, PeriodicResetHandler.NextResetAfter(period, last));

    [Fact]
    public void OnAFirstStartEveryIdRunsWhenItRegistersAndAgainOnlyAfterTheNextReset()
    {
        _handler.AddResetCallback(ResetPeriod.Daily, "a", Record("a"));
        Assert.Equal(["a"], _runs);
        Assert.Contains("Invoke Callback : a", Log.Infos);
        Assert.Contains("a Added To Daily EventCallback", Log.Infos);

        // At the exact reset moment nothing runs yet; the time has to be past it, as it is one
        // second later.
        TickAt(new DateTime(2026, 3, 5, 5, 0, 0));
        Assert.Equal(["a"], _runs);
        TickAt(new DateTime(2026, 3, 5, 5, 0, 1));
        Assert.Equal(["a", "a"], _runs);
        TickAt(new DateTime(2026, 3, 5, 5, 0, 2));
        Assert.Equal(["a", "a"], _runs);

        // The next reset is 05:00:00 on 6 March and the time is 05:00:02 on 5 March, which leaves
        // 23:59:58.
        Assert.Equal(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(2), _handler.GetRemainingTime(ResetPeriod.Daily));
    }

    [Fact]
    public void IdsThatRanSurviveARestartWithinTheSpan()
    {
        _handler.AddResetCallback(ResetPeriod.Weekly, "shop", Record("shop"));
        Restart();
        _handler.AddResetCallback(ResetPeriod.Weekly, "shop", Record("shop"));
        // Registering after the restart would run the callback if the id weren't on the saved
        // list, as it does on a first start.
        Assert.Equal(["shop"], _runs);

        var saved = JObject.Parse(FileSaveDataSaver.StringCipher.Decrypt(File.ReadAllText(LinkedFile), PassPhrase));
        Assert.Equal(["shop"], saved[PeriodicResetHandler.SaveKey]!["invokedCallbacks"]!["Weekly"]!.Values<string>());
    }

    [Fact]
    public void MissedPeriodsResetOnceEach()
    {
        _handler.AddResetCallback(ResetPeriod.Daily, "d", Record("d"));
        _handler.AddResetCallback(ResetPeriod.Weekly, "w", Record("w"));
        _handler.AddResetCallback(ResetPeriod.Monthly, "m", Record("m"));
        _runs.Clear();

        TickAt(new DateTime(2026, 3, 7, 12, 0, 0)); // Saturday: no Monday in the gap
        Assert.Equal(["d"], _runs);
        TickAt(new DateTime(2026, 3, 12, 12, 0, 0)); // five days on, over Monday the 9th
        // Several daily resets were missed, but "d" is added once: the last reset moves to the
        // present and isn't stepped through day by day.
        Assert.Equal(["d", "d", "w"], _runs);
        // Counted from 12 March, the next resets are the 13th, Monday the 16th and 1 April at
        // 05:00. All three are past by now and run in the order daily, weekly, monthly.
        TickAt(new DateTime(2026, 4, 1, 5, 0, 1));
        Assert.Equal(["d", "d", "w", "d", "w", "m"], _runs);
    }

    [Fact]
    public void ASecondRegistrationOfAnIdIsIgnored()
    {
        _handler.AddResetCallback(ResetPeriod.Daily, "a", Record("first"));
        // Marks where the log stood, so the line of the first registration isn't taken for one of
        // the second.
        var logged = Log.Infos.Count;
        _handler.AddResetCallback(ResetPeriod.Daily, "a", Record("second"));
        TickAt(new DateTime(2026, 3, 5, 6, 0, 0));

        Assert.Equal(["first", "first"], _runs);
        Assert.DoesNotContain(Log.Infos.Skip(logged), line => line.Contains("Added To", StringComparison.Ordinal));
    }

    [Fact]
    public void ChangesToTheRunningPeriodWaitUntilItsCallbacksHaveRun()
    {
        // The callback already runs once while it registers; the flag keeps the nested changes out
        // of that run.
        var armed = false;
        _handler.AddResetCallback(ResetPeriod.Daily, "a", () =>
        {
            _runs.Add("a");
            if (!armed)
                return;
            _handler.AddResetCallback(ResetPeriod.Daily, "late", Record("late"));
            _handler.RemoveResetCallback(ResetPeriod.Daily, "b");
        });
        _handler.AddResetCallback(ResetPeriod.Daily, "b", Record("b"));
        _runs.Clear();
        armed = true;

        TickAt(new DateTime(2026, 3, 5, 6, 0, 0));
        // Both changes arrive while the daily callbacks are running and are held back. So "b"
        // still runs this time, and "late" runs on being registered afterwards, as a new id does.
        Assert.Equal(["a", "b", "late"], _runs);
        TickAt(new DateTime(2026, 3, 6, 6, 0, 0));
        Assert.Equal(["a", "b", "late", "a", "late"], _runs);
    }

    [Fact]
    public void RemovingAndRegisteringAgainDoesNotRerunUnlessTheIdLeavesTheInvokedList()
    {
        _handler.AddResetCallback(ResetPeriod.Daily, "a", Record("a"));
        // Removing the callback leaves its id on the invoked list, which is why registering it
        // again doesn't run it.
        _handler.RemoveResetCallback(ResetPeriod.Daily, "a");
        _handler.AddResetCallback(ResetPeriod.Daily, "a", Record("a"));
        Assert.Equal(["a"], _runs);

        _handler.RemoveResetCallback(ResetPeriod.Daily, "a");
        // With the id off the list as well, the next registration counts as new and runs at once.
        _handler.RemoveFromInvokedList(ResetPeriod.Daily, "a");
        _handler.AddResetCallback(ResetPeriod.Daily, "a", Record("a"));
        Assert.Equal(["a", "a"], _runs);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheResetFinishes()
    {
        _handler.AddResetCallback(ResetPeriod.Daily, "a", Record("a"));
        var fail = false;
        _handler.AddResetCallback(ResetPeriod.Daily, "bad", () =>
        {
            if (!fail)
                return;
            // Queued before the throw, to show that held changes are still applied when the
            // callback that made them fails.
            _handler.AddResetCallback(ResetPeriod.Daily, "queued", Record("queued"));
            throw new InvalidOperationException("broken");
        });
        _handler.AddResetCallback(ResetPeriod.Daily, "c", Record("c"));
        _runs.Clear();
        fail = true;

        TickAt(new DateTime(2026, 3, 5, 6, 0, 0));
        // Two more ticks show that the failure doesn't leave the period due: "a" and "c" don't run
        // again, and "bad" isn't retried.
        TickAt(new DateTime(2026, 3, 5, 6, 0, 1));
        TickAt(new DateTime(2026, 3, 5, 6, 0, 2));

        Assert.Equal(["a", "c", "queued"], _runs);
        Assert.Contains("Reset callback bad of Daily failed: broken", Assert.Single(Log.TakeErrors()));
        // At 06:00:02 the next reset is 22:59:58 away, which proves that the last reset time was
        // moved on.
        Assert.True(_handler.GetRemainingTime(ResetPeriod.Daily) > TimeSpan.FromHours(22));
    }

    [Fact]
    public void AMissingLastResetTimeCountsFromThePresentAndInitializingMakesEveryPeriodDue()
    {
        var values = new SimpleValues(_store);
        // With the stored time gone, the present, 06:00 on 4 March, takes its place. The next
        // reset is 05:00 on the 5th, 23 hours away.
        values.DeleteDateTime("periodic_reset_Daily");
        Assert.Equal(TimeSpan.FromHours(23), _handler.GetRemainingTime(ResetPeriod.Daily));

        _handler.AddResetCallback(ResetPeriod.Monthly, "m", Record("m"));
        _handler.InitializeLastResetTime();
        // A negative remaining time means that the next reset is already past, so the tick below
        // runs "m" a second time.
        Assert.True(_handler.GetRemainingTime(ResetPeriod.Weekly) < TimeSpan.Zero);
        Clock.Tick();
        Assert.Equal(["m", "m"], _runs);
    }

    [Fact]
    public void AnUnknownPeriodIsOutOfRangeAndADisposedHandlerStopsChecking()
    {
        Assert.Equal("resetPeriod", Assert.Throws<ArgumentOutOfRangeException>(() => _handler.GetRemainingTime((ResetPeriod)3)).ParamName);

        _handler.AddResetCallback(ResetPeriod.Daily, "a", Record("a"));
        _handler.Dispose();
        // A daily reset would be due at this time, so the unchanged list shows that disposing
        // ended the checks.
        TickAt(new DateTime(2026, 3, 6, 6, 0, 0));
        Assert.Equal(["a"], _runs);
    }
}
