using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="PlayerApi"/>; the HTTP facility refuses them all.</summary>
public interface IPlayerApiSync : IApiAccessor
{
    RootVoid? BlockAccess(BlockCurrentPlayerReqDto blockCurrentPlayerReqDto);
    ApiResponse<RootVoid> BlockAccessWithHttpInfo(BlockCurrentPlayerReqDto blockCurrentPlayerReqDto);

    RootPrivatePlayerDto? EditPlayers(PlayerUpdateReqDto playerUpdateReqDto);
    ApiResponse<RootPrivatePlayerDto> EditPlayersWithHttpInfo(PlayerUpdateReqDto playerUpdateReqDto);

    RootListResponsePlayerInvitationLogDtoVoid? FetchInvitationLogs(string playerUid);
    ApiResponse<RootListResponsePlayerInvitationLogDtoVoid> FetchInvitationLogsWithHttpInfo(string playerUid);

    RootPublicPlayerDto? GetPlayerGameData(string playerUid);
    ApiResponse<RootPublicPlayerDto> GetPlayerGameDataWithHttpInfo(string playerUid);

    RootPrivatePlayerDto? GetPlayers();
    ApiResponse<RootPrivatePlayerDto> GetPlayersWithHttpInfo();

    RootPlayerQueryGameDataResDto? QueryPlayerGameData(string playerUid, PlayerQueryGameDataReqDto playerQueryGameDataReqDto);
    ApiResponse<RootPlayerQueryGameDataResDto> QueryPlayerGameDataWithHttpInfo(string playerUid, PlayerQueryGameDataReqDto playerQueryGameDataReqDto);

    RootVoid? RedeemInvitationCode(string playerUid, PlayerRedeemInvitationCodeReqDto playerRedeemInvitationCodeReqDto);
    ApiResponse<RootVoid> RedeemInvitationCodeWithHttpInfo(string playerUid, PlayerRedeemInvitationCodeReqDto playerRedeemInvitationCodeReqDto);

    RootPlayerMailDto? SendMail(string playerUid, PlayerMailSendReqDto playerMailSendReqDto);
    ApiResponse<RootPlayerMailDto> SendMailWithHttpInfo(string playerUid, PlayerMailSendReqDto playerMailSendReqDto);

    RootPrivatePlayerDto? SetPlayerGameData(string playerUid, PlayerUpdateGameDataReqDto playerUpdateGameDataReqDto);
    ApiResponse<RootPrivatePlayerDto> SetPlayerGameDataWithHttpInfo(string playerUid, PlayerUpdateGameDataReqDto playerUpdateGameDataReqDto);
}
