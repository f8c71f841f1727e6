using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of LeagueDivisionMemberDto items with LeagueDivisionQueryMetaDto.</summary>
[DataContract(Name = "ListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto")]
public class ListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto(object? content = null, LeagueDivisionQueryMetaDto? meta = null) : ListEnvelope<LeagueDivisionQueryMetaDto>(content, meta);
