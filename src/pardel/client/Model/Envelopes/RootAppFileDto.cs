using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around AppFileDto.</summary>
/// <remarks>Returned by AppFileApi.GetAppFileById; PlayerFileApi.GetPlayerFileById, SavePlayerFile.</remarks>
[DataContract(Name = "RootAppFileDto")]
public class RootAppFileDto(Error? error = null, AppFileDto? data = null) : RootEnvelope<AppFileDto>(error, data);
