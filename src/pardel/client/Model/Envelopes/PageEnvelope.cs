using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One page of items and where it stands in the whole listing; the subclass names the item.</summary>
public abstract class PageEnvelope : IReadByMembers
{
    protected PageEnvelope(object? content, PageMeta? page, object? meta)
    {
        Content = WireRecord.Required(content, nameof(content), GetType().Name);
        Page = WireRecord.Required(page, nameof(page), GetType().Name);
        Meta = meta;
    }

    /// <summary>The items of this page: a JSON array of the subclass's item objects, kept untyped (see WireJson.ContentAs).</summary>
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
