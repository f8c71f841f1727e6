/*
 * Holds a guild's identity, settings, experience and size. The settings match what
 * CreateGuildReqDto sends, and the rest is added to them. A guild read from JSON gets its values
 * through the setters, so the Required calls of the public constructor apply only to guilds built
 * in code. On reading, a missing mandatory key makes Json.NET throw, while memberCount and
 * description may be absent.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A guild.</summary>
[DataContract(Name = "GuildDto")]
public class GuildDto
{
    /// <summary>
    /// The properties still hold their type defaults when this returns, as the setters run
    /// afterwards; a derived class can't rely on them in its own constructor.
    /// </summary>
    [JsonConstructor]
    protected GuildDto()
    {
    }

    /// <summary>
    /// The strings id, name and country, and the long? values exp, createdAt and updatedAt, can be
    /// swapped by position without a compile error, so named arguments are the surer way to call
    /// this.
    /// </summary>
    public GuildDto(
        string? id = null,
        string? name = null,
        string? country = null,
        JoinApprovalTypeEnum joinApprovalType = default,
        string? description = null,
        long? exp = null,
        int? capacity = null,
        long? createdAt = null,
        long? updatedAt = null,
        int? memberCount = null)
    {
        Id = WireRecord.Required(id, nameof(id), nameof(GuildDto));
        Name = WireRecord.Required(name, nameof(name), nameof(GuildDto));
        Country = WireRecord.Required(country, nameof(country), nameof(GuildDto));
        JoinApprovalType = joinApprovalType;
        Description = description;
        // The nullable type lets a new guild's exp of 0 stand as a real value; only an omitted
        // argument is null.
        Exp = WireRecord.Required(exp, nameof(exp), nameof(GuildDto));
        Capacity = WireRecord.Required(capacity, nameof(capacity), nameof(GuildDto));
        CreatedAt = WireRecord.Required(createdAt, nameof(createdAt), nameof(GuildDto));
        UpdatedAt = WireRecord.Required(updatedAt, nameof(updatedAt), nameof(GuildDto));
        // Stored without Required and left out of the JSON when null, so null means that no count
        // was given, not that the guild is empty.
        MemberCount = memberCount;
    }

    /// <summary>Identity of the guild.</summary>
    [JsonProperty("id", Order = 2, Required = Required.AllowNull)]
    public string? Id { get; set; }

    /// <summary>Guild name.</summary>
    [JsonProperty("name", Order = 3, Required = Required.AllowNull)]
    public string? Name { get; set; }

    /// <summary>The guild's country.</summary>
    [JsonProperty("country", Order = 4, Required = Required.AllowNull)]
    public string? Country { get; set; }

    /// <summary>How requests to join are approved.</summary>
    [JsonProperty("joinApprovalType", Order = 1, Required = Required.AllowNull)]
    public JoinApprovalTypeEnum JoinApprovalType { get; set; }

    /// <summary>Description.</summary>
    [JsonProperty("description", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Description { get; set; }

    /// <summary>The guild's experience points.</summary>
    [JsonProperty("exp", Order = 6, Required = Required.AllowNull)]
    public long? Exp { get; set; }

    /// <summary>Most members.</summary>
    [JsonProperty("capacity", Order = 7, Required = Required.AllowNull)]
    public int? Capacity { get; set; }

    /// <summary>Creation time.</summary>
    [JsonProperty("createdAt", Order = 8, Required = Required.AllowNull)]
    public long? CreatedAt { get; set; }

    /// <summary>Time of the last change.</summary>
    [JsonProperty("updatedAt", Order = 9, Required = Required.AllowNull)]
    public long? UpdatedAt { get; set; }

    /// <summary>Number of members.</summary>
    [JsonProperty("memberCount", Order = 10, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int? MemberCount { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    /// <summary>
    /// Json.NET would by default write the member's number; the converter named here takes over
    /// that step, and EnumMember holds the text form of each value.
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
