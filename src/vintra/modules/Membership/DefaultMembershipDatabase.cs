/*
 * Reads the membership rows and two configuration keys for the membership manager, which creates
 * this class itself when no other database is injected. The constructor reads both keys once and
 * keeps the results, while each call for the list asks for the rows again and builds new data. A
 * row turns its fixed reward and privilege columns into lists and leaves out the pairs that are
 * not filled.
 */
using System.Numerics;
using Tessik.Vintra.Config;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Memberships;

/// <summary>The memberships of "bm_membership" and the two configuration keys.</summary>
public sealed class DefaultMembershipDatabase : IMembershipDatabase
{
    public const string TableName = "bm_membership";
    public const string TypeGroupKey = "vintra_bm/membership_type_group";
    public const string RedDotPathKey = "vintra_bm/membership_red_dot_path";

    private readonly PropertyTypeGroup _typeGroup;
    private readonly string _redDotPath;

    public DefaultMembershipDatabase()
    {
        _typeGroup = GameConfig.GetPropertyTypeGroup(TypeGroupKey);
        // A null setting becomes empty text, so GetRedDotPath does not return null.
        _redDotPath = GameConfig.GetString(RedDotPathKey) ?? "";
    }

    /// <summary>Daily rewards whose amount is above 0 and privileges whose type is not empty, in column order.</summary>
    public List<MembershipData> GetMembershipDataList() =>
        Rows.Of<MembershipTableData>(TableName).ConvertAll(static row => new MembershipData(row.id, row.iapId, row.DailyRewards(), row.Privileges()));

    public PropertyTypeGroup GetMembershipTypeGroup() => _typeGroup;

    public string GetRedDotPath() => _redDotPath;

    /// <summary>A row of "bm_membership".</summary>
    public sealed class MembershipTableData
    {
        /// <summary>
        /// Keys the saved record and is compared with the id of a granted property's type, so a
        /// changed id no longer finds its old record.
        /// </summary>
        [CSVColumn] public int id;
        [CSVColumn] public string iapId = "";
        [CSVColumn] public PropertyTypeAlias dailyReward1AliasType;
        [CSVColumn] public BigInteger dailyReward1Amount;
        [CSVColumn] public PropertyTypeAlias dailyReward2AliasType;
        [CSVColumn] public BigInteger dailyReward2Amount;
        [CSVColumn] public PropertyTypeAlias dailyReward3AliasType;
        [CSVColumn] public BigInteger dailyReward3Amount;
        [CSVColumn] public string pv1 = "";
        [CSVColumn] public string pv2 = "";
        [CSVColumn] public string pv3 = "";
        [CSVColumn] public string pv4 = "";
        [CSVColumn] public string pv5 = "";
        [CSVColumn] public string pv1Desc = "";
        [CSVColumn] public string pv2Desc = "";
        [CSVColumn] public string pv3Desc = "";
        [CSVColumn] public string pv4Desc = "";
        [CSVColumn] public string pv5Desc = "";

        /// <summary>
        /// An alias of 0 becomes null text and the filter refuses it, as it does an amount of 0:
        /// with amounts 100, 50 and 0 and only the second alias empty, the list holds just the
        /// first reward.
        /// </summary>
        internal List<Property> DailyRewards() => RewardList.Build(
        [
            (AliasCell.Text(dailyReward1AliasType), dailyReward1Amount),
            (AliasCell.Text(dailyReward2AliasType), dailyReward2Amount),
            (AliasCell.Text(dailyReward3AliasType), dailyReward3Amount),
        ], RewardList.Positive);

        /// <summary>
        /// Positions in the result are not column numbers: with only pv1 and pv3 filled, pv3 comes
        /// at index 1.
        /// </summary>
        internal List<MembershipPrivilege> Privileges()
        {
            var privileges = new List<MembershipPrivilege>(5);
            foreach (var (type, description) in (ReadOnlySpan<(string, string)>)[(pv1, pv1Desc), (pv2, pv2Desc), (pv3, pv3Desc), (pv4, pv4Desc), (pv5, pv5Desc)])
                if (!string.IsNullOrEmpty(type))
                    privileges.Add(new MembershipPrivilege(type, description ?? ""));
            return privileges;
        }
    }
}
