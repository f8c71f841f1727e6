/*
 * Gives a new guild its name, country, approval kind and optional description. Name and country go
 * through WireRecord.Required in the public constructor, and a null description is left out of the
 * JSON. The Order values place joinApprovalType first in the output, ahead of name, although it is
 * the third parameter.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Body of creating a guild.</summary>
[DataContract(Name = "CreateGuildReqDto")]
public class CreateGuildReqDto
{
    [JsonConstructor]
    protected CreateGuildReqDto()
    {
    }

    /// <summary>
    /// Since all parameters have defaults, new CreateGuildReqDto() compiles outside the class,
    /// where the protected constructor is out of reach, and passes a null name to Required.
    /// </summary>
    public CreateGuildReqDto(
        string? name = null,
        string? country = null,
        JoinApprovalTypeEnum joinApprovalType = default,
        string? description = null)
    {
        Name = WireRecord.Required(name, nameof(name), nameof(CreateGuildReqDto));
        Country = WireRecord.Required(country, nameof(country), nameof(CreateGuildReqDto));
        // An omitted argument arrives as 0, which names no member, because AUTO starts at 1.
        JoinApprovalType = joinApprovalType;
        Description = description;
    }

    /// <summary>Guild name.</summary>
    [JsonProperty("name", Order = 2, Required = Required.AllowNull)]
    public string? Name { get; set; }

    /// <summary>The guild's country.</summary>
    [JsonProperty("country", Order = 3, Required = Required.AllowNull)]
    public string? Country { get; set; }

    /// <summary>How requests to join are approved.</summary>
    [JsonProperty("joinApprovalType", Order = 1, Required = Required.AllowNull)]
    public JoinApprovalTypeEnum JoinApprovalType { get; set; }

    /// <summary>Description.</summary>
    [JsonProperty("description", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Description { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    [JsonConverter(typeof(WireEnumConverter))]
    public enum JoinApprovalTypeEnum
    {
        [EnumMember(Value = "AUTO")]
        AUTO = 1,
        [EnumMember(Value = "MANUAL")]
        MANUAL = 2,
    }
}
