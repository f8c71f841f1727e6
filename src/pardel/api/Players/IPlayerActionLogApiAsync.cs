using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="PlayerActionLogApi"/>.</summary>
public interface IPlayerActionLogApiAsync : IApiAccessor
{
    Task<RootVoid?> LogAsync(PlayerActionLogReqDto playerActionLogReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> LogWithHttpInfoAsync(PlayerActionLogReqDto playerActionLogReqDto, CancellationToken cancellationToken = default);
}
