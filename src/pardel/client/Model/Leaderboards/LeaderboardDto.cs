/*
 * Carries a leaderboard between C# and JSON, with its reset rule, player filter and instant period
 * nested inside it. Json.NET builds a received object through the protected constructor and then
 * fills the properties by their JSON names, while calling code uses the public constructor, which
 * passes the mandatory values through WireRecord.Required. The setters are public, so those checks
 * cover the moment of construction only. Text output is delegated to WireRecord.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A leaderboard.</summary>
[DataContract(Name = "LeaderboardDto")]
public class LeaderboardDto
{
    /// <summary>
    /// JsonConstructor makes Json.NET choose this non-public constructor. Without it, the public
    /// one would be picked and its WireRecord.Required calls would run during reading. On this path
    /// presence is governed by the Required settings instead: a missing "id" key fails, but "id":
    /// null is accepted.
    /// </summary>
    [JsonConstructor]
    protected LeaderboardDto()
    {
    }

    /// <summary>
    /// Every parameter has a default, so the compiler does not report an omitted mandatory one.
    /// With only id and name given, createdAt arrives as null and reaches WireRecord.Required as
    /// null.
    /// </summary>
    public LeaderboardDto(
        string? id = null,
        string? name = null,
        TypeEnum type = default,
        ParticipantTypeEnum participantType = default,
        PlayerFilterStack? targetPlayerFilterStack = null,
        LeaderboardResetRuleDto? resetRule = null,
        bool isActive = false,
        string? description = null,
        long? createdAt = null,
        long? updatedAt = null,
        LeaderboardPeriodDto? instantPeriod = null)
    {
        Id = WireRecord.Required(id, nameof(id), nameof(LeaderboardDto));
        Name = WireRecord.Required(name, nameof(name), nameof(LeaderboardDto));
        // Stored without a check. An omitted type is 0, which matches neither GENERAL (1) nor
        // INSTANT (2), so callers need to pass it explicitly; the same holds for participantType.
        Type = type;
        ParticipantType = participantType;
        TargetPlayerFilterStack = targetPlayerFilterStack;
        ResetRule = resetRule;
        IsActive = isActive;
        Description = description;
        // The parameter is long? so that an omitted time stays distinct from a time of 0.
        CreatedAt = WireRecord.Required(createdAt, nameof(createdAt), nameof(LeaderboardDto));
        UpdatedAt = WireRecord.Required(updatedAt, nameof(updatedAt), nameof(LeaderboardDto));
        InstantPeriod = instantPeriod;
    }

    /// <summary>Identity of the leaderboard.</summary>
    [JsonProperty("id", Order = 3, Required = Required.AllowNull)]
    public string? Id { get; set; }

    /// <summary>Name.</summary>
    [JsonProperty("name", Order = 4, Required = Required.AllowNull)]
    public string? Name { get; set; }

    /// <summary>Kind of leaderboard.</summary>
    [JsonProperty("type", Order = 1, Required = Required.AllowNull)]
    public TypeEnum Type { get; set; }

    /// <summary>What is ranked: players or guilds.</summary>
    [JsonProperty("participantType", Order = 2, Required = Required.AllowNull)]
    public ParticipantTypeEnum ParticipantType { get; set; }

    /// <summary>Which players take part.</summary>
    [JsonProperty("targetPlayerFilterStack", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public PlayerFilterStack? TargetPlayerFilterStack { get; set; }

    /// <summary>How periods start and what they pay; the backend services read its rewardConditions as the reward table of the leaderboard.</summary>
    [JsonProperty("resetRule", Order = 6, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public LeaderboardResetRuleDto? ResetRule { get; set; }

    /// <summary>Whether the leaderboard is live.</summary>
    [JsonProperty("isActive", Order = 7, Required = Required.AllowNull)]
    public bool IsActive { get; set; }

    /// <summary>Description.</summary>
    [JsonProperty("description", Order = 8, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Description { get; set; }

    /// <summary>Creation time.</summary>
    [JsonProperty("createdAt", Order = 9, Required = Required.AllowNull)]
    public long? CreatedAt { get; set; }

    /// <summary>Time of the last change.</summary>
    [JsonProperty("updatedAt", Order = 10, Required = Required.AllowNull)]
    public long? UpdatedAt { get; set; }

    /// <summary>The period of an INSTANT leaderboard; the leagues take a division's start and end from its startAt and endAt.</summary>
    [JsonProperty("instantPeriod", Order = 11, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public LeaderboardPeriodDto? InstantPeriod { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    /// <summary>
    /// The converter is attached to the enum type, so it applies wherever the enum is serialized
    /// without a more specific converter. Values start at 1, which keeps 0 free of any named
    /// member.
    /// </summary>
    [JsonConverter(typeof(WireEnumConverter))]
    public enum TypeEnum
    {
        [EnumMember(Value = "GENERAL")]
        GENERAL = 1,
        [EnumMember(Value = "INSTANT")]
        INSTANT = 2,
    }

    [JsonConverter(typeof(WireEnumConverter))]
    public enum ParticipantTypeEnum
    {
        [EnumMember(Value = "PLAYER")]
        PLAYER = 1,
        [EnumMember(Value = "GUILD")]
        GUILD = 2,
    }
}
