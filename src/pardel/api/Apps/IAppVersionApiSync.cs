using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="AppVersionApi"/>; the HTTP facility refuses them all.</summary>
public interface IAppVersionApiSync : IApiAccessor
{
    RootAppVersionLatestRespDto? GetLatestAppVersion(string? target = null);
    ApiResponse<RootAppVersionLatestRespDto> GetLatestAppVersionWithHttpInfo(string? target = null);
}
