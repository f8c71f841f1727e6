/*
 * Carries a guild's new country, approval kind and description. Unlike CreateGuildReqDto it has no
 * name, so a rename can't be expressed with it. An edit that changes only the description still
 * has to state the country and the approval kind.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Body of editing a guild.</summary>
[DataContract(Name = "EditGuildReqDto")]
public class EditGuildReqDto
{
    [JsonConstructor]
    protected EditGuildReqDto()
    {
    }

    public EditGuildReqDto(
        string? country = null,
        JoinApprovalTypeEnum joinApprovalType = default,
        string? description = null)
    {
        Country = WireRecord.Required(country, nameof(country), nameof(EditGuildReqDto));
        JoinApprovalType = joinApprovalType;
        // Null drops the key from the JSON, while an empty text is written as such, so the two
        // reach the service differently.
        Description = description;
    }

    /// <summary>New country.</summary>
    [JsonProperty("country", Order = 2, Required = Required.AllowNull)]
    public string? Country { get; set; }

    /// <summary>New approval kind.</summary>
    [JsonProperty("joinApprovalType", Order = 1, Required = Required.AllowNull)]
    public JoinApprovalTypeEnum JoinApprovalType { get; set; }

    /// <summary>New description.</summary>
    [JsonProperty("description", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Description { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    /// <summary>
    /// This is a separate type from GuildDto.JoinApprovalTypeEnum. Copying a guild's kind into an
    /// edit needs a cast, which keeps the meaning because both number AUTO 1 and MANUAL 2.
    /// </summary>
    [JsonConverter(typeof(WireEnumConverter))]
    public enum JoinApprovalTypeEnum
    {
        [EnumMember(Value = "AUTO")]
        AUTO = 1,
        [EnumMember(Value = "MANUAL")]
        MANUAL = 2,
    }
}
