using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of GuildDto items with GuildQueryMetaDto.</summary>
[DataContract(Name = "ListResponseGuildDtoGuildQueryMetaDto")]
public class ListResponseGuildDtoGuildQueryMetaDto
{
    [JsonConstructor]
    protected ListResponseGuildDtoGuildQueryMetaDto()
    {
    }

    public ListResponseGuildDtoGuildQueryMetaDto(object? content = null, GuildQueryMetaDto? meta = null)
    {
        Content = WireRecord.Required(content, nameof(content), nameof(ListResponseGuildDtoGuildQueryMetaDto));
        Meta = meta;
    }

    /// <summary>The listed items: a JSON array of GuildDto objects, kept untyped (see WireJson.ContentAs).</summary>
    [JsonProperty("content", Order = 1, Required = Required.AllowNull)]
    public object? Content { get; set; }

    /// <summary>List metadata.</summary>
    [JsonProperty("meta", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public GuildQueryMetaDto? Meta { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
