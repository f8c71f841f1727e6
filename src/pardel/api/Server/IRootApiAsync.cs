using Tessik.Pardel.Client;
using Tessik.Pardel.Model;

namespace Tessik.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="RootApi"/>.</summary>
public interface IRootApiAsync : IApiAccessor
{
    Task<RootServerInfoDto?> GetServerInfoAsync(CancellationToken cancellationToken = default);
    Task<ApiResponse<RootServerInfoDto>> GetServerInfoWithHttpInfoAsync(CancellationToken cancellationToken = default);
}
