using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of PlayerInvitationLogDto items.</summary>
[DataContract(Name = "ListResponsePlayerInvitationLogDtoVoid")]
public class ListResponsePlayerInvitationLogDtoVoid(object? content = null, object? meta = null) : ListEnvelope<object>(content, meta);
