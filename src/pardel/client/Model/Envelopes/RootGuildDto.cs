using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around GuildDto.</summary>
/// <remarks>Returned by GuildApi.CreateGuild, EditGuild, GetGuild.</remarks>
[DataContract(Name = "RootGuildDto")]
public class RootGuildDto(Error? error = null, GuildDto? data = null) : RootEnvelope<GuildDto>(error, data);
