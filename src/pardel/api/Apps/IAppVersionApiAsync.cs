using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="AppVersionApi"/>.</summary>
public interface IAppVersionApiAsync : IApiAccessor
{
    Task<RootAppVersionLatestRespDto?> GetLatestAppVersionAsync(string? target = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootAppVersionLatestRespDto>> GetLatestAppVersionWithHttpInfoAsync(string? target = null, CancellationToken cancellationToken = default);
}
