using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around SessionDto.</summary>
/// <remarks>Returned by SessionApi.CheckSession, InitSession.</remarks>
[DataContract(Name = "RootSessionDto")]
public class RootSessionDto(Error? error = null, SessionDto? data = null) : RootEnvelope<SessionDto>(error, data);
