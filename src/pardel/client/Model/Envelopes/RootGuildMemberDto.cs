using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around GuildMemberDto.</summary>
/// <remarks>Returned by GuildApi.EditGuildMemberRole.</remarks>
[DataContract(Name = "RootGuildMemberDto")]
public class RootGuildMemberDto(Error? error = null, GuildMemberDto? data = null) : RootEnvelope<GuildMemberDto>(error, data);
