using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of LeagueDivisionMemberDto items with LeagueDivisionQueryMetaDto.</summary>
[DataContract(Name = "ListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto")]
public class ListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto
{
    [JsonConstructor]
    protected ListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto()
    {
    }

    public ListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto(object? content = null, LeagueDivisionQueryMetaDto? meta = null)
    {
        Content = WireRecord.Required(content, nameof(content), nameof(ListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto));
        Meta = meta;
    }

    /// <summary>The listed items: a JSON array of LeagueDivisionMemberDto objects, kept untyped (see WireJson.ContentAs).</summary>
    [JsonProperty("content", Order = 1, Required = Required.AllowNull)]
    public object? Content { get; set; }

    /// <summary>List metadata.</summary>
    [JsonProperty("meta", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public LeagueDivisionQueryMetaDto? Meta { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
