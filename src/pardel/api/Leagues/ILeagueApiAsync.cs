using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="LeagueApi"/>.</summary>
public interface ILeagueApiAsync : IApiAccessor
{
    Task<RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto?> GetDivisionMembersAsync(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, decimal? offset = null, decimal? limit = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto>> GetDivisionMembersWithHttpInfoAsync(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, decimal? offset = null, decimal? limit = null, CancellationToken cancellationToken = default);

    Task<RootPageResponseLeagueGroupDtoVoid?> GetLeagueGroupsAsync(object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootPageResponseLeagueGroupDtoVoid>> GetLeagueGroupsWithHttpInfoAsync(object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default);

    Task<RootLeagueSeasonDto?> GetLeagueSeasonAsync(string leagueGroupId, string leagueSeasonId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootLeagueSeasonDto>> GetLeagueSeasonWithHttpInfoAsync(string leagueGroupId, string leagueSeasonId, CancellationToken cancellationToken = default);

    Task<RootPageResponseLeagueSeasonDtoVoid?> GetLeagueSeasonsAsync(string leagueGroupId, object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootPageResponseLeagueSeasonDtoVoid>> GetLeagueSeasonsWithHttpInfoAsync(string leagueGroupId, object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default);

    Task<RootLeagueDivisionDto?> GetPlayerLeagueDivisionAsync(string leagueGroupId, string leagueSeasonId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootLeagueDivisionDto>> GetPlayerLeagueDivisionWithHttpInfoAsync(string leagueGroupId, string leagueSeasonId, CancellationToken cancellationToken = default);

    Task<RootLeagueDivisionDto?> JoinLeagueSeasonAsync(string leagueGroupId, string leagueSeasonId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootLeagueDivisionDto>> JoinLeagueSeasonWithHttpInfoAsync(string leagueGroupId, string leagueSeasonId, CancellationToken cancellationToken = default);

    Task<RootLeaderboardPeriodRecordDto?> UpdateDivisionRecordAsync(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, LeagueDivisionRecordUpdateReqDto leagueDivisionRecordUpdateReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootLeaderboardPeriodRecordDto>> UpdateDivisionRecordWithHttpInfoAsync(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, LeagueDivisionRecordUpdateReqDto leagueDivisionRecordUpdateReqDto, CancellationToken cancellationToken = default);
}
