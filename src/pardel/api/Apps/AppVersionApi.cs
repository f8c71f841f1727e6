using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>The published versions of the app.</summary>
public sealed class AppVersionApi : ResourceApi, IDisposable, IAppVersionApi, IAppVersionApiSync, IApiAccessor, IAppVersionApiAsync
{
    public AppVersionApi()
    {
    }

    public AppVersionApi(string? basePath)
        : base(basePath)
    {
    }

    public AppVersionApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    public AppVersionApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    public RootAppVersionLatestRespDto? GetLatestAppVersion(string? target = null) => GetLatestAppVersionWithHttpInfo(target).Data;

    public ApiResponse<RootAppVersionLatestRespDto> GetLatestAppVersionWithHttpInfo(string? target = null) => Send<RootAppVersionLatestRespDto>(GetLatestAppVersionRequest(target));

    public async Task<RootAppVersionLatestRespDto?> GetLatestAppVersionAsync(string? target = null, CancellationToken cancellationToken = default) =>
        (await GetLatestAppVersionWithHttpInfoAsync(target, cancellationToken)).Data;

    public Task<ApiResponse<RootAppVersionLatestRespDto>> GetLatestAppVersionWithHttpInfoAsync(string? target = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootAppVersionLatestRespDto>(() => GetLatestAppVersionRequest(target), cancellationToken);

    private static ApiRequest GetLatestAppVersionRequest(string? target = null) =>
        new ApiRequest("AppVersionApi", "GetLatestAppVersion", "GET", "/v1/app-versions/latest")
            .Query("target", target);
}
