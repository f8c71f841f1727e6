using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto.</summary>
/// <remarks>Returned by LeagueApi.GetDivisionMembers.</remarks>
[DataContract(Name = "RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto")]
public class RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto
{
    public RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto(
        Error? error = null,
        ListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto? data = null)
    {
        Error = error;
        Data = data;
    }

    /// <summary>The server's error object.</summary>
    [JsonProperty("error", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Error? Error { get; set; }

    /// <summary>The reply's payload.</summary>
    [JsonProperty("data", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public ListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto? Data { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
