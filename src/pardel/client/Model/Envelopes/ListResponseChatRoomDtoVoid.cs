using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of ChatRoomDto items.</summary>
[DataContract(Name = "ListResponseChatRoomDtoVoid")]
public class ListResponseChatRoomDtoVoid
{
    [JsonConstructor]
    protected ListResponseChatRoomDtoVoid()
    {
    }

    public ListResponseChatRoomDtoVoid(object? content = null, object? meta = null)
    {
        Content = WireRecord.Required(content, nameof(content), nameof(ListResponseChatRoomDtoVoid));
        Meta = meta;
    }

    /// <summary>The listed items: a JSON array of ChatRoomDto objects, kept untyped (see WireJson.ContentAs).</summary>
    [JsonProperty("content", Order = 1, Required = Required.AllowNull)]
    public object? Content { get; set; }

    /// <summary>List metadata.</summary>
    [JsonProperty("meta", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public object? Meta { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
