/*
 * Turns the event's table rows and configuration values into the data that the new-user event
 * builds itself from. The event asks for the pass nodes and the exp group in its constructor, for
 * the missions in its injection method and for the packages once the store is ready. The three
 * list methods build new lists at each call, while the exp group and the red-dot path are read
 * once, when the database is made.
 */
using System.Numerics;
using Tessik.Vintra.Config;
using Tessik.Vintra.Missions;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Passes;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.NewUserEvents;

/// <summary>The missions of one event day; each mission row is a group of its own.</summary>
public struct NewUserMissionGroupData
{
    /// <summary>
    /// Counted from 1: the start date is day 1, so a group with day 3 starts once two days have
    /// passed. It is also the key of the group's saved state.
    /// </summary>
    public int day;
    public List<MissionData> missionDataList;
}

public struct NewUserPackageData
{
    public bool isFree;
    /// <summary>
    /// Keys the package's saved state within its day, for free packages too, so it must be set and
    /// must not repeat within a day.
    /// </summary>
    public string iapId;
    public int limit;
}

/// <summary>The packages of one event day.</summary>
public struct NewUserPackageGroupData
{
    public int day;
    public List<NewUserPackageData> packageDataList;
}

public interface INewUserEventDatabase
{
    List<PassNodeData> GetPassNodeDataList();

    List<NewUserMissionGroupData> GetMissionGroupDataList();

    List<NewUserPackageGroupData> GetPackageGroupDataList();

    PropertyTypeGroup GetExpTypeGroup();

    string GetRedDotPath();
}

/// <summary>The event's tables "bm_nue_rewards", "bm_nue_missions" and "bm_nue_packages", read anew at each call.</summary>
public sealed class DefaultNewUserEventDatabase : INewUserEventDatabase
{
    public const string ExpGroupKey = "vintra_bm/new_user_event_exp";
    public const string RedDotPathKey = "vintra_bm/new_user_event_reddot_path";

    /// <summary>
    /// The event handles this same group, which is how the exp among a mission's rewards comes to
    /// advance the pass.
    /// </summary>
    private readonly PropertyTypeGroup _expGroup = GameConfig.GetPropertyTypeGroup(ExpGroupKey);
    private readonly string _redDotPath = GameConfig.GetString(RedDotPathKey) ?? "";

    /// <summary>
    /// The row's exp column becomes the node's passLevel, and the nodes keep the order of the
    /// table.
    /// </summary>
    public List<PassNodeData> GetPassNodeDataList() =>
        Rows.Of<NewUserEventPassNodeTableData>("bm_nue_rewards").Select(static row => new PassNodeData
        {
            passLevel = row.exp,
            reward1Alias = row.reward1Alias,
            reward1Amount = row.reward1Amount,
            reward2Alias = row.reward2Alias,
            reward2Amount = row.reward2Amount,
            reward3Alias = row.reward3Alias,
            reward3Amount = row.reward3Amount,
        }).ToList();

    public List<NewUserMissionGroupData> GetMissionGroupDataList()
    {
        var groups = new List<NewUserMissionGroupData>();
        foreach (var row in Rows.Of<NewUserMissionGroupTableData>("bm_nue_missions"))
        {
            // A name of the enumeration or a number; anything else is the default kind.
            var type = Enum.TryParse<MissionType>(row.missionType, out var parsed) ? parsed : MissionType.Default;
            // The event exp comes first and is added whatever the row's points are; the row's own
            // rewards pass through the positive filter and follow it.
            var rewards = new List<Property> { new(_expGroup, 1, row.point) };
            rewards.AddRange(RewardList.Build([(row.reward1Alias, row.reward1Amount), (row.reward2Alias, row.reward2Amount)], RewardList.Positive));
            // Rows of the same day are not merged here, unlike packages: two rows for day 3 give
            // two groups that share the saved state of day 3, so their mission ids must differ.
            groups.Add(new NewUserMissionGroupData
            {
                day = row.day,
                missionDataList = [new MissionData(row.missionId, type, row.var, row.objective, rewards)],
            });
        }
        return groups;
    }

    public List<NewUserPackageGroupData> GetPackageGroupDataList()
    {
        var groups = new List<NewUserPackageGroupData>();
        foreach (var row in Rows.Of<NewUserPackageGroupTableData>("bm_nue_packages"))
        {
            // Searching by day lets the rows of a day lie apart in the table: days 1, 2, 1 give
            // two groups, the first with two packages. Groups keep the order in which their days
            // first appear.
            var index = groups.FindIndex(group => group.day == row.day);
            if (index < 0)
            {
                groups.Add(new NewUserPackageGroupData { day = row.day, packageDataList = [] });
                index = groups.Count - 1;
            }
            // The indexer returns a copy of the struct, but the copy refers to the same list, so
            // the package still reaches the stored group. Only an isFree of exactly 1 makes a
            // package free.
            groups[index].packageDataList.Add(new NewUserPackageData { isFree = row.isFree == 1, iapId = row.iapId, limit = row.limit });
        }
        return groups;
    }

    public PropertyTypeGroup GetExpTypeGroup() => _expGroup;

    public string GetRedDotPath() => _redDotPath;

    public struct NewUserEventPassNodeTableData
    {
        [CSVColumn] public int exp;
        [CSVColumn] public string reward1Alias;
        [CSVColumn] public BigInteger reward1Amount;
        [CSVColumn] public string reward2Alias;
        [CSVColumn] public BigInteger reward2Amount;
        [CSVColumn] public string reward3Alias;
        [CSVColumn] public BigInteger reward3Amount;
    }

    public struct NewUserMissionGroupTableData
    {
        [CSVColumn] public int day;
        [CSVColumn] public int missionId;
        [CSVColumn] public string missionType;
        [CSVColumn] public int var;
        [CSVColumn] public int objective;
        [CSVColumn] public int point;
        [CSVColumn] public string reward1Alias;
        [CSVColumn] public int reward1Amount;
        [CSVColumn] public string reward2Alias;
        [CSVColumn] public int reward2Amount;
    }

    public struct NewUserPackageGroupTableData
    {
        [CSVColumn] public int day;
        [CSVColumn] public int isFree;
        [CSVColumn] public string iapId;
        [CSVColumn] public int limit;
    }
}
