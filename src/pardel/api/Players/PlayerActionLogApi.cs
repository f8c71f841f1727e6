using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>Records one player action. Sends no bearer token, whatever the configuration holds.</summary>
public sealed class PlayerActionLogApi : ResourceApi, IDisposable, IPlayerActionLogApi, IPlayerActionLogApiSync, IApiAccessor, IPlayerActionLogApiAsync
{
    public PlayerActionLogApi()
    {
    }

    public PlayerActionLogApi(string? basePath)
        : base(basePath)
    {
    }

    public PlayerActionLogApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    public PlayerActionLogApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    public RootVoid? Log(PlayerActionLogReqDto playerActionLogReqDto) => LogWithHttpInfo(playerActionLogReqDto).Data;

    public ApiResponse<RootVoid> LogWithHttpInfo(PlayerActionLogReqDto playerActionLogReqDto) => Send<RootVoid>(LogRequest(playerActionLogReqDto));

    public async Task<RootVoid?> LogAsync(PlayerActionLogReqDto playerActionLogReqDto, CancellationToken cancellationToken = default) =>
        (await LogWithHttpInfoAsync(playerActionLogReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> LogWithHttpInfoAsync(PlayerActionLogReqDto playerActionLogReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => LogRequest(playerActionLogReqDto), cancellationToken);

    private static ApiRequest LogRequest(PlayerActionLogReqDto playerActionLogReqDto) =>
        new ApiRequest("PlayerActionLogApi", "Log", "POST", "/v1/player-action-logs")
            .Require(playerActionLogReqDto, "playerActionLogReqDto")
            .Body(playerActionLogReqDto);
}
