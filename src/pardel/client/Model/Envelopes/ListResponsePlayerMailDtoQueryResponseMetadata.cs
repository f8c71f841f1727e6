using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of PlayerMailDto items with QueryResponseMetadata.</summary>
[DataContract(Name = "ListResponsePlayerMailDtoQueryResponseMetadata")]
public class ListResponsePlayerMailDtoQueryResponseMetadata
{
    [JsonConstructor]
    protected ListResponsePlayerMailDtoQueryResponseMetadata()
    {
    }

    public ListResponsePlayerMailDtoQueryResponseMetadata(object? content = null, QueryResponseMetadata? meta = null)
    {
        Content = WireRecord.Required(content, nameof(content), nameof(ListResponsePlayerMailDtoQueryResponseMetadata));
        Meta = meta;
    }

    /// <summary>The listed items: a JSON array of PlayerMailDto objects, kept untyped (see WireJson.ContentAs).</summary>
    [JsonProperty("content", Order = 1, Required = Required.AllowNull)]
    public object? Content { get; set; }

    /// <summary>List metadata.</summary>
    [JsonProperty("meta", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public QueryResponseMetadata? Meta { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
