using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One page of GuildDto items.</summary>
[DataContract(Name = "PageResponseGuildDtoVoid")]
public class PageResponseGuildDtoVoid
{
    [JsonConstructor]
    protected PageResponseGuildDtoVoid()
    {
    }

    public PageResponseGuildDtoVoid(
        object? content = null,
        PageMeta? page = null,
        object? meta = null)
    {
        Content = WireRecord.Required(content, nameof(content), nameof(PageResponseGuildDtoVoid));
        Page = WireRecord.Required(page, nameof(page), nameof(PageResponseGuildDtoVoid));
        Meta = meta;
    }

    /// <summary>The items of this page: a JSON array of GuildDto objects, kept untyped (see WireJson.ContentAs).</summary>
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
