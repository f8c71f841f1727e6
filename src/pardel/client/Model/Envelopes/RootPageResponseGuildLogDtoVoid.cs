using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around PageResponseGuildLogDtoVoid.</summary>
/// <remarks>Returned by GuildApi.GetGuildLogs.</remarks>
[DataContract(Name = "RootPageResponseGuildLogDtoVoid")]
public class RootPageResponseGuildLogDtoVoid(Error? error = null, PageResponseGuildLogDtoVoid? data = null) : RootEnvelope<PageResponseGuildLogDtoVoid>(error, data);
