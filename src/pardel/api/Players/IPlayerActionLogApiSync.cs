using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="PlayerActionLogApi"/>; the HTTP facility refuses them all.</summary>
public interface IPlayerActionLogApiSync : IApiAccessor
{
    RootVoid? Log(PlayerActionLogReqDto playerActionLogReqDto);
    ApiResponse<RootVoid> LogWithHttpInfo(PlayerActionLogReqDto playerActionLogReqDto);
}
