using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponseGuildMemberDtoVoid.</summary>
/// <remarks>Returned by GuildApi.ListGuildMembers.</remarks>
[DataContract(Name = "RootListResponseGuildMemberDtoVoid")]
public class RootListResponseGuildMemberDtoVoid(Error? error = null, ListResponseGuildMemberDtoVoid? data = null) : RootEnvelope<ListResponseGuildMemberDtoVoid>(error, data);
