using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>League groups, their seasons, and the signed-in player's division.</summary>
public sealed class LeagueApi : ResourceApi, IDisposable, ILeagueApi, ILeagueApiSync, IApiAccessor, ILeagueApiAsync
{
    public LeagueApi()
    {
    }

    public LeagueApi(string? basePath)
        : base(basePath)
    {
    }

    public LeagueApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    public LeagueApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    public RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto? GetDivisionMembers(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, decimal? offset = null, decimal? limit = null) => GetDivisionMembersWithHttpInfo(leagueGroupId, leagueSeasonId, leagueId, leagueDivisionId, offset, limit).Data;

    public ApiResponse<RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto> GetDivisionMembersWithHttpInfo(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, decimal? offset = null, decimal? limit = null) => Send<RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto>(GetDivisionMembersRequest(leagueGroupId, leagueSeasonId, leagueId, leagueDivisionId, offset, limit));

    public async Task<RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto?> GetDivisionMembersAsync(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, decimal? offset = null, decimal? limit = null, CancellationToken cancellationToken = default) =>
        (await GetDivisionMembersWithHttpInfoAsync(leagueGroupId, leagueSeasonId, leagueId, leagueDivisionId, offset, limit, cancellationToken)).Data;

    public Task<ApiResponse<RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto>> GetDivisionMembersWithHttpInfoAsync(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, decimal? offset = null, decimal? limit = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponseLeagueDivisionMemberDtoLeagueDivisionQueryMetaDto>(() => GetDivisionMembersRequest(leagueGroupId, leagueSeasonId, leagueId, leagueDivisionId, offset, limit), cancellationToken);

    private static ApiRequest GetDivisionMembersRequest(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, decimal? offset = null, decimal? limit = null) =>
        new ApiRequest("LeagueApi", "GetDivisionMembers", "GET", "/v1/league-groups/{leagueGroupId}/seasons/{leagueSeasonId}/leagues/{leagueId}/division/{leagueDivisionId}/members")
            .Require(leagueGroupId, "leagueGroupId")
            .Require(leagueSeasonId, "leagueSeasonId")
            .Require(leagueId, "leagueId")
            .Require(leagueDivisionId, "leagueDivisionId")
            .PathParameter("leagueGroupId", leagueGroupId)
            .PathParameter("leagueSeasonId", leagueSeasonId)
            .PathParameter("leagueId", leagueId)
            .PathParameter("leagueDivisionId", leagueDivisionId)
            .Query("offset", offset)
            .Query("limit", limit)
            .Bearer();

    public RootPageResponseLeagueGroupDtoVoid? GetLeagueGroups(object? page = null, object? size = null, List<object>? sort = null) => GetLeagueGroupsWithHttpInfo(page, size, sort).Data;

    public ApiResponse<RootPageResponseLeagueGroupDtoVoid> GetLeagueGroupsWithHttpInfo(object? page = null, object? size = null, List<object>? sort = null) => Send<RootPageResponseLeagueGroupDtoVoid>(GetLeagueGroupsRequest(page, size, sort));

    public async Task<RootPageResponseLeagueGroupDtoVoid?> GetLeagueGroupsAsync(object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default) =>
        (await GetLeagueGroupsWithHttpInfoAsync(page, size, sort, cancellationToken)).Data;

    public Task<ApiResponse<RootPageResponseLeagueGroupDtoVoid>> GetLeagueGroupsWithHttpInfoAsync(object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootPageResponseLeagueGroupDtoVoid>(() => GetLeagueGroupsRequest(page, size, sort), cancellationToken);

    private static ApiRequest GetLeagueGroupsRequest(object? page = null, object? size = null, List<object>? sort = null) =>
        new ApiRequest("LeagueApi", "GetLeagueGroups", "GET", "/v1/league-groups")
            .Paged(page, size, sort)
            .Bearer();

    public RootLeagueSeasonDto? GetLeagueSeason(string leagueGroupId, string leagueSeasonId) => GetLeagueSeasonWithHttpInfo(leagueGroupId, leagueSeasonId).Data;

    public ApiResponse<RootLeagueSeasonDto> GetLeagueSeasonWithHttpInfo(string leagueGroupId, string leagueSeasonId) => Send<RootLeagueSeasonDto>(GetLeagueSeasonRequest(leagueGroupId, leagueSeasonId));

    public async Task<RootLeagueSeasonDto?> GetLeagueSeasonAsync(string leagueGroupId, string leagueSeasonId, CancellationToken cancellationToken = default) =>
        (await GetLeagueSeasonWithHttpInfoAsync(leagueGroupId, leagueSeasonId, cancellationToken)).Data;

    public Task<ApiResponse<RootLeagueSeasonDto>> GetLeagueSeasonWithHttpInfoAsync(string leagueGroupId, string leagueSeasonId, CancellationToken cancellationToken = default) =>
        SendAsync<RootLeagueSeasonDto>(() => GetLeagueSeasonRequest(leagueGroupId, leagueSeasonId), cancellationToken);

    private static ApiRequest GetLeagueSeasonRequest(string leagueGroupId, string leagueSeasonId) =>
        new ApiRequest("LeagueApi", "GetLeagueSeason", "GET", "/v1/league-groups/{leagueGroupId}/seasons/{leagueSeasonId}")
            .Require(leagueGroupId, "leagueGroupId")
            .Require(leagueSeasonId, "leagueSeasonId")
            .PathParameter("leagueGroupId", leagueGroupId)
            .PathParameter("leagueSeasonId", leagueSeasonId)
            .Bearer();

    public RootPageResponseLeagueSeasonDtoVoid? GetLeagueSeasons(string leagueGroupId, object? page = null, object? size = null, List<object>? sort = null) => GetLeagueSeasonsWithHttpInfo(leagueGroupId, page, size, sort).Data;

    public ApiResponse<RootPageResponseLeagueSeasonDtoVoid> GetLeagueSeasonsWithHttpInfo(string leagueGroupId, object? page = null, object? size = null, List<object>? sort = null) => Send<RootPageResponseLeagueSeasonDtoVoid>(GetLeagueSeasonsRequest(leagueGroupId, page, size, sort));

    public async Task<RootPageResponseLeagueSeasonDtoVoid?> GetLeagueSeasonsAsync(string leagueGroupId, object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default) =>
        (await GetLeagueSeasonsWithHttpInfoAsync(leagueGroupId, page, size, sort, cancellationToken)).Data;

    public Task<ApiResponse<RootPageResponseLeagueSeasonDtoVoid>> GetLeagueSeasonsWithHttpInfoAsync(string leagueGroupId, object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootPageResponseLeagueSeasonDtoVoid>(() => GetLeagueSeasonsRequest(leagueGroupId, page, size, sort), cancellationToken);

    private static ApiRequest GetLeagueSeasonsRequest(string leagueGroupId, object? page = null, object? size = null, List<object>? sort = null) =>
        new ApiRequest("LeagueApi", "GetLeagueSeasons", "GET", "/v1/league-groups/{leagueGroupId}/seasons")
            .Require(leagueGroupId, "leagueGroupId")
            .PathParameter("leagueGroupId", leagueGroupId)
            .Paged(page, size, sort)
            .Bearer();

    public RootLeagueDivisionDto? GetPlayerLeagueDivision(string leagueGroupId, string leagueSeasonId) => GetPlayerLeagueDivisionWithHttpInfo(leagueGroupId, leagueSeasonId).Data;

    public ApiResponse<RootLeagueDivisionDto> GetPlayerLeagueDivisionWithHttpInfo(string leagueGroupId, string leagueSeasonId) => Send<RootLeagueDivisionDto>(GetPlayerLeagueDivisionRequest(leagueGroupId, leagueSeasonId));

    public async Task<RootLeagueDivisionDto?> GetPlayerLeagueDivisionAsync(string leagueGroupId, string leagueSeasonId, CancellationToken cancellationToken = default) =>
        (await GetPlayerLeagueDivisionWithHttpInfoAsync(leagueGroupId, leagueSeasonId, cancellationToken)).Data;

    public Task<ApiResponse<RootLeagueDivisionDto>> GetPlayerLeagueDivisionWithHttpInfoAsync(string leagueGroupId, string leagueSeasonId, CancellationToken cancellationToken = default) =>
        SendAsync<RootLeagueDivisionDto>(() => GetPlayerLeagueDivisionRequest(leagueGroupId, leagueSeasonId), cancellationToken);

    private static ApiRequest GetPlayerLeagueDivisionRequest(string leagueGroupId, string leagueSeasonId) =>
        new ApiRequest("LeagueApi", "GetPlayerLeagueDivision", "GET", "/v1/league-groups/{leagueGroupId}/seasons/{leagueSeasonId}/division")
            .Require(leagueGroupId, "leagueGroupId")
            .Require(leagueSeasonId, "leagueSeasonId")
            .PathParameter("leagueGroupId", leagueGroupId)
            .PathParameter("leagueSeasonId", leagueSeasonId)
            .Bearer();

    public RootLeagueDivisionDto? JoinLeagueSeason(string leagueGroupId, string leagueSeasonId) => JoinLeagueSeasonWithHttpInfo(leagueGroupId, leagueSeasonId).Data;

    public ApiResponse<RootLeagueDivisionDto> JoinLeagueSeasonWithHttpInfo(string leagueGroupId, string leagueSeasonId) => Send<RootLeagueDivisionDto>(JoinLeagueSeasonRequest(leagueGroupId, leagueSeasonId));

    public async Task<RootLeagueDivisionDto?> JoinLeagueSeasonAsync(string leagueGroupId, string leagueSeasonId, CancellationToken cancellationToken = default) =>
        (await JoinLeagueSeasonWithHttpInfoAsync(leagueGroupId, leagueSeasonId, cancellationToken)).Data;

    public Task<ApiResponse<RootLeagueDivisionDto>> JoinLeagueSeasonWithHttpInfoAsync(string leagueGroupId, string leagueSeasonId, CancellationToken cancellationToken = default) =>
        SendAsync<RootLeagueDivisionDto>(() => JoinLeagueSeasonRequest(leagueGroupId, leagueSeasonId), cancellationToken);

    private static ApiRequest JoinLeagueSeasonRequest(string leagueGroupId, string leagueSeasonId) =>
        new ApiRequest("LeagueApi", "JoinLeagueSeason", "POST", "/v1/league-groups/{leagueGroupId}/seasons/{leagueSeasonId}/join")
            .Require(leagueGroupId, "leagueGroupId")
            .Require(leagueSeasonId, "leagueSeasonId")
            .PathParameter("leagueGroupId", leagueGroupId)
            .PathParameter("leagueSeasonId", leagueSeasonId)
            .Bearer();

    public RootLeaderboardPeriodRecordDto? UpdateDivisionRecord(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, LeagueDivisionRecordUpdateReqDto leagueDivisionRecordUpdateReqDto) => UpdateDivisionRecordWithHttpInfo(leagueGroupId, leagueSeasonId, leagueId, leagueDivisionId, leagueDivisionRecordUpdateReqDto).Data;

    public ApiResponse<RootLeaderboardPeriodRecordDto> UpdateDivisionRecordWithHttpInfo(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, LeagueDivisionRecordUpdateReqDto leagueDivisionRecordUpdateReqDto) => Send<RootLeaderboardPeriodRecordDto>(UpdateDivisionRecordRequest(leagueGroupId, leagueSeasonId, leagueId, leagueDivisionId, leagueDivisionRecordUpdateReqDto));

    public async Task<RootLeaderboardPeriodRecordDto?> UpdateDivisionRecordAsync(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, LeagueDivisionRecordUpdateReqDto leagueDivisionRecordUpdateReqDto, CancellationToken cancellationToken = default) =>
        (await UpdateDivisionRecordWithHttpInfoAsync(leagueGroupId, leagueSeasonId, leagueId, leagueDivisionId, leagueDivisionRecordUpdateReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootLeaderboardPeriodRecordDto>> UpdateDivisionRecordWithHttpInfoAsync(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, LeagueDivisionRecordUpdateReqDto leagueDivisionRecordUpdateReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootLeaderboardPeriodRecordDto>(() => UpdateDivisionRecordRequest(leagueGroupId, leagueSeasonId, leagueId, leagueDivisionId, leagueDivisionRecordUpdateReqDto), cancellationToken);

    private static ApiRequest UpdateDivisionRecordRequest(string leagueGroupId, string leagueSeasonId, string leagueId, string leagueDivisionId, LeagueDivisionRecordUpdateReqDto leagueDivisionRecordUpdateReqDto) =>
        new ApiRequest("LeagueApi", "UpdateDivisionRecord", "POST", "/v1/league-groups/{leagueGroupId}/seasons/{leagueSeasonId}/leagues/{leagueId}/division/{leagueDivisionId}/record")
            .Require(leagueGroupId, "leagueGroupId")
            .Require(leagueSeasonId, "leagueSeasonId")
            .Require(leagueId, "leagueId")
            .Require(leagueDivisionId, "leagueDivisionId")
            .Require(leagueDivisionRecordUpdateReqDto, "leagueDivisionRecordUpdateReqDto")
            .PathParameter("leagueGroupId", leagueGroupId)
            .PathParameter("leagueSeasonId", leagueSeasonId)
            .PathParameter("leagueId", leagueId)
            .PathParameter("leagueDivisionId", leagueDivisionId)
            .Body(leagueDivisionRecordUpdateReqDto)
            .Bearer();
}
