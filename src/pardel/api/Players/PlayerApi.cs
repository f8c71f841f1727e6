using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>The player resource: the signed-in player's own record, other players' game data, invitations and mail.</summary>
public sealed class PlayerApi : ResourceApi, IDisposable, IPlayerApi, IPlayerApiSync, IApiAccessor, IPlayerApiAsync
{
    public PlayerApi()
    {
    }

    public PlayerApi(string? basePath)
        : base(basePath)
    {
    }

    public PlayerApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    public PlayerApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    public RootVoid? BlockAccess(BlockCurrentPlayerReqDto blockCurrentPlayerReqDto) => BlockAccessWithHttpInfo(blockCurrentPlayerReqDto).Data;

    public ApiResponse<RootVoid> BlockAccessWithHttpInfo(BlockCurrentPlayerReqDto blockCurrentPlayerReqDto) => Send<RootVoid>(BlockAccessRequest(blockCurrentPlayerReqDto));

    public async Task<RootVoid?> BlockAccessAsync(BlockCurrentPlayerReqDto blockCurrentPlayerReqDto, CancellationToken cancellationToken = default) =>
        (await BlockAccessWithHttpInfoAsync(blockCurrentPlayerReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> BlockAccessWithHttpInfoAsync(BlockCurrentPlayerReqDto blockCurrentPlayerReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => BlockAccessRequest(blockCurrentPlayerReqDto), cancellationToken);

    private static ApiRequest BlockAccessRequest(BlockCurrentPlayerReqDto blockCurrentPlayerReqDto) =>
        new ApiRequest("PlayerApi", "BlockAccess", "POST", "/v1/players/block-access")
            .Require(blockCurrentPlayerReqDto, "blockCurrentPlayerReqDto")
            .Body(blockCurrentPlayerReqDto)
            .Bearer();

    public RootPrivatePlayerDto? EditPlayers(PlayerUpdateReqDto playerUpdateReqDto) => EditPlayersWithHttpInfo(playerUpdateReqDto).Data;

    public ApiResponse<RootPrivatePlayerDto> EditPlayersWithHttpInfo(PlayerUpdateReqDto playerUpdateReqDto) => Send<RootPrivatePlayerDto>(EditPlayersRequest(playerUpdateReqDto));

    public async Task<RootPrivatePlayerDto?> EditPlayersAsync(PlayerUpdateReqDto playerUpdateReqDto, CancellationToken cancellationToken = default) =>
        (await EditPlayersWithHttpInfoAsync(playerUpdateReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootPrivatePlayerDto>> EditPlayersWithHttpInfoAsync(PlayerUpdateReqDto playerUpdateReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootPrivatePlayerDto>(() => EditPlayersRequest(playerUpdateReqDto), cancellationToken);

    private static ApiRequest EditPlayersRequest(PlayerUpdateReqDto playerUpdateReqDto) =>
        new ApiRequest("PlayerApi", "EditPlayers", "PUT", "/v1/players")
            .Require(playerUpdateReqDto, "playerUpdateReqDto")
            .Body(playerUpdateReqDto)
            .Bearer();

    public RootListResponsePlayerInvitationLogDtoVoid? FetchInvitationLogs(string playerUid) => FetchInvitationLogsWithHttpInfo(playerUid).Data;

    public ApiResponse<RootListResponsePlayerInvitationLogDtoVoid> FetchInvitationLogsWithHttpInfo(string playerUid) => Send<RootListResponsePlayerInvitationLogDtoVoid>(FetchInvitationLogsRequest(playerUid));

    public async Task<RootListResponsePlayerInvitationLogDtoVoid?> FetchInvitationLogsAsync(string playerUid, CancellationToken cancellationToken = default) =>
        (await FetchInvitationLogsWithHttpInfoAsync(playerUid, cancellationToken)).Data;

    public Task<ApiResponse<RootListResponsePlayerInvitationLogDtoVoid>> FetchInvitationLogsWithHttpInfoAsync(string playerUid, CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponsePlayerInvitationLogDtoVoid>(() => FetchInvitationLogsRequest(playerUid), cancellationToken);

    private static ApiRequest FetchInvitationLogsRequest(string playerUid) =>
        new ApiRequest("PlayerApi", "FetchInvitationLogs", "GET", "/v1/players/{playerUid}/invitation-logs")
            .Require(playerUid, "playerUid")
            .PathParameter("playerUid", playerUid)
            .Bearer();

    public RootPublicPlayerDto? GetPlayerGameData(string playerUid) => GetPlayerGameDataWithHttpInfo(playerUid).Data;

    public ApiResponse<RootPublicPlayerDto> GetPlayerGameDataWithHttpInfo(string playerUid) => Send<RootPublicPlayerDto>(GetPlayerGameDataRequest(playerUid));

    public async Task<RootPublicPlayerDto?> GetPlayerGameDataAsync(string playerUid, CancellationToken cancellationToken = default) =>
        (await GetPlayerGameDataWithHttpInfoAsync(playerUid, cancellationToken)).Data;

    public Task<ApiResponse<RootPublicPlayerDto>> GetPlayerGameDataWithHttpInfoAsync(string playerUid, CancellationToken cancellationToken = default) =>
        SendAsync<RootPublicPlayerDto>(() => GetPlayerGameDataRequest(playerUid), cancellationToken);

    private static ApiRequest GetPlayerGameDataRequest(string playerUid) =>
        new ApiRequest("PlayerApi", "GetPlayerGameData", "GET", "/v1/players/{playerUid}")
            .Require(playerUid, "playerUid")
            .PathParameter("playerUid", playerUid)
            .Bearer();

    public RootPrivatePlayerDto? GetPlayers() => GetPlayersWithHttpInfo().Data;

    public ApiResponse<RootPrivatePlayerDto> GetPlayersWithHttpInfo() => Send<RootPrivatePlayerDto>(GetPlayersRequest());

    public async Task<RootPrivatePlayerDto?> GetPlayersAsync(CancellationToken cancellationToken = default) =>
        (await GetPlayersWithHttpInfoAsync(cancellationToken)).Data;

    public Task<ApiResponse<RootPrivatePlayerDto>> GetPlayersWithHttpInfoAsync(CancellationToken cancellationToken = default) =>
        SendAsync<RootPrivatePlayerDto>(() => GetPlayersRequest(), cancellationToken);

    private static ApiRequest GetPlayersRequest() =>
        new ApiRequest("PlayerApi", "GetPlayers", "GET", "/v1/players")
            .Bearer();

    public RootPlayerQueryGameDataResDto? QueryPlayerGameData(string playerUid, PlayerQueryGameDataReqDto playerQueryGameDataReqDto) => QueryPlayerGameDataWithHttpInfo(playerUid, playerQueryGameDataReqDto).Data;

    public ApiResponse<RootPlayerQueryGameDataResDto> QueryPlayerGameDataWithHttpInfo(string playerUid, PlayerQueryGameDataReqDto playerQueryGameDataReqDto) => Send<RootPlayerQueryGameDataResDto>(QueryPlayerGameDataRequest(playerUid, playerQueryGameDataReqDto));

    public async Task<RootPlayerQueryGameDataResDto?> QueryPlayerGameDataAsync(string playerUid, PlayerQueryGameDataReqDto playerQueryGameDataReqDto, CancellationToken cancellationToken = default) =>
        (await QueryPlayerGameDataWithHttpInfoAsync(playerUid, playerQueryGameDataReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootPlayerQueryGameDataResDto>> QueryPlayerGameDataWithHttpInfoAsync(string playerUid, PlayerQueryGameDataReqDto playerQueryGameDataReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootPlayerQueryGameDataResDto>(() => QueryPlayerGameDataRequest(playerUid, playerQueryGameDataReqDto), cancellationToken);

    private static ApiRequest QueryPlayerGameDataRequest(string playerUid, PlayerQueryGameDataReqDto playerQueryGameDataReqDto) =>
        new ApiRequest("PlayerApi", "QueryPlayerGameData", "POST", "/v1/players/{playerUid}/game-data/query")
            .Require(playerUid, "playerUid")
            .Require(playerQueryGameDataReqDto, "playerQueryGameDataReqDto")
            .PathParameter("playerUid", playerUid)
            .Body(playerQueryGameDataReqDto)
            .Bearer();

    public RootVoid? RedeemInvitationCode(string playerUid, PlayerRedeemInvitationCodeReqDto playerRedeemInvitationCodeReqDto) => RedeemInvitationCodeWithHttpInfo(playerUid, playerRedeemInvitationCodeReqDto).Data;

    public ApiResponse<RootVoid> RedeemInvitationCodeWithHttpInfo(string playerUid, PlayerRedeemInvitationCodeReqDto playerRedeemInvitationCodeReqDto) => Send<RootVoid>(RedeemInvitationCodeRequest(playerUid, playerRedeemInvitationCodeReqDto));

    public async Task<RootVoid?> RedeemInvitationCodeAsync(string playerUid, PlayerRedeemInvitationCodeReqDto playerRedeemInvitationCodeReqDto, CancellationToken cancellationToken = default) =>
        (await RedeemInvitationCodeWithHttpInfoAsync(playerUid, playerRedeemInvitationCodeReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> RedeemInvitationCodeWithHttpInfoAsync(string playerUid, PlayerRedeemInvitationCodeReqDto playerRedeemInvitationCodeReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => RedeemInvitationCodeRequest(playerUid, playerRedeemInvitationCodeReqDto), cancellationToken);

    private static ApiRequest RedeemInvitationCodeRequest(string playerUid, PlayerRedeemInvitationCodeReqDto playerRedeemInvitationCodeReqDto) =>
        new ApiRequest("PlayerApi", "RedeemInvitationCode", "POST", "/v1/players/{playerUid}/redeem-invitation-code")
            .Require(playerUid, "playerUid")
            .Require(playerRedeemInvitationCodeReqDto, "playerRedeemInvitationCodeReqDto")
            .PathParameter("playerUid", playerUid)
            .Body(playerRedeemInvitationCodeReqDto)
            .Bearer();

    public RootPlayerMailDto? SendMail(string playerUid, PlayerMailSendReqDto playerMailSendReqDto) => SendMailWithHttpInfo(playerUid, playerMailSendReqDto).Data;

    public ApiResponse<RootPlayerMailDto> SendMailWithHttpInfo(string playerUid, PlayerMailSendReqDto playerMailSendReqDto) => Send<RootPlayerMailDto>(SendMailRequest(playerUid, playerMailSendReqDto));

    public async Task<RootPlayerMailDto?> SendMailAsync(string playerUid, PlayerMailSendReqDto playerMailSendReqDto, CancellationToken cancellationToken = default) =>
        (await SendMailWithHttpInfoAsync(playerUid, playerMailSendReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootPlayerMailDto>> SendMailWithHttpInfoAsync(string playerUid, PlayerMailSendReqDto playerMailSendReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootPlayerMailDto>(() => SendMailRequest(playerUid, playerMailSendReqDto), cancellationToken);

    private static ApiRequest SendMailRequest(string playerUid, PlayerMailSendReqDto playerMailSendReqDto) =>
        new ApiRequest("PlayerApi", "SendMail", "POST", "/v1/players/{playerUid}/mails")
            .Require(playerUid, "playerUid")
            .Require(playerMailSendReqDto, "playerMailSendReqDto")
            .PathParameter("playerUid", playerUid)
            .Body(playerMailSendReqDto)
            .Bearer();

    public RootPrivatePlayerDto? SetPlayerGameData(string playerUid, PlayerUpdateGameDataReqDto playerUpdateGameDataReqDto) => SetPlayerGameDataWithHttpInfo(playerUid, playerUpdateGameDataReqDto).Data;

    public ApiResponse<RootPrivatePlayerDto> SetPlayerGameDataWithHttpInfo(string playerUid, PlayerUpdateGameDataReqDto playerUpdateGameDataReqDto) => Send<RootPrivatePlayerDto>(SetPlayerGameDataRequest(playerUid, playerUpdateGameDataReqDto));

    public async Task<RootPrivatePlayerDto?> SetPlayerGameDataAsync(string playerUid, PlayerUpdateGameDataReqDto playerUpdateGameDataReqDto, CancellationToken cancellationToken = default) =>
        (await SetPlayerGameDataWithHttpInfoAsync(playerUid, playerUpdateGameDataReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootPrivatePlayerDto>> SetPlayerGameDataWithHttpInfoAsync(string playerUid, PlayerUpdateGameDataReqDto playerUpdateGameDataReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootPrivatePlayerDto>(() => SetPlayerGameDataRequest(playerUid, playerUpdateGameDataReqDto), cancellationToken);

    private static ApiRequest SetPlayerGameDataRequest(string playerUid, PlayerUpdateGameDataReqDto playerUpdateGameDataReqDto) =>
        new ApiRequest("PlayerApi", "SetPlayerGameData", "PUT", "/v1/players/{playerUid}/game-data")
            .Require(playerUid, "playerUid")
            .Require(playerUpdateGameDataReqDto, "playerUpdateGameDataReqDto")
            .PathParameter("playerUid", playerUid)
            .Body(playerUpdateGameDataReqDto)
            .Bearer();
}
