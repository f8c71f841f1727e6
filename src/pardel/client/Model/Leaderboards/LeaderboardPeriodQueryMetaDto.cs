/*
 * Describes which leaderboard and period a ranking reply belongs to and which paging, score or
 * participant values went with the query. Only the two ids are mandatory; the rest stay null when
 * they do not apply and are then left out of the JSON. Reading goes through the protected
 * constructor and the property setters, whereas code that builds an instance goes through the
 * public constructor and its checks.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Metadata of a period ranking reply.</summary>
[DataContract(Name = "LeaderboardPeriodQueryMetaDto")]
public class LeaderboardPeriodQueryMetaDto
{
    /// <summary>
    /// Chosen by Json.NET because of the attribute, so a reply is read without the
    /// WireRecord.Required calls. A reply lacking the "leaderboardId" or "periodId" key still
    /// fails, because of Required.AllowNull on those properties.
    /// </summary>
    [JsonConstructor]
    protected LeaderboardPeriodQueryMetaDto()
    {
    }

    /// <summary>
    /// The numeric parameters are nullable so that absence and zero remain different: an offset of
    /// 0 is written as "offset": 0, while a null offset is omitted, since the default value of int?
    /// is null and not 0.
    /// </summary>
    public LeaderboardPeriodQueryMetaDto(
        string? leaderboardId = null,
        string? periodId = null,
        int? offset = null,
        int? limit = null,
        decimal? score = null,
        string? participantId = null,
        int? gap = null,
        int? totalCount = null,
        LeaderboardDto? leaderboard = null,
        LeaderboardPeriodDto? period = null)
    {
        // The two ids are passed with their parameter name and the class name, which tells
        // WireRecord.Required what value it is dealing with.
        LeaderboardId = WireRecord.Required(leaderboardId, nameof(leaderboardId), nameof(LeaderboardPeriodQueryMetaDto));
        PeriodId = WireRecord.Required(periodId, nameof(periodId), nameof(LeaderboardPeriodQueryMetaDto));
        Offset = offset;
        Limit = limit;
        Score = score;
        ParticipantId = participantId;
        Gap = gap;
        TotalCount = totalCount;
        // Keeps the reference it is given, so later changes to that leaderboard object show up
        // here too. Nothing compares its Id with LeaderboardId, nor the period's Id with PeriodId.
        Leaderboard = leaderboard;
        Period = period;
    }

    /// <summary>Leaderboard queried.</summary>
    [JsonProperty("leaderboardId", Order = 1, Required = Required.AllowNull)]
    public string? LeaderboardId { get; set; }

    /// <summary>Period queried.</summary>
    [JsonProperty("periodId", Order = 2, Required = Required.AllowNull)]
    public string? PeriodId { get; set; }

    /// <summary>Position of the first record returned.</summary>
    [JsonProperty("offset", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int? Offset { get; set; }

    /// <summary>Most records returned.</summary>
    [JsonProperty("limit", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int? Limit { get; set; }

    /// <summary>Score that the query refers to.</summary>
    [JsonProperty("score", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public decimal? Score { get; set; }

    /// <summary>Participant around whom a participant query picks records.</summary>
    [JsonProperty("participantId", Order = 6, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? ParticipantId { get; set; }

    /// <summary>How many neighbours on each side a participant query asks for.</summary>
    [JsonProperty("gap", Order = 7, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int? Gap { get; set; }

    /// <summary>Number of records in the period.</summary>
    [JsonProperty("totalCount", Order = 8, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int? TotalCount { get; set; }

    /// <summary>The leaderboard.</summary>
    [JsonProperty("leaderboard", Order = 9, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public LeaderboardDto? Leaderboard { get; set; }

    /// <summary>The period.</summary>
    [JsonProperty("period", Order = 10, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public LeaderboardPeriodDto? Period { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
