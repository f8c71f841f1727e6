using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One participant's standing in a period.</summary>
[DataContract(Name = "LeaderboardPeriodRecordDto")]
public class LeaderboardPeriodRecordDto
{
    [JsonConstructor]
    protected LeaderboardPeriodRecordDto()
    {
    }

    public LeaderboardPeriodRecordDto(
        string? participantId = null,
        string? leaderboardId = null,
        string? periodId = null,
        decimal? score = null,
        int? rank = null,
        double? percentile = null,
        LeaderboardPeriodRecordParticipantDto? participant = null)
    {
        ParticipantId = WireRecord.Required(participantId, nameof(participantId), nameof(LeaderboardPeriodRecordDto));
        LeaderboardId = WireRecord.Required(leaderboardId, nameof(leaderboardId), nameof(LeaderboardPeriodRecordDto));
        PeriodId = WireRecord.Required(periodId, nameof(periodId), nameof(LeaderboardPeriodRecordDto));
        Score = WireRecord.Required(score, nameof(score), nameof(LeaderboardPeriodRecordDto));
        Rank = rank;
        Percentile = percentile;
        Participant = participant;
    }

    /// <summary>Who the record is for (for a player leaderboard the player id; the backend services find the signed-in player's record by it).</summary>
    [JsonProperty("participantId", Order = 1, Required = Required.AllowNull)]
    public string? ParticipantId { get; set; }

    /// <summary>Leaderboard.</summary>
    [JsonProperty("leaderboardId", Order = 2, Required = Required.AllowNull)]
    public string? LeaderboardId { get; set; }

    /// <summary>Period.</summary>
    [JsonProperty("periodId", Order = 3, Required = Required.AllowNull)]
    public string? PeriodId { get; set; }

    /// <summary>The participant's score; the backend services convert it to a whole number.</summary>
    [JsonProperty("score", Order = 4, Required = Required.AllowNull)]
    public decimal? Score { get; set; }

    /// <summary>Position in the period; the backend services order records by it.</summary>
    [JsonProperty("rank", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int? Rank { get; set; }

    /// <summary>Position as a percentile.</summary>
    [JsonProperty("percentile", Order = 6, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public double? Percentile { get; set; }

    /// <summary>Who the participant is.</summary>
    [JsonProperty("participant", Order = 7, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public LeaderboardPeriodRecordParticipantDto? Participant { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
