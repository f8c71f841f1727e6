/*
 * Expresses a single test on a player, made of a field name, an operator and a value, for exchange
 * as JSON. Nothing is evaluated here; the object only carries the test, and a PlayerFilterStack
 * joins several of them.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One comparison of a player field with a value.</summary>
[DataContract(Name = "PlayerFilter")]
public class PlayerFilter
{
    [JsonConstructor]
    protected PlayerFilter()
    {
    }

    /// <summary>
    /// The word operator is reserved in C#, hence the name varOperator; the JSON key is still
    /// "operator" because the property attribute sets it. The @ before value is not part of the
    /// name, so nameof yields "value".
    /// </summary>
    public PlayerFilter(
        string? field = null,
        OperatorEnum varOperator = default,
        object? @value = null)
    {
        Field = WireRecord.Required(field, nameof(field), nameof(PlayerFilter));
        // An omitted operator is stored as 0, which names no comparison, so callers need to pass
        // one.
        Operator = varOperator;
        Value = WireRecord.Required(@value, nameof(value), nameof(PlayerFilter));
    }

    /// <summary>The player field compared.</summary>
    [JsonProperty("field", Order = 2, Required = Required.AllowNull)]
    public string? Field { get; set; }

    /// <summary>"EQUAL", "NOT_EQUAL", "GREATER_THAN", "GREATER_THAN_OR_EQUAL", "LESS_THAN", "LESS_THAN_OR_EQUAL", "IN", "NOT_IN", "CONTAINS", "NOT_CONTAINS".</summary>
    [JsonProperty("operator", Order = 1, Required = Required.AllowNull)]
    public OperatorEnum Operator { get; set; }

    /// <summary>The value compared with.</summary>
    [JsonProperty("value", Order = 3, Required = Required.AllowNull)]
    public object? Value { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    /// <summary>
    /// The C# names drop the underscores that the EnumMember texts keep, for example NOTEQUAL
    /// beside "NOT_EQUAL". A new operator needs both a C# name and its text.
    /// </summary>
    [JsonConverter(typeof(WireEnumConverter))]
    public enum OperatorEnum
    {
        [EnumMember(Value = "EQUAL")]
        EQUAL = 1,
        [EnumMember(Value = "NOT_EQUAL")]
        NOTEQUAL = 2,
        [EnumMember(Value = "GREATER_THAN")]
        GREATERTHAN = 3,
        [EnumMember(Value = "GREATER_THAN_OR_EQUAL")]
        GREATERTHANOREQUAL = 4,
        [EnumMember(Value = "LESS_THAN")]
        LESSTHAN = 5,
        [EnumMember(Value = "LESS_THAN_OR_EQUAL")]
        LESSTHANOREQUAL = 6,
        [EnumMember(Value = "IN")]
        IN = 7,
        [EnumMember(Value = "NOT_IN")]
        NOTIN = 8,
        [EnumMember(Value = "CONTAINS")]
        CONTAINS = 9,
        [EnumMember(Value = "NOT_CONTAINS")]
        NOTCONTAINS = 10,
    }
}
