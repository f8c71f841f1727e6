/*
 * Turns the flat package table into packages with nested parts, and serves two configuration
 * values. The configuration is read once in the constructor, whereas the table rows are regrouped
 * into new lists at each call. Each row builds its own reward list, and rows that share an id end
 * up in one package.
 */
using System.Numerics;
using Tessik.Vintra.Config;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.BeginnerPackages;

/// <summary>The packages of "bm_beginner_packages", one row per part, and the two configuration keys.</summary>
public sealed class DefaultBeginnerPackageDatabase : IBeginnerPackageDatabase
{
    public const string TableName = "bm_beginner_packages";
    public const string TypeGroupKey = "vintra_bm/beginner_package_type_group";
    public const string RedDotPathKey = "vintra_bm/beginner_package_reddot_path";

    private readonly PropertyTypeGroup _typeGroup;
    private readonly string _redDotPath;

    public DefaultBeginnerPackageDatabase()
    {
        _typeGroup = GameConfig.GetPropertyTypeGroup(TypeGroupKey);
        // A missing key gives an empty path, so GetRedDotPath doesn't return null.
        _redDotPath = GameConfig.GetString(RedDotPathKey) ?? "";
    }

    /// <summary>Rows grouped by id, in the order of each id's first row; an empty reward pair is left out.</summary>
    public List<BeginnerPackageData> GetBeginnerPackageDataList()
    {
        var packages = new List<BeginnerPackageData>();
        // Maps a package id to its index in the result. Rows with ids 7, 3, 7 give indexes 0, 1,
        // 0: two packages, the first with two parts.
        var byId = new Dictionary<int, int>();
        foreach (var row in Rows.Of<BeginnerPackageTableData>(TableName))
        {
            if (!byId.TryGetValue(row.id, out var index))
            {
                byId.Add(row.id, index = packages.Count);
                // The store product comes from the id's first row; iapId in later rows of that id
                // is not read.
                packages.Add(new BeginnerPackageData(row.id, row.iapId, []));
            }
            // The indexer returns a copy of the struct, but the copy refers to the same part list,
            // so the addition is kept. Parts stay in row order and are not sorted by day.
            packages[index].componentDataList.Add(new BeginnerPackageComponentData(row.day, row.Rewards()));
        }
        return packages;
    }

    public PropertyTypeGroup GetBeginnerPackageTypeGroup() => _typeGroup;

    public string GetRedDotPath() => _redDotPath;

    /// <summary>A row of "bm_beginner_packages": one part with up to five rewards.</summary>
    public sealed class BeginnerPackageTableData
    {
        [CSVColumn] public int id;
        [CSVColumn] public string iapId = "";
        [CSVColumn] public int day;
        [CSVColumn] public PropertyTypeAlias reward1Alias;
        [CSVColumn] public BigInteger reward1Amount;
        [CSVColumn] public PropertyTypeAlias reward2Alias;
        [CSVColumn] public BigInteger reward2Amount;
        [CSVColumn] public PropertyTypeAlias reward3Alias;
        [CSVColumn] public BigInteger reward3Amount;
        [CSVColumn] public PropertyTypeAlias reward4Alias;
        [CSVColumn] public BigInteger reward4Amount;
        [CSVColumn] public PropertyTypeAlias reward5Alias;
        [CSVColumn] public BigInteger reward5Amount;

        /// <summary>
        /// Pairs each alias with the amount of the same number, in column order, so a sixth reward
        /// needs both new fields and a new line here.
        /// </summary>
        internal List<Property> Rewards() => RewardList.Build(
        [
            (AliasCell.Text(reward1Alias), reward1Amount),
            (AliasCell.Text(reward2Alias), reward2Amount),
            (AliasCell.Text(reward3Alias), reward3Amount),
            (AliasCell.Text(reward4Alias), reward4Amount),
            (AliasCell.Text(reward5Alias), reward5Amount),
        ], RewardList.Positive);
    }
}
