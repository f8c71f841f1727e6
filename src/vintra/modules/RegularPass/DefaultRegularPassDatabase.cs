/*
 * Turns the flat rows of the regular pass table into one RegularPassData per pass id, each with
 * its list of nodes. The property group and the badge root come from the game config once, when
 * the database is built, and their getters return those stored values. The rows are requested and
 * grouped again on each GetEveryRegularPassData call, so a caller gets new pass objects each time.
 */
using System.Numerics;
using Tessik.Vintra.Config;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Passes;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.RegularPasses;

/// <summary>The passes of "bm_reg_pass", one row per node; the first row of an id gives the pass's fields.</summary>
public sealed class DefaultRegularPassDatabase : IRegularPassDatabase
{
    public const string TableName = "bm_reg_pass";
    public const string TypeGroupKey = "vintra_bm/regular_pass_type_group";
    public const string RedDotPathKey = "vintra_bm/regular_pass_red_dot_path";

    private readonly PropertyTypeGroup _typeGroup;
    private readonly string _redDotPath;

    public DefaultRegularPassDatabase()
    {
        _typeGroup = GameConfig.GetPropertyTypeGroup(TypeGroupKey);
        _redDotPath = GameConfig.GetString(RedDotPathKey) ?? "";
    }

    public List<RegularPassData> GetEveryRegularPassData()
    {
        var passes = new List<RegularPassData>();
        var byId = new Dictionary<int, RegularPassData>();
        foreach (var row in Rows.Of<RegularPassTableData>(TableName))
        {
            // Rows of one pass need not be adjacent: the dictionary finds the pass again, while
            // the list keeps the passes in the order of their first rows. Rows (id 1, level 1),
            // (id 2, level 1), (id 1, level 2) give pass 1 with two nodes, then pass 2 with one;
            // the type, range and product on the third row are ignored.
            if (!byId.TryGetValue(row.passId, out var pass))
            {
                pass = new RegularPassData { id = row.passId, type = row.passType, from = row.from, to = row.to, iapId = row.iapId };
                byId.Add(row.passId, pass);
                passes.Add(pass);
            }
            // Nodes keep the table's row order; nothing here sorts them by level.
            pass.nodeDatas.Add(new PassNodeData
            {
                passLevel = row.passLevel,
                reward1Alias = row.reward1Alias,
                reward1Amount = row.reward1Amount,
                reward2Alias = row.reward2Alias,
                reward2Amount = row.reward2Amount,
            });
        }
        return passes;
    }

    public PropertyTypeGroup GetRegularPassTypeGroup() => _typeGroup;

    public string GetRedDotPath() => _redDotPath;

    /// <summary>A row of "bm_reg_pass": one node of a pass.</summary>
    public sealed class RegularPassTableData
    {
        [CSVColumn] public int passId;
        [CSVColumn] public string passType = "";
        [CSVColumn] public int from;
        [CSVColumn] public int to;
        [CSVColumn] public string iapId = "";
        [CSVColumn] public int passLevel;
        [CSVColumn] public string reward1Alias = "";
        [CSVColumn] public BigInteger reward1Amount;
        [CSVColumn] public string reward2Alias = "";
        [CSVColumn] public BigInteger reward2Amount;
    }
}
