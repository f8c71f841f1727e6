using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponsePlayerInvitationLogDtoVoid.</summary>
/// <remarks>Returned by PlayerApi.FetchInvitationLogs.</remarks>
[DataContract(Name = "RootListResponsePlayerInvitationLogDtoVoid")]
public class RootListResponsePlayerInvitationLogDtoVoid(Error? error = null, ListResponsePlayerInvitationLogDtoVoid? data = null) : RootEnvelope<ListResponsePlayerInvitationLogDtoVoid>(error, data);
