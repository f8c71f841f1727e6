using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One period of a leaderboard.</summary>
[DataContract(Name = "LeaderboardPeriodDto")]
public class LeaderboardPeriodDto
{
    [JsonConstructor]
    protected LeaderboardPeriodDto()
    {
    }

    public LeaderboardPeriodDto(
        string? id = null,
        string? leaderboardId = null,
        LeaderboardResetRuleDto? resetRule = null,
        long? startAt = null,
        long? endAt = null,
        string? previousPeriodId = null,
        StateEnum state = default,
        long? createdAt = null,
        object? leaderboard = null,
        object? previousPeriod = null)
    {
        Id = WireRecord.Required(id, nameof(id), nameof(LeaderboardPeriodDto));
        LeaderboardId = WireRecord.Required(leaderboardId, nameof(leaderboardId), nameof(LeaderboardPeriodDto));
        ResetRule = resetRule;
        StartAt = WireRecord.Required(startAt, nameof(startAt), nameof(LeaderboardPeriodDto));
        EndAt = WireRecord.Required(endAt, nameof(endAt), nameof(LeaderboardPeriodDto));
        PreviousPeriodId = previousPeriodId;
        State = state;
        CreatedAt = WireRecord.Required(createdAt, nameof(createdAt), nameof(LeaderboardPeriodDto));
        Leaderboard = leaderboard;
        PreviousPeriod = previousPeriod;
    }

    /// <summary>Identity of the period.</summary>
    [JsonProperty("id", Order = 2, Required = Required.AllowNull)]
    public string? Id { get; set; }

    /// <summary>Leaderboard of the period.</summary>
    [JsonProperty("leaderboardId", Order = 3, Required = Required.AllowNull)]
    public string? LeaderboardId { get; set; }

    /// <summary>Rule in force for this period.</summary>
    [JsonProperty("resetRule", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public LeaderboardResetRuleDto? ResetRule { get; set; }

    /// <summary>Start of the period; the backend services take as current the period whose startAt and endAt enclose the present time.</summary>
    [JsonProperty("startAt", Order = 5, Required = Required.AllowNull)]
    public long? StartAt { get; set; }

    /// <summary>End of the period.</summary>
    [JsonProperty("endAt", Order = 6, Required = Required.AllowNull)]
    public long? EndAt { get; set; }

    /// <summary>The period before this one.</summary>
    [JsonProperty("previousPeriodId", Order = 7, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? PreviousPeriodId { get; set; }

    /// <summary>Stage of the period.</summary>
    [JsonProperty("state", Order = 1, Required = Required.AllowNull)]
    public StateEnum State { get; set; }

    /// <summary>Creation time.</summary>
    [JsonProperty("createdAt", Order = 8, Required = Required.AllowNull)]
    public long? CreatedAt { get; set; }

    /// <summary>The leaderboard, as the server embeds it (free JSON).</summary>
    [JsonProperty("leaderboard", Order = 9)]
    public object? Leaderboard { get; set; }

    /// <summary>The previous period, as the server embeds it (free JSON).</summary>
    [JsonProperty("previousPeriod", Order = 10)]
    public object? PreviousPeriod { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    [JsonConverter(typeof(WireEnumConverter))]
    public enum StateEnum
    {
        [EnumMember(Value = "PENDING")]
        PENDING = 1,
        [EnumMember(Value = "PREPARING")]
        PREPARING = 2,
        [EnumMember(Value = "ACTIVE")]
        ACTIVE = 3,
        [EnumMember(Value = "CALCULATING")]
        CALCULATING = 4,
        [EnumMember(Value = "FINISHED")]
        FINISHED = 5,
    }
}
