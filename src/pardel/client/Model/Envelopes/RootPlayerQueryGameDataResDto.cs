using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around PlayerQueryGameDataResDto.</summary>
/// <remarks>Returned by PlayerApi.QueryPlayerGameData.</remarks>
[DataContract(Name = "RootPlayerQueryGameDataResDto")]
public class RootPlayerQueryGameDataResDto(Error? error = null, PlayerQueryGameDataResDto? data = null) : RootEnvelope<PlayerQueryGameDataResDto>(error, data);
