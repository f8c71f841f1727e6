using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of AppFileDto items with QueryResponseMetadata.</summary>
[DataContract(Name = "ListResponseAppFileDtoQueryResponseMetadata")]
public class ListResponseAppFileDtoQueryResponseMetadata
{
    [JsonConstructor]
    protected ListResponseAppFileDtoQueryResponseMetadata()
    {
    }

    public ListResponseAppFileDtoQueryResponseMetadata(object? content = null, QueryResponseMetadata? meta = null)
    {
        Content = WireRecord.Required(content, nameof(content), nameof(ListResponseAppFileDtoQueryResponseMetadata));
        Meta = meta;
    }

    /// <summary>The listed items: a JSON array of AppFileDto objects, kept untyped (see WireJson.ContentAs).</summary>
    [JsonProperty("content", Order = 1, Required = Required.AllowNull)]
    public object? Content { get; set; }

    /// <summary>List metadata.</summary>
    [JsonProperty("meta", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public QueryResponseMetadata? Meta { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
