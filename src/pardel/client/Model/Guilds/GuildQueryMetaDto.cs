/*
 * Tells which filters and which limit a guild search ran with. The filters may each be null and
 * then leave no key in the JSON, so an absent key reads as a filter that was not set. Only limit
 * is mandatory, both in the public constructor and as a key on reading.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Metadata of a guild search reply.</summary>
[DataContract(Name = "GuildQueryMetaDto")]
public class GuildQueryMetaDto
{
    [JsonConstructor]
    protected GuildQueryMetaDto()
    {
    }

    public GuildQueryMetaDto(
        string? name = null,
        string? country = null,
        JoinApprovalTypeEnum? joinApprovalType = null,
        int? limit = null)
    {
        Name = name;
        Country = country;
        // Nullable here, unlike in GuildDto, so a search without this filter holds null and not
        // the unnamed value 0.
        JoinApprovalType = joinApprovalType;
        // As the sole argument handed to Required, it is enough by itself: new
        // GuildQueryMetaDto(limit: 20) leaves the three filters null.
        Limit = WireRecord.Required(limit, nameof(limit), nameof(GuildQueryMetaDto));
    }

    /// <summary>Name filter of the search.</summary>
    [JsonProperty("name", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Name { get; set; }

    /// <summary>Country filter of the search.</summary>
    [JsonProperty("country", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Country { get; set; }

    /// <summary>Approval-kind filter of the search.</summary>
    [JsonProperty("joinApprovalType", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public JoinApprovalTypeEnum? JoinApprovalType { get; set; }

    /// <summary>Most guilds returned.</summary>
    [JsonProperty("limit", Order = 4, Required = Required.AllowNull)]
    public int? Limit { get; set; }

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
