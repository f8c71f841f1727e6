using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around PublicPlayerDto.</summary>
/// <remarks>Returned by PlayerApi.GetPlayerGameData.</remarks>
[DataContract(Name = "RootPublicPlayerDto")]
public class RootPublicPlayerDto(Error? error = null, PublicPlayerDto? data = null) : RootEnvelope<PublicPlayerDto>(error, data);
