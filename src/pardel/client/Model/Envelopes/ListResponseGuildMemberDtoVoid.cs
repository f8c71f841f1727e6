using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of GuildMemberDto items.</summary>
[DataContract(Name = "ListResponseGuildMemberDtoVoid")]
public class ListResponseGuildMemberDtoVoid(object? content = null, object? meta = null) : ListEnvelope<object>(content, meta);
