using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of LeaderboardPeriodDto items.</summary>
[DataContract(Name = "ListResponseLeaderboardPeriodDtoVoid")]
public class ListResponseLeaderboardPeriodDtoVoid
{
    [JsonConstructor]
    protected ListResponseLeaderboardPeriodDtoVoid()
    {
    }

    public ListResponseLeaderboardPeriodDtoVoid(object? content = null, object? meta = null)
    {
        Content = WireRecord.Required(content, nameof(content), nameof(ListResponseLeaderboardPeriodDtoVoid));
        Meta = meta;
    }

    /// <summary>The listed items: a JSON array of LeaderboardPeriodDto objects, kept untyped (see WireJson.ContentAs).</summary>
    [JsonProperty("content", Order = 1, Required = Required.AllowNull)]
    public object? Content { get; set; }

    /// <summary>List metadata.</summary>
    [JsonProperty("meta", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public object? Meta { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
