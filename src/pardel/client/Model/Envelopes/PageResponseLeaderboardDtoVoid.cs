using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One page of LeaderboardDto items.</summary>
[DataContract(Name = "PageResponseLeaderboardDtoVoid")]
public class PageResponseLeaderboardDtoVoid
{
    [JsonConstructor]
    protected PageResponseLeaderboardDtoVoid()
    {
    }

    public PageResponseLeaderboardDtoVoid(
        object? content = null,
        PageMeta? page = null,
        object? meta = null)
    {
        Content = WireRecord.Required(content, nameof(content), nameof(PageResponseLeaderboardDtoVoid));
        Page = WireRecord.Required(page, nameof(page), nameof(PageResponseLeaderboardDtoVoid));
        Meta = meta;
    }

    /// <summary>The items of this page: a JSON array of LeaderboardDto objects, kept untyped (see WireJson.ContentAs).</summary>
    [JsonProperty("content", Order = 1, Required = Required.AllowNull)]
    public object? Content { get; set; }

    /// <summary>Where this page stands in the whole listing.</summary>
    [JsonProperty("page", Order = 2, Required = Required.AllowNull)]
    public PageMeta? Page { get; set; }

    /// <summary>Page metadata; nothing reads it.</summary>
    [JsonProperty("meta", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public object? Meta { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
