using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Metadata of a listing: its order, where it starts and how many items it returns.</summary>
[DataContract(Name = "QueryResponseMetadata")]
public class QueryResponseMetadata
{
    public QueryResponseMetadata(
        string? orderBy = null,
        bool ascending = false,
        object? startAt = null,
        string? startKey = null,
        int? limit = null)
    {
        OrderBy = orderBy;
        Ascending = ascending;
        StartAt = startAt;
        StartKey = startKey;
        Limit = limit;
    }

    /// <summary>The member the listing is ordered by.</summary>
    [JsonProperty("orderBy", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? OrderBy { get; set; }

    /// <summary>Ascending order.</summary>
    [JsonProperty("ascending", Order = 2)]
    public bool Ascending { get; set; }

    /// <summary>Where the listing starts.</summary>
    [JsonProperty("startAt", Order = 3)]
    public object? StartAt { get; set; }

    /// <summary>The key the listing starts from.</summary>
    [JsonProperty("startKey", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? StartKey { get; set; }

    /// <summary>The most items returned.</summary>
    [JsonProperty("limit", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int? Limit { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
