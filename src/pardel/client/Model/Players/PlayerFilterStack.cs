/*
 * Groups player filters under one AND or OR for exchange as JSON. The list holds plain
 * PlayerFilter objects and not further stacks, so one stack cannot mix AND and OR.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Filters joined by one logical operator.</summary>
[DataContract(Name = "PlayerFilterStack")]
public class PlayerFilterStack
{
    [JsonConstructor]
    protected PlayerFilterStack()
    {
    }

    public PlayerFilterStack(List<PlayerFilter>? filters = null, OperatorEnum varOperator = default)
    {
        Filters = WireRecord.Required(filters, nameof(filters), nameof(PlayerFilterStack));
        // There is no fallback to AND: if the argument is omitted, the stored value is 0, which is
        // neither AND (1) nor OR (2).
        Operator = varOperator;
    }

    /// <summary>The filters.</summary>
    [JsonProperty("filters", Order = 2, Required = Required.AllowNull)]
    public List<PlayerFilter>? Filters { get; set; }

    /// <summary>"AND" (every filter holds), "OR" (any filter holds).</summary>
    [JsonProperty("operator", Order = 1, Required = Required.AllowNull)]
    public OperatorEnum Operator { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    [JsonConverter(typeof(WireEnumConverter))]
    public enum OperatorEnum
    {
        [EnumMember(Value = "AND")]
        AND = 1,
        [EnumMember(Value = "OR")]
        OR = 2,
    }
}
