using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of LeaderboardPeriodRecordDto items with LeaderboardPeriodQueryMetaDto.</summary>
[DataContract(Name = "ListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto")]
public class ListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto
{
    [JsonConstructor]
    protected ListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto()
    {
    }

    public ListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto(object? content = null, LeaderboardPeriodQueryMetaDto? meta = null)
    {
        Content = WireRecord.Required(content, nameof(content), nameof(ListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto));
        Meta = meta;
    }

    /// <summary>The listed items: a JSON array of LeaderboardPeriodRecordDto objects, kept untyped (see WireJson.ContentAs).</summary>
    [JsonProperty("content", Order = 1, Required = Required.AllowNull)]
    public object? Content { get; set; }

    /// <summary>List metadata.</summary>
    [JsonProperty("meta", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public LeaderboardPeriodQueryMetaDto? Meta { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
