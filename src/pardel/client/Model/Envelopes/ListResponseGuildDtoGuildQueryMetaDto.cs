using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of GuildDto items with GuildQueryMetaDto.</summary>
[DataContract(Name = "ListResponseGuildDtoGuildQueryMetaDto")]
public class ListResponseGuildDtoGuildQueryMetaDto(object? content = null, GuildQueryMetaDto? meta = null) : ListEnvelope<GuildQueryMetaDto>(content, meta);
