using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto.</summary>
/// <remarks>Returned by LeagueApi.GetDivisionMembers.</remarks>
[DataContract(Name = "RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto")]
public class RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto(Error? error = null, ListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto? data = null) : RootEnvelope<ListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto>(error, data);
