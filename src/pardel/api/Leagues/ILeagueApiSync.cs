using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="LeagueApi"/>; the HTTP facility refuses them all.</summary>
public interface ILeagueApiSync : IApiAccessor
{
    RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto? GetDivisionMembers(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, decimal? offset = null, decimal? limit = null);
    ApiResponse<RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto> GetDivisionMembersWithHttpInfo(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, decimal? offset = null, decimal? limit = null);

    RootPageResponseLeagueGroupDtoVoid? GetLeagueGroups(object? page = null, object? size = null, List<object>? sort = null);
    ApiResponse<RootPageResponseLeagueGroupDtoVoid> GetLeagueGroupsWithHttpInfo(object? page = null, object? size = null, List<object>? sort = null);

    RootLeagueSeasonDto? GetLeagueSeason(string leagueGroupId, string leagueSeasonId);
    ApiResponse<RootLeagueSeasonDto> GetLeagueSeasonWithHttpInfo(string leagueGroupId, string leagueSeasonId);

    RootPageResponseLeagueSeasonDtoVoid? GetLeagueSeasons(string leagueGroupId, object? page = null, object? size = null, List<object>? sort = null);
    ApiResponse<RootPageResponseLeagueSeasonDtoVoid> GetLeagueSeasonsWithHttpInfo(string leagueGroupId, object? page = null, object? size = null, List<object>? sort = null);

    RootLeagueDivisionDto? GetPlayerLeagueDivision(string leagueGroupId, string leagueSeasonId);
    ApiResponse<RootLeagueDivisionDto> GetPlayerLeagueDivisionWithHttpInfo(string leagueGroupId, string leagueSeasonId);

    RootLeagueDivisionDto? JoinLeagueSeason(string leagueGroupId, string leagueSeasonId);
    ApiResponse<RootLeagueDivisionDto> JoinLeagueSeasonWithHttpInfo(string leagueGroupId, string leagueSeasonId);

    RootLeaderboardPeriodRecordDto? UpdateDivisionRecord(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, LeagueDivisionRecordUpdateReqDto leagueDivisionRecordUpdateReqDto);
    ApiResponse<RootLeaderboardPeriodRecordDto> UpdateDivisionRecordWithHttpInfo(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, LeagueDivisionRecordUpdateReqDto leagueDivisionRecordUpdateReqDto);
}
