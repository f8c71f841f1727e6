/*
 * Pairs a choice of standings with a promotion amount for exchange as JSON, where both keys must
 * be present on reading although either may hold null.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One promotion rule.</summary>
[DataContract(Name = "LeaguePromoteConditionDto")]
public class LeaguePromoteConditionDto
{
    [JsonConstructor]
    protected LeaguePromoteConditionDto()
    {
    }

    public LeaguePromoteConditionDto(LeaderboardCondition? condition = null, int? amount = null)
    {
        Condition = WireRecord.Required(condition, nameof(condition), nameof(LeaguePromoteConditionDto));
        // The parameter is int? so that an omitted amount reaches Required as null and stays
        // distinct from a given 0.
        Amount = WireRecord.Required(amount, nameof(amount), nameof(LeaguePromoteConditionDto));
    }

    /// <summary>Which standings the rule applies to.</summary>
    [JsonProperty("condition", Order = 1, Required = Required.AllowNull)]
    public LeaderboardCondition? Condition { get; set; }

    /// <summary>Amount of the promotion for those standings.</summary>
    [JsonProperty("amount", Order = 2, Required = Required.AllowNull)]
    public int? Amount { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
