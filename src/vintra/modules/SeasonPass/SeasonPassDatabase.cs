/*
 * Answers which season is current by reading the season table on each request and attaching reward
 * nodes from a second table. The type group and red dot path are read once, in the constructor,
 * and stay fixed for the life of the instance. SeasonPass calls it at start-up and again once the
 * stored end date has passed.
 */
using System.Numerics;
using Tessik.Vintra.Config;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Passes;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.SeasonPasses;

/// <summary>The seasons of "bm_season_pass" with their nodes from "bm_season_pass_nodes", and the two configuration keys.</summary>
public sealed class SeasonPassDatabase : ISeasonPassDatabase
{
    public const string SeasonTableName = "bm_season_pass";
    public const string NodeTableName = "bm_season_pass_nodes";
    public const string TypeGroupKey = "vintra_bm/season_pass_type_group";
    public const string RedDotPathKey = "vintra_bm/season_pass_red_dot_path";

    private readonly PropertyTypeGroup _typeGroup;
    private readonly string _redDotPath;

    public SeasonPassDatabase()
    {
        _typeGroup = GameConfig.GetPropertyTypeGroup(TypeGroupKey);
        _redDotPath = GameConfig.GetString(RedDotPathKey) ?? "";
    }

    public SeasonPassData? GetCurrentSeasonPassData(GameDate today)
    {
        var seasons = Rows.Of<SeasonPassData>(SeasonTableName);
        // Dates written yyyymmdd sort correctly as plain integers: 20300131 comes before 20300201.
        seasons.Sort(static (a, b) => a.endDate.CompareTo(b.endDate));
        foreach (var season in seasons)
        {
            // The comparison is strict, so a season is still current on its last day. No start
            // date is checked.
            if (new GameDate(season.endDate) < today)
                continue;
            season.nodeDatas = GetSeasonPassNodeDatas(season.id);
            return season;
        }
        return null;
    }

    public PropertyTypeGroup GetSeasonPassTypeGroup() => _typeGroup;

    public string GetRedDotPath() => _redDotPath;

    /// <summary>The season's nodes by level; a season without rows takes those of the greatest lower id that has some.</summary>
    public static List<PassNodeData> GetSeasonPassNodeDatas(int seasonId)
    {
        var rows = Rows.Of<SeasonPassNodeData>(NodeTableName);
        // If season 5 has no rows and 4 has none either, season 3's nodes are used. A negative id
        // skips the loop.
        for (var id = seasonId; id >= 0; id--)
        {
            var nodes = new List<PassNodeData>();
            foreach (var row in rows)
                if (row.passId == id)
                    nodes.Add(row.ToPassNodeData());
            if (nodes.Count > 0)
            {
                // Levels are put in ascending order here, whatever order the table lists them in.
                nodes.Sort(static (a, b) => a.passLevel.CompareTo(b.passLevel));
                return nodes;
            }
        }
        // SeasonPass rejects a season with no nodes and keeps the previous pass.
        return [];
    }

    /// <summary>A row of "bm_season_pass_nodes".</summary>
    public struct SeasonPassNodeData
    {
        [CSVColumn] public int passId;
        [CSVColumn] public int passLevel;
        [CSVColumn] public string reward1Alias;
        [CSVColumn] public BigInteger reward1Amount;
        [CSVColumn] public string reward2Alias;
        [CSVColumn] public BigInteger reward2Amount;
        [CSVColumn] public string reward3Alias;
        [CSVColumn] public BigInteger reward3Amount;

        /// <summary>
        /// The passId is dropped because the caller has already filtered on it.
        /// </summary>
        public readonly PassNodeData ToPassNodeData() => new()
        {
            passLevel = passLevel,
            reward1Alias = reward1Alias,
            reward1Amount = reward1Amount,
            reward2Alias = reward2Alias,
            reward2Amount = reward2Amount,
            reward3Alias = reward3Alias,
            reward3Amount = reward3Amount,
        };
    }
}
