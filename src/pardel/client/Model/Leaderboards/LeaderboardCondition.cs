/*
 * Expresses one range of standings as a kind and two optional ends. The kind decides how the
 * numbers are read: 1 to 10 means places under RANK_RANGE but points under SCORE_RANGE, so a
 * change of kind calls for new ends too.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A range of standings, measured as ranks, percentiles or scores.</summary>
[DataContract(Name = "LeaderboardCondition")]
public class LeaderboardCondition
{
    [JsonConstructor]
    protected LeaderboardCondition()
    {
    }

    public LeaderboardCondition(
        ConditionTypeEnum conditionType = default,
        double? minValue = null,
        double? maxValue = null)
    {
        ConditionType = conditionType;
        // Both ends are kept as given, so putting the lower one first is up to the caller. A null
        // end drops out of the JSON but 0 is written: minValue 0 without maxValue yields
        // conditionType and minValue.
        MinValue = minValue;
        MaxValue = maxValue;
    }

    /// <summary>What the range measures.</summary>
    [JsonProperty("conditionType", Order = 1, Required = Required.AllowNull)]
    public ConditionTypeEnum ConditionType { get; set; }

    /// <summary>Lower end of the range.</summary>
    [JsonProperty("minValue", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public double? MinValue { get; set; }

    /// <summary>Upper end of the range.</summary>
    [JsonProperty("maxValue", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public double? MaxValue { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    /// <summary>
    /// Numbering starts at 1, so an omitted conditionType, which is 0, matches none of the kinds.
    /// </summary>
    [JsonConverter(typeof(WireEnumConverter))]
    public enum ConditionTypeEnum
    {
        [EnumMember(Value = "RANK_RANGE")]
        RANKRANGE = 1,
        [EnumMember(Value = "PERCENTILE_RANGE")]
        PERCENTILERANGE = 2,
        [EnumMember(Value = "SCORE_RANGE")]
        SCORERANGE = 3,
    }
}
