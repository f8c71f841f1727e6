/*
 * Reads the hard-currency table and converts each row into a group that pairs a base product id
 * with its double.
 */
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.HardCurrencies;

/// <summary>The groups of "bm_hard_currency_products", in table order.</summary>
public sealed class DefaultHardCurrencyProductGroupDatabase : IHardCurrencyProductGroupDatabase
{
    public const string TableName = "bm_hard_currency_products";

    /// <summary>
    /// One group per row: repeated group ids are neither merged nor rejected here, and the table is
    /// read again at each call.
    /// </summary>
    public List<HardCurrencyProductGroupData> GetProductGroupDataList() =>
        Rows.Of<HardCurrencyProductGroupTableData>(TableName)
            .ConvertAll(static row => new HardCurrencyProductGroupData(row.groupId, row.baseProductId, row.doubleProductId));

    public sealed class HardCurrencyProductGroupTableData
    {
        [CSVColumn] public int groupId;
        [CSVColumn] public string baseProductId = "";
        [CSVColumn] public string doubleProductId = "";
    }
}
