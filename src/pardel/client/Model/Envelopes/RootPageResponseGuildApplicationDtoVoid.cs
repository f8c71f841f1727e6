using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around PageResponseGuildApplicationDtoVoid.</summary>
/// <remarks>Returned by GuildApi.GetGuildApplications.</remarks>
[DataContract(Name = "RootPageResponseGuildApplicationDtoVoid")]
public class RootPageResponseGuildApplicationDtoVoid(Error? error = null, PageResponseGuildApplicationDtoVoid? data = null) : RootEnvelope<PageResponseGuildApplicationDtoVoid>(error, data);
