using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around PrivatePlayerDto.</summary>
/// <remarks>Returned by PlayerApi.EditPlayers, GetPlayers, SetPlayerGameData.</remarks>
[DataContract(Name = "RootPrivatePlayerDto")]
public class RootPrivatePlayerDto(Error? error = null, PrivatePlayerDto? data = null) : RootEnvelope<PrivatePlayerDto>(error, data);
