using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Body of posting a score.</summary>
[DataContract(Name = "LeaderboardPeriodRecordUpdateReqDto")]
public class LeaderboardPeriodRecordUpdateReqDto
{
    [JsonConstructor]
    protected LeaderboardPeriodRecordUpdateReqDto()
    {
    }

    public LeaderboardPeriodRecordUpdateReqDto(string? participantId = null, decimal? score = null)
    {
        ParticipantId = WireRecord.Required(participantId, nameof(participantId), nameof(LeaderboardPeriodRecordUpdateReqDto));
        Score = WireRecord.Required(score, nameof(score), nameof(LeaderboardPeriodRecordUpdateReqDto));
    }

    /// <summary>Participant whose score is posted (the backend services send the signed-in player's id).</summary>
    [JsonProperty("participantId", Order = 1, Required = Required.AllowNull)]
    public string? ParticipantId { get; set; }

    /// <summary>The score to record (the backend services send a whole number).</summary>
    [JsonProperty("score", Order = 2, Required = Required.AllowNull)]
    public decimal? Score { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
