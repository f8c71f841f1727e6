/*
 * Declares the awaitable server-info call twice: one form yields just the body, the other the
 * whole response around it.
 */
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="RootApi"/>.</summary>
public interface IRootApiAsync : IApiAccessor
{
    Task<RootServerInfoDto?> GetServerInfoAsync(CancellationToken cancellationToken = default);
    Task<ApiResponse<RootServerInfoDto>> GetServerInfoWithHttpInfoAsync(CancellationToken cancellationToken = default);
}
