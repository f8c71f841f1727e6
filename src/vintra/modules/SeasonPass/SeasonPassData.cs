using Tessik.Vintra.Passes;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.SeasonPasses;

/// <summary>A season of the table "bm_season_pass": its id, exp per level and last day; the database fills the nodes.</summary>
public sealed class SeasonPassData
{
    [CSVColumn] public int id;
    [CSVColumn] public int expPerLevel;

    /// <summary>The season's last day, written yyyymmdd.</summary>
    [CSVColumn] public int endDate;

    public List<PassNodeData> nodeDatas = [];
}
