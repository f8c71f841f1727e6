/*
 * Asks the server for its state with a GET on /v1/server-info. The four public request forms share
 * one description: the body-only forms call the matching WithHttpInfo form and take its Data, and
 * those hand the description to Send or SendAsync of the base class, which call the client and
 * apply the exception factory.
 */
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>The server's state: version, time, maintenance schedule, app files and time zone.</summary>
public sealed class RootApi : ResourceApi, IDisposable, IRootApi, IRootApiSync, IApiAccessor, IRootApiAsync
{
    /// <summary>
    /// Runs the base chain with a null base path, so a configuration holding that null is merged
    /// over the process-wide one.
    /// </summary>
    public RootApi()
    {
    }

    public RootApi(string? basePath)
        : base(basePath)
    {
    }

    public RootApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    public RootApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    public RootServerInfoDto? GetServerInfo() => GetServerInfoWithHttpInfo().Data;

    public ApiResponse<RootServerInfoDto> GetServerInfoWithHttpInfo() => Send<RootServerInfoDto>(GetServerInfoRequest());

    public async Task<RootServerInfoDto?> GetServerInfoAsync(CancellationToken cancellationToken = default) =>
        (await GetServerInfoWithHttpInfoAsync(cancellationToken)).Data;

    public Task<ApiResponse<RootServerInfoDto>> GetServerInfoWithHttpInfoAsync(CancellationToken cancellationToken = default) =>
        SendAsync<RootServerInfoDto>(() => GetServerInfoRequest(), cancellationToken);

    private static ApiRequest GetServerInfoRequest() =>
        new ApiRequest("RootApi", "GetServerInfo", "GET", "/v1/server-info");
}
