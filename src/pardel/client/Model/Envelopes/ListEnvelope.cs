using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of items with the list's metadata; the subclass names the item and the metadata.</summary>
public abstract class ListEnvelope<TMeta> : IReadByMembers
    where TMeta : class
{
    protected ListEnvelope(object? content, TMeta? meta)
    {
        Content = WireRecord.Required(content, nameof(content), GetType().Name);
        Meta = meta;
    }

    /// <summary>The listed items: a JSON array of the subclass's item objects, kept untyped (see WireJson.ContentAs).</summary>
    [JsonProperty("content", Order = 1, Required = Required.AllowNull)]
    public object? Content { get; set; }

    /// <summary>List metadata.</summary>
    [JsonProperty("meta", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public TMeta? Meta { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
