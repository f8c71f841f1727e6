/*
 * Checks the calendar that turns table rows into schedules and announces their starts and ends at
 * the daily reset. A row either counts days from the player's first day, which is saved, or names
 * calendar dates. Open puts the rows into the table before resolving the manager, so a test fills
 * _rows first. Later tests subscribe after opening and therefore hear only what changes at a
 * reset.
 */
using R3;
using Tessik.Vintra.EventSchedules;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.Tests.EventSchedules;

// The rig starts on Monday 2026-03-02 at 12:00 game time.
public sealed class EventScheduleTests : ModuleTest
{
    private readonly List<EventScheduleData> _rows = [];

    private EventScheduleManager Open()
    {
        TableManager.Override(DefaultEventScheduleDatabase.TableName, _rows);
        var scope = ModuleScope(new EventScheduleModuleInstaller().InstallTo);
        return scope.Resolve<EventScheduleManager>();
    }

    private static List<int> Ids(IEnumerable<EventSchedule> schedules) => schedules.Select(schedule => schedule.Id).ToList();

    [Fact]
    public void CustomRowsCountFromThePlayersFirstDayAndDatedRowsEndWithTheirLastGameDay()
    {
        // Rows with 1 in the fourth place count days from the first day, so 1 to 7 becomes 2 to 8
        // March. Rows with 0 there hold dates written as yyyyMMdd.
        _rows.Add(new(1, "rush", 10, 1, 1, 7));
        _rows.Add(new(2, "rush", 11, 0, 20260301, 20260310));
        _rows.Add(new(3, "purchase_rewards", 12, 1, 3, 4));
        // Its end lies before its start, so it is not listed as active.
        _rows.Add(new(4, "rush", 13, 0, 20260310, 20260301));
        var calendar = Open();

        Assert.Equal(new GameDate(2026, 3, 2), calendar.FirstDate);
        Assert.Equal([1, 2], Ids(calendar.GetActiveEventSchedules("rush")));
        // Event types are compared with regard to case.
        Assert.Empty(calendar.GetActiveEventSchedules("Rush"));
        var custom = calendar.GetActiveEventSchedules("rush")[0];
        Assert.Equal((new GameDate(2026, 3, 2), new GameDate(2026, 3, 8), true), (custom.From, custom.To, custom.IsCustom));

        // Day 3 counted from 2 March is 4 March, the first day of row 3.
        AdvanceTo(new DateTime(2026, 3, 4, 5, 0, 1));
        Assert.Equal([3], Ids(calendar.GetActiveEventSchedules("purchase_rewards")));

        // The first day stays with the save; a game day turns at 05:00.
        Restart();
        // At 04:59 it is still the game day of 10 March, the last one of row 2. Row 1 ended on 8
        // March.
        AdvanceTo(new DateTime(2026, 3, 11, 4, 59, 0));
        calendar = Open();
        Assert.Equal(new GameDate(2026, 3, 2), calendar.FirstDate);
        Assert.Equal([2], Ids(calendar.GetActiveEventSchedules("rush")));
        AdvanceTo(new DateTime(2026, 3, 11, 5, 0, 1));
        Assert.Empty(calendar.GetActiveEventSchedules("rush"));
    }

    [Fact]
    public void AtAResetEndsAreAnnouncedBeforeStartsAndAScheduleThatGoesOnIsNotAnnouncedAgain()
    {
        // Counted from 2 March, row 1 lasts that day only, row 2 covers 3 and 4 March, and row 3
        // covers 2 to 4 March.
        _rows.Add(new(1, "rush", 0, 1, 1, 1));
        _rows.Add(new(2, "rush", 0, 1, 2, 3));
        _rows.Add(new(3, "rush", 0, 1, 1, 3));
        var calendar = Open();
        var heard = new List<string>();
        calendar.OnEventEnded.Subscribe(schedule => heard.Add($"end {schedule.Id}"));
        calendar.OnEventStarted.Subscribe(schedule => heard.Add($"start {schedule.Id}"));

        AdvanceTo(new DateTime(2026, 3, 3, 5, 0, 1));
        AdvanceTo(new DateTime(2026, 3, 4, 5, 0, 1));
        AdvanceTo(new DateTime(2026, 3, 5, 5, 0, 1));

        // The reset of 3 March ends 1 and then starts 2, that of 4 March changes nothing, and that
        // of 5 March ends 2 and 3. Row 3 runs across the first two resets without being announced.
        Assert.Equal(["end 1", "start 2", "end 2", "end 3"], heard);
    }

    [Fact]
    public void TwoRowsOfOneIdStopTheCalendarAndADisposedCalendarHearsNoReset()
    {
        _rows.Add(new(5, "rush", 0, 1, 1, 1));
        _rows.Add(new(5, "rush", 0, 1, 2, 2));
        TableManager.Override(DefaultEventScheduleDatabase.TableName, _rows);
        var failure = Assert.Throws<InvalidOperationException>(() =>
            new EventScheduleManager(new DefaultEventScheduleDatabase(), Store, Resets));
        Assert.Equal("Duplicated event schedule id: 5", failure.Message);

        _rows.RemoveAt(1);
        var calendar = new EventScheduleManager(null, Store, Resets);
        var heard = 0;
        calendar.OnEventEnded.Subscribe(_ => heard++);
        calendar.Dispose();
        // Row 5 covers the first day only, so this is the reset that would end it.
        AdvanceTo(new DateTime(2026, 3, 3, 5, 0, 1));
        Assert.Equal(0, heard);
    }
}
