using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponseGuildDtoGuildQueryMetaDto.</summary>
/// <remarks>Returned by GuildApi.QueryGuilds.</remarks>
[DataContract(Name = "RootListResponseGuildDtoGuildQueryMetaDto")]
public class RootListResponseGuildDtoGuildQueryMetaDto(Error? error = null, ListResponseGuildDtoGuildQueryMetaDto? data = null) : RootEnvelope<ListResponseGuildDtoGuildQueryMetaDto>(error, data);
