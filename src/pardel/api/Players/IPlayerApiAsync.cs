using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="PlayerApi"/>.</summary>
public interface IPlayerApiAsync : IApiAccessor
{
    Task<RootVoid?> BlockAccessAsync(BlockCurrentPlayerReqDto blockCurrentPlayerReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> BlockAccessWithHttpInfoAsync(BlockCurrentPlayerReqDto blockCurrentPlayerReqDto, CancellationToken cancellationToken = default);

    Task<RootPrivatePlayerDto?> EditPlayersAsync(PlayerUpdateReqDto playerUpdateReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootPrivatePlayerDto>> EditPlayersWithHttpInfoAsync(PlayerUpdateReqDto playerUpdateReqDto, CancellationToken cancellationToken = default);

    Task<RootListResponsePlayerInvitationLogDtoVoid?> FetchInvitationLogsAsync(string playerUid, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponsePlayerInvitationLogDtoVoid>> FetchInvitationLogsWithHttpInfoAsync(string playerUid, CancellationToken cancellationToken = default);

    Task<RootPublicPlayerDto?> GetPlayerGameDataAsync(string playerUid, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootPublicPlayerDto>> GetPlayerGameDataWithHttpInfoAsync(string playerUid, CancellationToken cancellationToken = default);

    Task<RootPrivatePlayerDto?> GetPlayersAsync(CancellationToken cancellationToken = default);
    Task<ApiResponse<RootPrivatePlayerDto>> GetPlayersWithHttpInfoAsync(CancellationToken cancellationToken = default);

    Task<RootPlayerQueryGameDataResDto?> QueryPlayerGameDataAsync(string playerUid, PlayerQueryGameDataReqDto playerQueryGameDataReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootPlayerQueryGameDataResDto>> QueryPlayerGameDataWithHttpInfoAsync(string playerUid, PlayerQueryGameDataReqDto playerQueryGameDataReqDto, CancellationToken cancellationToken = default);

    Task<RootVoid?> RedeemInvitationCodeAsync(string playerUid, PlayerRedeemInvitationCodeReqDto playerRedeemInvitationCodeReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> RedeemInvitationCodeWithHttpInfoAsync(string playerUid, PlayerRedeemInvitationCodeReqDto playerRedeemInvitationCodeReqDto, CancellationToken cancellationToken = default);

    Task<RootPlayerMailDto?> SendMailAsync(string playerUid, PlayerMailSendReqDto playerMailSendReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootPlayerMailDto>> SendMailWithHttpInfoAsync(string playerUid, PlayerMailSendReqDto playerMailSendReqDto, CancellationToken cancellationToken = default);

    Task<RootPrivatePlayerDto?> SetPlayerGameDataAsync(string playerUid, PlayerUpdateGameDataReqDto playerUpdateGameDataReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootPrivatePlayerDto>> SetPlayerGameDataWithHttpInfoAsync(string playerUid, PlayerUpdateGameDataReqDto playerUpdateGameDataReqDto, CancellationToken cancellationToken = default);
}
