/*
 * Pairs a standing condition with the score that applies to the participants it matches;
 * LeaderboardResetRuleDto holds a list of these. Both values are mandatory and pass through
 * WireRecord.Required when code builds the pair, but reading JSON skips that constructor.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One score reset by standing.</summary>
[DataContract(Name = "LeaderboardResetConditionDto")]
public class LeaderboardResetConditionDto
{
    [JsonConstructor]
    protected LeaderboardResetConditionDto()
    {
    }

    public LeaderboardResetConditionDto(LeaderboardCondition? condition = null, decimal? resetScore = null)
    {
        Condition = WireRecord.Required(condition, nameof(condition), nameof(LeaderboardResetConditionDto));
        // decimal? keeps a reset to 0 distinct from a score that was not given, which arrives as
        // null.
        ResetScore = WireRecord.Required(resetScore, nameof(resetScore), nameof(LeaderboardResetConditionDto));
    }

    /// <summary>Which standings the reset applies to.</summary>
    [JsonProperty("condition", Order = 1, Required = Required.AllowNull)]
    public LeaderboardCondition? Condition { get; set; }

    /// <summary>Score with which those participants start the next period.</summary>
    [JsonProperty("resetScore", Order = 2, Required = Required.AllowNull)]
    public decimal? ResetScore { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
