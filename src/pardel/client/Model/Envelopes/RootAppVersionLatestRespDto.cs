using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around AppVersionLatestRespDto.</summary>
/// <remarks>Returned by AppVersionApi.GetLatestAppVersion.</remarks>
[DataContract(Name = "RootAppVersionLatestRespDto")]
public class RootAppVersionLatestRespDto(Error? error = null, AppVersionLatestRespDto? data = null) : RootEnvelope<AppVersionLatestRespDto>(error, data);
