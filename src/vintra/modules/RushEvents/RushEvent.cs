/*
 * Ties one event schedule to the mission group and package group built from its definition. The
 * factory fills any missing part of the save record, then hands those same parts to the groups, so
 * what the mission group writes lands in the record the manager keeps. Leaderboard calls are
 * passed on to the optional adapter together with this event.
 */
using Tessik.Engine.Injection;
using Tessik.Pardel;

namespace Tessik.Vintra.RushEvents;

/// <summary>A running rush event: its mission ladder, its packages and, when the game bound one, its leaderboard.</summary>
public sealed class RushEvent : IDisposable
{
    private readonly IRushEventLeaderboardAdapter? _leaderboardAdapter;

    private RushEvent(int eventScheduleId, RushEventMissionGroup missionGroup, RushEventPackageGroup packageGroup, string targetAction,
        SaveData saveData, IRushEventLeaderboardAdapter? leaderboardAdapter)
    {
        EventScheduleId = eventScheduleId;
        MissionGroup = missionGroup;
        PackageGroup = packageGroup;
        TargetAction = targetAction;
        Record = saveData;
        _leaderboardAdapter = leaderboardAdapter;
    }

    public int EventScheduleId { get; }

    public RushEventMissionGroup MissionGroup { get; }

    public RushEventPackageGroup PackageGroup { get; }

    public string TargetAction { get; }

    internal SaveData Record { get; }

    public Task<Leaderboard> GetLeaderboard() => RequireAdapter().GetLeaderboard(this);

    public Task<List<LeaderboardReward>> GetRewardTable() => RequireAdapter().GetRewardTable(this);

    public void Dispose() => MissionGroup.Dispose();

    /// <summary>
    /// Throws at the call itself, before any task exists, since the two leaderboard methods are not
    /// async.
    /// </summary>
    private IRushEventLeaderboardAdapter RequireAdapter() =>
        _leaderboardAdapter ?? throw new InvalidOperationException("No rush-event leaderboard adapter is bound.");

    public sealed class SaveData
    {
        public RushEventMissionGroup.SaveData? missionGroupSaveData;
        public RushEventPackageGroup.SaveData? packageGroupSaveData;
    }

    public sealed class Factory(RushEventMissionGroup.Factory rushEventMissionGroupFactory, RushEventPackageGroup.Factory rushEventPackageGroupFactory,
        IRushEventDatabase rushEventDatabase, [Inject(Optional = true)] IRushEventLeaderboardAdapter? leaderboardAdapter = null)
    {
        public RushEvent Create(int eventScheduleId, RushEventData eventData, SaveData saveData)
        {
            // A fresh record has both parts null, a used one keeps its progress. The new part is
            // stored in the record before the group gets it; otherwise the group's changes would
            // not reach the save data.
            saveData.missionGroupSaveData ??= new RushEventMissionGroup.SaveData();
            var missionGroup = rushEventMissionGroupFactory.Create(eventData.missionGroupData, saveData.missionGroupSaveData);
            // With the root "events/rush", a mission with objective 50 gets the badge path
            // "events/rush/Mission/50". Linking also sets each badge from the restored state.
            missionGroup.LinkRedDot(rushEventDatabase.GetRedDotPath() + "/Mission");
            saveData.packageGroupSaveData ??= new RushEventPackageGroup.SaveData();
            var packageGroup = rushEventPackageGroupFactory.Create(eventData.packageGroupData, saveData.packageGroupSaveData);
            return new RushEvent(eventScheduleId, missionGroup, packageGroup, eventData.targetAction, saveData, leaderboardAdapter);
        }
    }
}
