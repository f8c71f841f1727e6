using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of AnnouncementDto items.</summary>
[DataContract(Name = "ListResponseAnnouncementDtoVoid")]
public class ListResponseAnnouncementDtoVoid
{
    [JsonConstructor]
    protected ListResponseAnnouncementDtoVoid()
    {
    }

    public ListResponseAnnouncementDtoVoid(object? content = null, object? meta = null)
    {
        Content = WireRecord.Required(content, nameof(content), nameof(ListResponseAnnouncementDtoVoid));
        Meta = meta;
    }

    /// <summary>The listed items: a JSON array of AnnouncementDto objects, kept untyped (see WireJson.ContentAs).</summary>
    [JsonProperty("content", Order = 1, Required = Required.AllowNull)]
    public object? Content { get; set; }

    /// <summary>List metadata.</summary>
    [JsonProperty("meta", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public object? Meta { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
