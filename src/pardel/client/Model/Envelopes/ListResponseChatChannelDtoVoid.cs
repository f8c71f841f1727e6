using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of ChatChannelDto items.</summary>
[DataContract(Name = "ListResponseChatChannelDtoVoid")]
public class ListResponseChatChannelDtoVoid
{
    [JsonConstructor]
    protected ListResponseChatChannelDtoVoid()
    {
    }

    public ListResponseChatChannelDtoVoid(object? content = null, object? meta = null)
    {
        Content = WireRecord.Required(content, nameof(content), nameof(ListResponseChatChannelDtoVoid));
        Meta = meta;
    }

    /// <summary>The listed items: a JSON array of ChatChannelDto objects, kept untyped (see WireJson.ContentAs).</summary>
    [JsonProperty("content", Order = 1, Required = Required.AllowNull)]
    public object? Content { get; set; }

    /// <summary>List metadata.</summary>
    [JsonProperty("meta", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public object? Meta { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
