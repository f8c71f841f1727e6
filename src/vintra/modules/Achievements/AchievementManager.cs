/*
 * Turns the achievement rows into running chains, one per group id. The constructor does the work:
 * it loads the save object, splits the rows by group, sorts each list and passes it to
 * AchievementGroup.Create with that group's saved entry. Each chain then advances its entry in
 * place, so nothing is copied back here.
 */
using Tessik.Engine.Injection;
using Tessik.Vintra.Missions;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Achievements;

/// <summary>The achievement chains of the table, one badge each; all their states live in one save object.</summary>
public sealed class AchievementManager : IDisposable
{
    public const string SaveKey = "achievement_manager";

    private readonly Dictionary<int, AchievementGroup> _groups = [];
    private readonly SaveData _saveData;

    public AchievementManager(SaveDataManager saveDataManager, IAchievementDataProvider achievementDataProvider, MissionFactory missionFactory)
    {
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        var rows = achievementDataProvider.GetAchievementDatas();
        // Group ids by first appearance: rows of groups 3, 1, 3 create chain 3, then 1.
        var order = new List<int>();
        var byGroup = new Dictionary<int, List<AchievementData>>();
        foreach (var row in rows)
        {
            if (!byGroup.TryGetValue(row.group, out var list))
            {
                byGroup[row.group] = list = [];
                order.Add(row.group);
            }
            list.Add(row);
        }
        foreach (var groupId in order)
        {
            // The saved index is a position in this sorted list, not an order value: with orders
            // 10, 20, 30, index 1 means 20. Inserting an earlier row therefore shifts saved
            // progress.
            var sorted = byGroup[groupId].OrderBy(static row => row.order).ToList();
            if (!_saveData.groupSaveDatas.TryGetValue(groupId, out var entry))
                _saveData.groupSaveDatas[groupId] = entry = new AchievementGroup.SaveData();
            // Must precede Create, whose constructor may read the mission's claimed flag.
            entry.mission ??= new Mission.SaveData();
            // A group refused here keeps its saved entry.
            if (AchievementGroup.Create(groupId, sorted, entry, missionFactory) is { } group)
                _groups.Add(groupId, group);
        }
    }

    /// <summary>Binds the manager through a sub-container of its own that reads the rows from the default table.</summary>
    public static void InstallTo(Container container) =>
        container.Bind<AchievementManager>().FromSubContainer(static sub =>
        {
            sub.BindInterfacesTo<DefaultAchievementDataProvider>().AsSingle().NonLazy();
            sub.BindInterfacesAndSelfTo<AchievementManager>().AsSingle().NonLazy();
        }).AsSingle().NonLazy();

    public List<AchievementGroup> GetGroups() => [.. _groups.Values];

    public void Dispose()
    {
        foreach (var group in _groups.Values)
            group.Dispose();
    }

    public sealed class SaveData
    {
        public Dictionary<int, AchievementGroup.SaveData> groupSaveDatas = [];
    }
}
