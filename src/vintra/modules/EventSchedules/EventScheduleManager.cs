/*
 * Keeps the calendar of scheduled events and announces changes from day to day. The constructor
 * settles the player's first day, builds every schedule from it, picks those active today and only
 * then registers for the daily reset. Each reset compares the new day's active schedules with the
 * previous list, raises the differences and swaps the list.
 */
using System.Globalization;
using R3;
using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.EventSchedules;

/// <summary>
/// The live-ops calendar: every schedule, those active today, and a stream of each that starts or ends at
/// a daily reset (ends first). The player's first day is fixed once per save and anchors the custom rows.
/// The streams fire before the active list is replaced, as the modules that follow them expect.
/// </summary>
public sealed class EventScheduleManager : IDisposable
{
    public const string SaveKey = "event_schedule_manager";

    private readonly Subject<EventSchedule> _onEventStarted = new();
    private readonly Subject<EventSchedule> _onEventEnded = new();
    private readonly List<EventSchedule> _eventSchedules = [];
    private List<EventSchedule> _activeEventSchedules = [];
    private readonly SaveData _saveData;
    private readonly IDisposable _reset;

    public EventScheduleManager([Inject(Optional = true)] IEventScheduleDatabase? eventScheduleDatabase, SaveDataManager saveDataManager,
        PeriodicResetHandler periodicResetHandler)
    {
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        // Year 0 marks a save without a first day. This must come before the rows are read, as
        // custom days count from it: from 1 to 3 covers the first day and the two after it.
        if (_saveData.firstDate.Year == 0)
            _saveData.firstDate = Clock.GameDateNow;
        var today = Clock.GameDateNow;
        foreach (var row in (eventScheduleDatabase ?? new DefaultEventScheduleDatabase()).GetEventScheduleDatas())
        {
            var schedule = new EventSchedule(row, _saveData.firstDate);
            _eventSchedules.Add(schedule);
            // Schedules already active at construction raise no start event; followers find them
            // through GetActiveEventSchedules.
            if (schedule.IsActiveOn(today))
                _activeEventSchedules.Add(schedule);
        }
        // A repeated id stops construction before the reset is registered, so no callback is left
        // behind.
        var ids = new HashSet<int>();
        foreach (var schedule in _eventSchedules)
            if (!ids.Add(schedule.Id))
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Duplicated event schedule id: {0}", schedule.Id));
        _reset = periodicResetHandler.Register(ResetPeriod.Daily, SaveKey, OnDayReset);
    }

    public GameDate FirstDate => _saveData.firstDate;

    public Observable<EventSchedule> OnEventStarted => _onEventStarted;

    public Observable<EventSchedule> OnEventEnded => _onEventEnded;

    public List<EventSchedule> GetActiveEventSchedules(string type)
    {
        // A new list at each call, so a caller may change it or keep it; the type must match in
        // case.
        var active = new List<EventSchedule>();
        foreach (var schedule in _activeEventSchedules)
            if (string.Equals(schedule.Type, type, StringComparison.Ordinal))
                active.Add(schedule);
        return active;
    }

    public void Dispose()
    {
        _onEventStarted.Dispose();
        _onEventEnded.Dispose();
        _reset.Dispose();
    }

    private void OnDayReset()
    {
        var today = Clock.GameDateNow;
        // The same schedule objects are reused from day to day, so Contains can match them by
        // reference.
        var active = _eventSchedules.Where(schedule => schedule.IsActiveOn(today)).ToList();
        // If the active set goes from A, B to B, C, then A ends and C starts, while B raises
        // nothing. An event that falls wholly between two resets raises neither.
        foreach (var schedule in _activeEventSchedules)
            if (!active.Contains(schedule))
                _onEventEnded.OnNext(schedule);
        foreach (var schedule in active)
            if (!_activeEventSchedules.Contains(schedule))
                _onEventStarted.OnNext(schedule);
        _activeEventSchedules = active;
    }

    public sealed class SaveData
    {
        public GameDate firstDate;
    }
}
