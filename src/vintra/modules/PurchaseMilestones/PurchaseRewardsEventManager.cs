/*
 * Keeps the list of running purchase-milestone events in step with the event calendar. Injection
 * stores the factory and waits for the store; Build then activates the schedules already running
 * and listens for later starts and ends. Activate pairs a schedule with its saved record, and
 * Remove disposes the event but keeps that record.
 */
using R3;
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;
using Tessik.Vintra.EventSchedules;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.PurchaseMilestones;

/// <summary>
/// Runs the "purchase_rewards" schedules as purchase-milestone events, once the purchase manager has
/// started; their saved state is kept by schedule id across restarts and across the schedule's start.
/// </summary>
public sealed class PurchaseRewardsEventManager : IDisposable
{
    public const string SaveKey = "purchase_rewards";
    public const string ScheduleType = "purchase_rewards";

    private readonly IIAPManager _iapManager;
    private readonly EventScheduleManager _eventScheduleManager;
    private readonly SaveData _saveData;
    private readonly CompositeDisposable _subscriptions = [];
    private PurchaseRewardsEvent.Factory? _factory;

    public PurchaseRewardsEventManager(SaveDataManager saveDataManager, IIAPManager iapManager, EventScheduleManager eventScheduleManager)
    {
        _iapManager = iapManager;
        _eventScheduleManager = eventScheduleManager;
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
    }

    public bool IsInitialized { get; private set; }

    public List<PurchaseRewardsEvent> ActiveEvents { get; } = [];

    [Inject]
    public void Inject(PurchaseRewardsEvent.Factory purchaseRewardsGroupFactory)
    {
        // Stored before the wait is registered, because Build needs the factory as soon as it
        // runs.
        _factory = purchaseRewardsGroupFactory;
        // If the store fails to start, only a log line is written: IsInitialized stays false and
        // no events are made.
        _iapManager.WhenStoreReady(Build, static () => Platform.Log.Info("PurchaseRewardsEventManager :: IAPManager 초기화 실패"));
    }

    public void Dispose()
    {
        foreach (var active in ActiveEvents)
            active.Dispose();
        _subscriptions.Dispose();
    }

    private void Build()
    {
        IsInitialized = true;
        // Schedules already active are picked up here, while the subscriptions below bring in
        // those that start later.
        foreach (var schedule in _eventScheduleManager.GetActiveEventSchedules(ScheduleType))
            Activate(schedule);
        _eventScheduleManager.OnEventStarted.Where(static s => s.Type == ScheduleType).Subscribe(Activate).AddTo(_subscriptions);
        _eventScheduleManager.OnEventEnded.Where(static s => s.Type == ScheduleType).Subscribe(Remove).AddTo(_subscriptions);
    }

    private void Activate(EventSchedule schedule)
    {
        // The record goes into the save before the event is made, so the event changes the saved
        // object itself. It stays there even if the factory returns null.
        var record = _saveData.eventSaveDatas.GetOrAdd(schedule.Id);
        if (_factory!.Create(schedule, record) is { } made)
            ActiveEvents.Add(made);
    }

    private void Remove(EventSchedule schedule)
    {
        var index = ActiveEvents.FindIndex(active => active.EventId == schedule.Id);
        // A schedule whose event was never made, for example for lack of a ladder in the store's
        // currency, has nothing to remove.
        if (index < 0)
            return;
        ActiveEvents[index].Dispose();
        ActiveEvents.RemoveAt(index);
    }

    public sealed class SaveData
    {
        public Dictionary<int, PurchaseRewardsEvent.SaveData> eventSaveDatas = [];
    }
}
