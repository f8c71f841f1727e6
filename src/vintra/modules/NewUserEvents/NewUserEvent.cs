using R3;
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Passes;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.NewUserEvents;

/// <summary>
/// The event of a save's first ten game days: a pass bought with event exp, missions unlocked day by day,
/// and packages by day once the store has started. It keeps the exp group's balance itself: obtaining exp
/// advances the pass. The day after the end still builds everything, as the event always has.
/// </summary>
public sealed class NewUserEvent : ActivationHandler, IDisposable
{
    public const string SaveKey = "NewUserEvent";
    public const int EVENT_PERIOD = 10;

    private readonly INewUserEventDatabase _database;
    private readonly SaveData _saveData;
    private IDisposable? _daySubscription;

    public NewUserEvent(SaveDataManager saveDataManager, Pass.Factory passFactory, INewUserEventDatabase database)
    {
        _database = database;
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        HandleGroup(database.GetExpTypeGroup(), SaveKey);
        if (_saveData.startDate == default)
            _saveData.startDate = Clock.GameDateNow;
        var nodes = database.GetPassNodeDataList().Select(static data => new PassNode(data)).ToList();
        _saveData.progressPassSaveData ??= new Pass.SaveData { exp = -1 };
        ProgressPass = passFactory.Create(1, nodes, _saveData.progressPassSaveData);
    }

    public Pass ProgressPass { get; }

    public List<NewUserMissionGroup> MissionGroupList { get; private set; } = [];

    public List<NewUserPackageGroup> PackageGroupList { get; private set; } = [];

    public GameDate StartDate => _saveData.startDate;

    public GameDate EndDate => StartDate.AddDay(EVENT_PERIOD);

    public bool IsActivated => Clock.GameDateNow < EndDate;

    public string RedDotPath => _database.GetRedDotPath();

    [Inject]
    public void Inject(IIAPManager iapManager, NewUserMissionGroup.Factory missionGroupFactory, NewUserPackageGroup.Factory packageGroupFactory)
    {
        MissionGroupList = [];
        foreach (var data in _database.GetMissionGroupDataList())
        {
            var groupSave = _saveData.missionGroupSaveDatas.GetOrAdd(data.day);
            if (EndDate < Clock.GameDateNow)
                return;
            var group = missionGroupFactory.Create(data.day, data.missionDataList, groupSave);
            if (HasDayCome(group.Day))
                group.StartMissions();
            MissionGroupList.Add(group);
        }
        _daySubscription = Clock.OnGameDatePassed.Subscribe(this, static (_, e) => e.OnDayPassed());
        PackageGroupList = [];
        iapManager.WhenStoreReady(() =>
        {
            foreach (var data in _database.GetPackageGroupDataList())
                PackageGroupList.Add(packageGroupFactory.Create(data.day, data.packageDataList, _saveData.packageGroupSaveDatas.GetOrAdd(data.day)));
        }, static () => Platform.Log.Warning("NewUserEvent :: IAPManager 초기화 실패"));
    }

    /// <summary>Exp of the event's group advances the pass; anything else is ignored.</summary>
    public override void Obtain(Property property)
    {
        if (property.type is { } type && HandlingGroups.Contains(type.group))
            ProgressPass.AddExp((int)property.amount);
    }

    /// <summary>Ends the day subscription and the missions, so that an event built again counts only once.</summary>
    public void Dispose()
    {
        _daySubscription?.Dispose();
        foreach (var group in MissionGroupList)
            group.Dispose();
    }

    private bool HasDayCome(int day) => (Clock.GameDateNow.Date - StartDate.Date).Days + 1 >= day;

    private void OnDayPassed()
    {
        if (EndDate < Clock.GameDateNow)
        {
            _daySubscription?.Dispose();
            return;
        }
        foreach (var group in MissionGroupList)
            if (!group.IsMissionStarted && HasDayCome(group.Day))
                group.StartMissions();
    }

    public sealed class SaveData
    {
        public GameDate startDate;
        public Pass.SaveData? progressPassSaveData;
        public Dictionary<int, NewUserMissionGroup.SaveData> missionGroupSaveDatas = [];
        public Dictionary<int, NewUserPackageGroup.SaveData> packageGroupSaveDatas = [];
    }
}
