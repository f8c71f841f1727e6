using System.Globalization;
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;
using Tessik.Vintra.Config;
using Tessik.Vintra.Events;
using Tessik.Vintra.Missions;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Quests;

/// <summary>
/// A quest board that starts over at every reset of its period: missions worth points, and reward tiers
/// unlocked by points. Badges are recomputed on load, reset, complete and claim; once the top tier is
/// reached every badge stays off although tiers may be unclaimed, as the board intends.
/// </summary>
public sealed class PeriodicQuest : IDisposable
{
    private readonly List<PeriodicMission> _periodicMissions = [];
    private readonly List<PeriodicQuestReward> _rewards;
    private readonly MissionFactory _missionFactory;
    private readonly PropertyManager _propertyManager;
    private readonly IPeriodicQuestDataProvider _dataProvider;
    private readonly ResetPeriod _resetPeriod;
    private readonly SaveData _saveData;
    private readonly IDisposable _reset;

    public PeriodicQuest(SaveDataManager saveDataManager, PeriodicResetHandler periodicResetHandler, MissionFactory missionFactory,
        PropertyManager propertyManager, ResetPeriod resetPeriod, IPeriodicQuestDataProvider dataProvider)
    {
        _missionFactory = missionFactory;
        _propertyManager = propertyManager;
        _dataProvider = dataProvider;
        _resetPeriod = resetPeriod;
        RedDotPath = VintraConfig.Get<PeriodicQuestConfig>()?.GetRedDotPath(resetPeriod) ?? "";
        Key = KeyOf(resetPeriod);
        _saveData = saveDataManager.Get<SaveData>(Key);
        _saveData.missionSaves ??= [];
        _saveData.claimedRewards ??= [];
        _rewards = [.. dataProvider.GetRewards().OrderBy(static reward => reward.requiredPoint)];
        UpdateRewardStates();
        var reset = false;
        _reset = periodicResetHandler.Register(resetPeriod, Key, () =>
        {
            reset = true;
            ResetQuest();
        });
        if (!reset)
            LoadMissions();
    }

    /// <summary>The save key and reset id of the board: "periodic_quest_" and the period's name.</summary>
    public string Key { get; }

    public string RedDotPath { get; }

    public IReadOnlyList<PeriodicQuestReward> Rewards => _rewards;

    public IReadOnlyList<PeriodicMission> PeriodicMissions => _periodicMissions;

    /// <summary>The top tier's points; 0 for a board without tiers.</summary>
    public int PointMax => _rewards.Count == 0 ? 0 : _rewards[^1].requiredPoint;

    public int CurrentPoint => _saveData.currentPoint;

    public bool IsQuestOver => CurrentPoint >= PointMax;

    public static string KeyOf(ResetPeriod resetPeriod) => "periodic_quest_" + resetPeriod;

    /// <summary>Binds the board of a period, by that period as its id, through a sub-container of its own.</summary>
    public static void InstallTo(Container container, ResetPeriod resetPeriod) =>
        container.Bind<PeriodicQuest>().WithId(resetPeriod).FromSubContainer(sub =>
        {
            sub.BindInstance(resetPeriod);
            sub.BindInterfacesTo<DefaultPeriodicQuestDataProvider>().AsSingle().NonLazy();
            sub.BindInterfacesAndSelfTo<PeriodicQuest>().AsSingle().NonLazy();
        }).AsSingle().NonLazy();

    /// <summary>Takes a finished mission into the points; callers complete a claimable mission of this board, once.</summary>
    public void Complete(PeriodicMission periodicMission)
    {
        periodicMission.Mission.Claim(PlayerAction.UNTRACKED);
        _saveData.currentPoint += periodicMission.QuestPoint;
        UpdateRewardStates();
        UpdateRedDots();
    }

    /// <summary>Grants every unlocked tier not yet claimed in this period, in order.</summary>
    public List<Property> ClaimRewards(PlayerAction playerAction)
    {
        var granted = new List<Property>();
        for (var i = 0; i < _rewards.Count; i++)
        {
            if (_saveData.currentPoint < _rewards[i].requiredPoint || _saveData.claimedRewards.Contains(i))
                continue;
            var reward = _rewards[i].Reward;
            granted.Add(reward);
            _propertyManager.Obtain(reward, playerAction);
            _saveData.claimedRewards.Add(i);
        }
        UpdateRewardStates();
        UpdateRedDots();
        return granted;
    }

    /// <summary>Ends the board: its reset callback and its missions, so a board built again counts only once.</summary>
    public void Dispose()
    {
        _reset.Dispose();
        DisposeMissions();
    }

    private void ResetQuest()
    {
        _saveData.claimedRewards.Clear();
        _saveData.currentPoint = 0;
        UpdateRewardStates();
        _saveData.missionSaves.Clear();
        DisposeMissions();
        foreach (var row in _dataProvider.GetMissions())
        {
            var state = new Mission.SaveData();
            _saveData.missionSaves[row.id] = state;
            AddMission(row, state);
        }
        UpdateRedDots();
    }

    private void LoadMissions()
    {
        foreach (var row in _dataProvider.GetMissions())
            AddMission(row, _saveData.missionSaves.GetOrAdd(row.id));
        UpdateRedDots();
    }

    private void AddMission(PeriodicQuestMissionData row, Mission.SaveData state)
    {
        var mission = _missionFactory.Create(row.GetMissionData(), state);
        if (mission is null)
        {
            Platform.Log.Error(string.Create(CultureInfo.InvariantCulture,
                $"{Key}: no mission class for mission {row.id} of type {(int)row.type}; the mission is left out."));
            return;
        }
        mission.Start();
        _periodicMissions.Add(new PeriodicMission(mission, row.point));
    }

    private void DisposeMissions()
    {
        foreach (var periodicMission in _periodicMissions)
            periodicMission.Mission.Dispose();
        _periodicMissions.Clear();
    }

    private void UpdateRewardStates()
    {
        for (var i = 0; i < _rewards.Count; i++)
            _rewards[i].RewardState = _saveData.currentPoint < _rewards[i].requiredPoint
                ? PeriodicQuestReward.State.Locked
                : _saveData.claimedRewards.Contains(i) ? PeriodicQuestReward.State.Claimed : PeriodicQuestReward.State.Claimable;
    }

    private void UpdateRedDots()
    {
        var over = IsQuestOver;
        foreach (var periodicMission in _periodicMissions)
            RedDot.SetNotified(string.Format(CultureInfo.InvariantCulture, "{0}/mission_{1}", RedDotPath, periodicMission.Mission.Id),
                !over && periodicMission.Mission.IsRewardsClaimable);
        for (var i = 0; i < _rewards.Count; i++)
            RedDot.SetNotified(string.Format(CultureInfo.InvariantCulture, "{0}/reward_{1}", RedDotPath, i),
                !over && _rewards[i].RewardState == PeriodicQuestReward.State.Claimable);
    }

    public sealed class SaveData
    {
        public int currentPoint;
        public List<int> claimedRewards = [];
        public Dictionary<int, Mission.SaveData> missionSaves = [];
    }
}
