/*
 * Reads the reward table once, in the constructor, and answers lookups of purchase-milestone
 * ladders from two dictionaries. Day ladders are keyed by group; Amount ladders by group and then
 * by currency code. A caller first asks for the kind of a group, and for an Amount group whether
 * the currency has a ladder, before it fetches the data. A fetch that finds nothing throws
 * KeyNotFoundException instead of returning an empty ladder.
 */
using System.Globalization;
using System.Numerics;
using Tessik.Engine.Platform;
using Tessik.Vintra.Config;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.PurchaseMilestones;

public interface IPurchaseRewardsDatabase
{
    PurchaseRewardsType GetPurchaseRewardsType(int groupId);

    bool IsAmountEventAvailable(int groupId, string isoCurrencyCode);

    PurchaseRewardsEventData GetAmountEventData(int groupId, string isoCurrencyCode);

    PurchaseRewardsEventData GetDayEventData(int groupId);

    string GetRedDotPath();
}

/// <summary>
/// The tiers of "purchase_rewards" by group: one Day ladder, or an Amount ladder per currency. A group
/// with both kinds of rows is an Amount event. Reward pairs without an alias, or with an amount not above 0, are skipped.
/// </summary>
public sealed class DefaultPurchaseRewardsDatabase : IPurchaseRewardsDatabase
{
    public const string TableName = "purchase_rewards";
    public const string RedDotPathKey = "vintra_bm/purchase_rewards_red_dot_path";

    private readonly Dictionary<int, PurchaseRewardsEventData> _dayEventDatas = [];
    private readonly Dictionary<int, Dictionary<string, PurchaseRewardsEventData>> _amountEventDatas = [];
    private readonly string _redDotPath;

    public DefaultPurchaseRewardsDatabase()
    {
        // Each row is one tier. Rows of the same ladder need not be adjacent, but their order in
        // the table becomes the order of the tiers, and no sorting by objective follows.
        foreach (var row in Rows.Of<PurchaseRewardsTableData>(TableName))
        {
            var tier = new PurchaseRewardsData(row.objective, RewardList.Build(
                [(row.pAlias0, row.pAmount0), (row.pAlias1, row.pAmount1), (row.pAlias2, row.pAmount2), (row.pAlias3, row.pAmount3)],
                RewardList.Positive));
            switch (row.type)
            {
                case PurchaseRewardsType.Day:
                    if (!_dayEventDatas.TryGetValue(row.groupId, out var day))
                        _dayEventDatas[row.groupId] = day = new PurchaseRewardsEventData(PurchaseRewardsType.Day);
                    // The event data is a struct, so this variable is a copy of the dictionary's
                    // entry. The tier still reaches the stored entry because both copies share one
                    // list; changing another field here would not.
                    day.purchaseRewardsList.Add(tier);
                    break;
                case PurchaseRewardsType.Amount:
                    var byCurrency = _amountEventDatas.GetOrAdd(row.groupId);
                    // A null code cannot be a dictionary key, so such rows gather in a ladder
                    // under the empty code.
                    var code = row.currencyCode ?? "";
                    if (!byCurrency.TryGetValue(code, out var amount))
                        byCurrency[code] = amount = new PurchaseRewardsEventData(PurchaseRewardsType.Amount);
                    amount.purchaseRewardsList.Add(tier);
                    break;
                // An unknown type costs only its own row; the remaining rows still load.
                default:
                    Platform.Log.Warning(string.Create(CultureInfo.InvariantCulture, $"{TableName}: a row of group {row.groupId} has the unknown type {(int)row.type}; skipped."));
                    break;
            }
        }
        _redDotPath = GameConfig.GetString(RedDotPathKey) ?? "";
    }

    public PurchaseRewardsType GetPurchaseRewardsType(int groupId)
    {
        // Checked first so that Amount wins for a group with both kinds of rows; its Day ladder
        // stays reachable through GetDayEventData.
        if (_amountEventDatas.ContainsKey(groupId))
            return PurchaseRewardsType.Amount;
        if (_dayEventDatas.ContainsKey(groupId))
            return PurchaseRewardsType.Day;
        throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture, "No purchase rewards event data found for groupId: {0}", groupId));
    }

    /// <summary>
    /// Codes are compared exactly, letter case included: a ladder stored under "USD" is not found
    /// by "usd".
    /// </summary>
    public bool IsAmountEventAvailable(int groupId, string isoCurrencyCode) =>
        _amountEventDatas.TryGetValue(groupId, out var byCurrency) && byCurrency.ContainsKey(isoCurrencyCode);

    public PurchaseRewardsEventData GetAmountEventData(int groupId, string isoCurrencyCode) =>
        _amountEventDatas.TryGetValue(groupId, out var byCurrency) && byCurrency.TryGetValue(isoCurrencyCode, out var data)
            ? data
            : throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture,
                "No purchase rewards event data found for groupId: {0}, currencyCode: {1}", groupId, isoCurrencyCode));

    public PurchaseRewardsEventData GetDayEventData(int groupId) =>
        _dayEventDatas.TryGetValue(groupId, out var data)
            ? data
            : throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture, "No purchase rewards event data found for groupId: {0}", groupId));

    public string GetRedDotPath() => _redDotPath;

    public struct PurchaseRewardsTableData
    {
        [CSVColumn] public int groupId;
        [CSVColumn] public PurchaseRewardsType type;
        [CSVColumn] public string currencyCode;
        [CSVColumn] public decimal objective;
        [CSVColumn] public string pAlias0;
        [CSVColumn] public BigInteger pAmount0;
        [CSVColumn] public string pAlias1;
        [CSVColumn] public BigInteger pAmount1;
        [CSVColumn] public string pAlias2;
        [CSVColumn] public BigInteger pAmount2;
        [CSVColumn] public string pAlias3;
        [CSVColumn] public BigInteger pAmount3;
    }
}
