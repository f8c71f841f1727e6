using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ServerInfoDto.</summary>
/// <remarks>Returned by RootApi.GetServerInfo.</remarks>
[DataContract(Name = "RootServerInfoDto")]
public class RootServerInfoDto(Error? error = null, ServerInfoDto? data = null) : RootEnvelope<ServerInfoDto>(error, data);
