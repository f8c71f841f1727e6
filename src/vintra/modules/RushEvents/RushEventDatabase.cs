/*
 * Joins the three rush tables into one RushEventData per eventVar and serves them by that id. The
 * first GetRushEventData call loads everything into the cache, and later calls only look it up.
 * Load attaches the mission and package rows whose eventVar equals that of the event row, and
 * turns the type and amount columns into reward lists. The badge root comes from the game config
 * instead, when the database is built.
 */
using System.Globalization;
using System.Numerics;
using Tessik.Vintra.Config;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.RushEvents;

public interface IRushEventDatabase
{
    /// <summary>The definition of that id; an id without a row fails with a key-not-found error.</summary>
    RushEventData GetRushEventData(int rushEventVar);

    /// <summary>
    /// The root shared by all rush events; the mission badges lie below it under "/Mission".
    /// </summary>
    string GetRedDotPath();
}

/// <summary>
/// The definitions of "bm_rush", "bm_rush_missions" and "bm_rush_packages", read once. Reward pairs with an
/// amount not above 0 are left out.
/// </summary>
public sealed class DefaultRushEventDatabase : IRushEventDatabase
{
    public const string RedDotPathKey = "vintra_bm/rush_event_red_dot_path";

    /// <summary>
    /// Keyed by eventVar. A lookup copies the struct but not its lists, so events with the same
    /// definition share their reward lists and must not change them.
    /// </summary>
    private readonly Dictionary<int, RushEventData> _cache = [];
    private readonly string _redDotPath = GameConfig.GetString(RedDotPathKey) ?? "";
    private bool _isLoaded;

    public RushEventData GetRushEventData(int rushEventVar)
    {
        if (!_isLoaded)
            Load();
        // The manager catches exactly this exception type to log and skip the schedule; another
        // type would escape its handler.
        return _cache.TryGetValue(rushEventVar, out var data)
            ? data
            : throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture, "No rush event data for eventVar {0}", rushEventVar));
    }

    public string GetRedDotPath() => _redDotPath;

    /// <summary>
    /// Passes each alias on by its name, and the Positive filter drops the empty slots: amounts
    /// 100, 0 and 5 leave two rewards.
    /// </summary>
    private static List<Property> Rewards(params (PropertyTypeAlias Alias, BigInteger Amount)[] pairs)
    {
        var named = new (string?, BigInteger)[pairs.Length];
        for (var i = 0; i < pairs.Length; i++)
            named[i] = (pairs[i].Alias.ToString(), pairs[i].Amount);
        return RewardList.Build(named, RewardList.Positive);
    }

    private void Load()
    {
        _isLoaded = true;
        // Both child tables are read before the loop, so each event row filters the same two
        // lists.
        var missions = Rows.Of<RushEventMissionTableData>("bm_rush_missions");
        var packages = Rows.Of<RushEventPackageTableData>("bm_rush_packages");
        foreach (var row in Rows.Of<RushEventTableData>("bm_rush"))
        {
            // A repeated eventVar replaces the earlier definition. An event without mission or
            // package rows gets empty lists, not null. Missions stay in table order here; the
            // mission group sorts them by objective.
            _cache[row.eventVar] = new RushEventData
            {
                targetAction = row.targetAction ?? "",
                missionGroupData = new RushEventMissionGroupData
                {
                    totalRound = row.totalRound,
                    leaderboardName = row.leaderboardName ?? "",
                    roundRewards = Rewards((row.roundReward1Type, row.roundReward1Amount), (row.roundReward2Type, row.roundReward2Amount),
                        (row.roundReward3Type, row.roundReward3Amount)),
                    missionDatas = missions.Where(mission => mission.eventVar == row.eventVar).Select(static mission => new RushEventMissionData
                    {
                        objective = mission.objective,
                        rewards = Rewards((mission.reward1Type, mission.reward1Amount), (mission.reward2Type, mission.reward2Amount),
                            (mission.reward3Type, mission.reward3Amount)),
                    }).ToList(),
                },
                packageGroupData = new RushEventPackageGroupData
                {
                    packageDatas = packages.Where(package => package.eventVar == row.eventVar).Select(static package => new RushEventPackageData
                    {
                        id = package.productId,
                        packageId = package.packageId,
                        isFree = package.isFree == 1,
                        limit = package.limit,
                    }).ToList(),
                },
            };
        }
    }

    public struct RushEventTableData
    {
        [CSVColumn] public int eventVar;
        [CSVColumn] public string targetAction;
        [CSVColumn] public int totalRound;
        [CSVColumn] public string leaderboardName;
        [CSVColumn] public PropertyTypeAlias roundReward1Type;
        [CSVColumn] public BigInteger roundReward1Amount;
        [CSVColumn] public PropertyTypeAlias roundReward2Type;
        [CSVColumn] public BigInteger roundReward2Amount;
        [CSVColumn] public PropertyTypeAlias roundReward3Type;
        [CSVColumn] public BigInteger roundReward3Amount;
    }

    /// <summary>
    /// One step of an event's ladder, with up to three rewards. The objective is counted within a
    /// round, not over the whole event.
    /// </summary>
    public struct RushEventMissionTableData
    {
        [CSVColumn] public int eventVar;
        [CSVColumn] public int objective;
        [CSVColumn] public PropertyTypeAlias reward1Type;
        [CSVColumn] public BigInteger reward1Amount;
        [CSVColumn] public PropertyTypeAlias reward2Type;
        [CSVColumn] public BigInteger reward2Amount;
        [CSVColumn] public PropertyTypeAlias reward3Type;
        [CSVColumn] public BigInteger reward3Amount;
    }

    public struct RushEventPackageTableData
    {
        [CSVColumn] public int eventVar;
        [CSVColumn] public int productId;
        [CSVColumn] public string packageId;
        [CSVColumn] public int limit;
        /// <summary>
        /// Only 1 means free; any other number gives a package that is not free.
        /// </summary>
        [CSVColumn] public int isFree;
    }
}
