using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="RootApi"/>; the HTTP facility refuses them all.</summary>
public interface IRootApiSync : IApiAccessor
{
    RootServerInfoDto? GetServerInfo();
    ApiResponse<RootServerInfoDto> GetServerInfoWithHttpInfo();
}
