/*
 * Keeps one RushEvent for each active schedule of the rush type and feeds it progress.
 * Construction only stores the services and the save data; Inject must run next, as it restores
 * the active events and subscribes to schedule starts, schedule ends and progress reports. A start
 * adds an event, an end removes it, and each report goes to the events that count its action. The
 * saved records are shared with the events, which change them in place.
 */
using R3;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Vintra.EventSchedules;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.RushEvents;

/// <summary>
/// Runs the "rush" schedules: each counts the reported amounts of its player action and, with a bound
/// adapter, posts its total progress as a leaderboard score. A schedule that starts begins with a fresh
/// record; all events share one badge root, so an ended event's badges go out and the others' are set again.
/// </summary>
public sealed class RushEventManager : IDisposable
{
    public const string SaveKey = "rush_event_manager";
    public const string ScheduleType = "rush";

    private readonly IRushEventDatabase _rushEventDatabase;
    private readonly EventScheduleManager _eventScheduleManager;
    private readonly IRushEventProgressHandler _progressHandler;
    private readonly IRushEventLeaderboardAdapter? _leaderboardAdapter;
    private readonly SaveData _saveData;
    private readonly CompositeDisposable _subscriptions = [];
    /// <summary>
    /// Null until Inject has run; Make relies on it being set.
    /// </summary>
    private RushEvent.Factory? _factory;

    public RushEventManager(IRushEventDatabase rushEventDatabase, SaveDataManager saveDataManager, EventScheduleManager eventScheduleManager,
        IRushEventProgressHandler rushEventProgressHandler, [Inject(Optional = true)] IRushEventLeaderboardAdapter? leaderboardAdapter = null)
    {
        _rushEventDatabase = rushEventDatabase;
        _eventScheduleManager = eventScheduleManager;
        _progressHandler = rushEventProgressHandler;
        _leaderboardAdapter = leaderboardAdapter;
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
    }

    public List<RushEvent> ActiveEvents { get; private set; } = [];

    [Inject]
    public void Inject(RushEvent.Factory rushEventFactory)
    {
        _factory = rushEventFactory;
        // Schedules already active keep their saved record, so progress survives a restart, and
        // get a new one only when none is stored. This differs from OnEventStarted, which replaces
        // the record.
        ActiveEvents = [];
        foreach (var schedule in _eventScheduleManager.GetActiveEventSchedules(ScheduleType))
        {
            if (!_saveData.rushEventSaveDatas.TryGetValue(schedule.Id, out var record))
                _saveData.rushEventSaveDatas[schedule.Id] = record = new RushEvent.SaveData();
            Make(schedule, record);
        }
        _eventScheduleManager.OnEventStarted.Where(static s => s.Type == ScheduleType).Subscribe(OnEventStarted).AddTo(_subscriptions);
        _eventScheduleManager.OnEventEnded.Where(static s => s.Type == ScheduleType).Subscribe(OnEventEnded).AddTo(_subscriptions);
        _progressHandler.OnProgressAdded.Subscribe(report => OnProgress(report.action, report.progress)).AddTo(_subscriptions);
    }

    /// <summary>
    /// Ends the mission groups and the subscriptions but leaves the badges as they are.
    /// </summary>
    public void Dispose()
    {
        foreach (var active in ActiveEvents)
            active.MissionGroup.Dispose();
        _subscriptions.Dispose();
    }

    // A definition without a row or without missions is logged and its schedule runs no event.
    private void Make(EventSchedule schedule, RushEvent.SaveData record)
    {
        RushEventData data;
        try
        {
            data = _rushEventDatabase.GetRushEventData(schedule.Var);
        }
        catch (KeyNotFoundException exception)
        {
            Platform.Log.Error($"Rush event {schedule.Id}: {exception.Message}; the event is skipped.");
            return;
        }
        // The pattern also covers a null list, which a database other than the default one might
        // return.
        if (data.missionGroupData.missionDatas is not { Count: > 0 })
        {
            Platform.Log.Error($"Rush event {schedule.Id}: its definition {schedule.Var} has no missions; the event is skipped.");
            return;
        }
        ActiveEvents.Add(_factory!.Create(schedule.Id, data, record));
    }

    private void OnEventStarted(EventSchedule schedule)
    {
        // Overwrites any record stored under the same schedule id, so a schedule that runs again
        // starts at round 1 with no progress.
        var record = new RushEvent.SaveData();
        _saveData.rushEventSaveDatas[schedule.Id] = record;
        Make(schedule, record);
    }

    private void OnEventEnded(EventSchedule schedule)
    {
        var index = ActiveEvents.FindIndex(active => active.EventScheduleId == schedule.Id);
        // A schedule that Make skipped has no event here, so there is nothing to end.
        if (index < 0)
            return;
        var ended = ActiveEvents[index];
        ended.MissionGroup.Dispose();
        // The event leaves the list before the badges are set again below; otherwise the loop
        // would light its badges anew. Clearing has to come first, because a running event with a
        // mission of the same objective uses the same path and would lose its badge.
        ActiveEvents.RemoveAt(index);
        ended.MissionGroup.ClearRedDots();
        ended.PackageGroup.ClearRedDots();
        foreach (var active in ActiveEvents)
        {
            active.MissionGroup.UpdateRedDots();
            active.PackageGroup.UpdateRedDots();
        }
    }

    private void OnProgress(string action, int progress)
    {
        foreach (var active in ActiveEvents)
        {
            // Action names must match exactly, including case. Several events may count the same
            // action, so the loop goes on after a match.
            if (!string.Equals(active.TargetAction, action, StringComparison.Ordinal))
                continue;
            // Progress is added first because the adapter reads the total when it is called. The
            // post is not awaited, so a slow leaderboard does not hold up the remaining events.
            active.MissionGroup.AddProgress(progress);
            _leaderboardAdapter?.UpdateScore(active).Forget("A rush event's score update");
        }
    }

    public sealed class SaveData
    {
        public Dictionary<int, RushEvent.SaveData> rushEventSaveDatas = [];
    }
}
