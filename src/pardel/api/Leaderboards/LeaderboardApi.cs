using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>Leaderboards, their periods and the records of a period.</summary>
public sealed class LeaderboardApi : ResourceApi, IDisposable, ILeaderboardApi, ILeaderboardApiSync, IApiAccessor, ILeaderboardApiAsync
{
    public LeaderboardApi()
    {
    }

    public LeaderboardApi(string? basePath)
        : base(basePath)
    {
    }

    public LeaderboardApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    public LeaderboardApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    public RootLeaderboardDto? GetLeaderboard(string id) => GetLeaderboardWithHttpInfo(id).Data;

    public ApiResponse<RootLeaderboardDto> GetLeaderboardWithHttpInfo(string id) => Send<RootLeaderboardDto>(GetLeaderboardRequest(id));

    public async Task<RootLeaderboardDto?> GetLeaderboardAsync(string id, CancellationToken cancellationToken = default) =>
        (await GetLeaderboardWithHttpInfoAsync(id, cancellationToken)).Data;

    public Task<ApiResponse<RootLeaderboardDto>> GetLeaderboardWithHttpInfoAsync(string id, CancellationToken cancellationToken = default) =>
        SendAsync<RootLeaderboardDto>(() => GetLeaderboardRequest(id), cancellationToken);

    private static ApiRequest GetLeaderboardRequest(string id) =>
        new ApiRequest("LeaderboardApi", "GetLeaderboard", "GET", "/v1/leaderboards/{id}")
            .Require(id, "id")
            .PathParameter("id", id)
            .Bearer();

    public RootListResponseLeaderboardPeriodDtoVoid? GetLeaderboardPeriods(string id, decimal? @from = null, decimal? @to = null) => GetLeaderboardPeriodsWithHttpInfo(id, @from, @to).Data;

    public ApiResponse<RootListResponseLeaderboardPeriodDtoVoid> GetLeaderboardPeriodsWithHttpInfo(string id, decimal? @from = null, decimal? @to = null) => Send<RootListResponseLeaderboardPeriodDtoVoid>(GetLeaderboardPeriodsRequest(id, @from, @to));

    public async Task<RootListResponseLeaderboardPeriodDtoVoid?> GetLeaderboardPeriodsAsync(string id, decimal? @from = null, decimal? @to = null, CancellationToken cancellationToken = default) =>
        (await GetLeaderboardPeriodsWithHttpInfoAsync(id, @from, @to, cancellationToken)).Data;

    public Task<ApiResponse<RootListResponseLeaderboardPeriodDtoVoid>> GetLeaderboardPeriodsWithHttpInfoAsync(string id, decimal? @from = null, decimal? @to = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponseLeaderboardPeriodDtoVoid>(() => GetLeaderboardPeriodsRequest(id, @from, @to), cancellationToken);

    private static ApiRequest GetLeaderboardPeriodsRequest(string id, decimal? @from = null, decimal? @to = null) =>
        new ApiRequest("LeaderboardApi", "GetLeaderboardPeriods", "GET", "/v1/leaderboards/{id}/periods")
            .Require(id, "id")
            .PathParameter("id", id)
            .Query("from", @from)
            .Query("to", @to)
            .Bearer();

    public RootPageResponseLeaderboardDtoVoid? GetLeaderboards(object? page = null, object? size = null, List<object>? sort = null) => GetLeaderboardsWithHttpInfo(page, size, sort).Data;

    public ApiResponse<RootPageResponseLeaderboardDtoVoid> GetLeaderboardsWithHttpInfo(object? page = null, object? size = null, List<object>? sort = null) => Send<RootPageResponseLeaderboardDtoVoid>(GetLeaderboardsRequest(page, size, sort));

    public async Task<RootPageResponseLeaderboardDtoVoid?> GetLeaderboardsAsync(object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default) =>
        (await GetLeaderboardsWithHttpInfoAsync(page, size, sort, cancellationToken)).Data;

    public Task<ApiResponse<RootPageResponseLeaderboardDtoVoid>> GetLeaderboardsWithHttpInfoAsync(object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootPageResponseLeaderboardDtoVoid>(() => GetLeaderboardsRequest(page, size, sort), cancellationToken);

    private static ApiRequest GetLeaderboardsRequest(object? page = null, object? size = null, List<object>? sort = null) =>
        new ApiRequest("LeaderboardApi", "GetLeaderboards", "GET", "/v1/leaderboards")
            .Paged(page, size, sort)
            .Bearer();

    public RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto? GetRandomAdjacentParticipants(string leaderboardId, string periodId, string participantId, decimal? limit) => GetRandomAdjacentParticipantsWithHttpInfo(leaderboardId, periodId, participantId, limit).Data;

    public ApiResponse<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto> GetRandomAdjacentParticipantsWithHttpInfo(string leaderboardId, string periodId, string participantId, decimal? limit) => Send<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>(GetRandomAdjacentParticipantsRequest(leaderboardId, periodId, participantId, limit));

    public async Task<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto?> GetRandomAdjacentParticipantsAsync(string leaderboardId, string periodId, string participantId, decimal? limit, CancellationToken cancellationToken = default) =>
        (await GetRandomAdjacentParticipantsWithHttpInfoAsync(leaderboardId, periodId, participantId, limit, cancellationToken)).Data;

    public Task<ApiResponse<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>> GetRandomAdjacentParticipantsWithHttpInfoAsync(string leaderboardId, string periodId, string participantId, decimal? limit, CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>(() => GetRandomAdjacentParticipantsRequest(leaderboardId, periodId, participantId, limit), cancellationToken);

    private static ApiRequest GetRandomAdjacentParticipantsRequest(string leaderboardId, string periodId, string participantId, decimal? limit) =>
        new ApiRequest("LeaderboardApi", "GetRandomAdjacentParticipants", "GET", "/v1/leaderboards/{leaderboardId}/periods/{periodId}/participants/{participantId}/adjacent")
            .Require(leaderboardId, "leaderboardId")
            .Require(periodId, "periodId")
            .Require(participantId, "participantId")
            .Require(limit, "limit")
            .PathParameter("leaderboardId", leaderboardId)
            .PathParameter("periodId", periodId)
            .PathParameter("participantId", participantId)
            .Query("limit", limit)
            .Bearer();

    public RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto? QueryLeaderboardPeriod(string leaderboardId, string periodId, decimal? offset = null, decimal? limit = null) => QueryLeaderboardPeriodWithHttpInfo(leaderboardId, periodId, offset, limit).Data;

    public ApiResponse<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto> QueryLeaderboardPeriodWithHttpInfo(string leaderboardId, string periodId, decimal? offset = null, decimal? limit = null) => Send<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>(QueryLeaderboardPeriodRequest(leaderboardId, periodId, offset, limit));

    public async Task<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto?> QueryLeaderboardPeriodAsync(string leaderboardId, string periodId, decimal? offset = null, decimal? limit = null, CancellationToken cancellationToken = default) =>
        (await QueryLeaderboardPeriodWithHttpInfoAsync(leaderboardId, periodId, offset, limit, cancellationToken)).Data;

    public Task<ApiResponse<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>> QueryLeaderboardPeriodWithHttpInfoAsync(string leaderboardId, string periodId, decimal? offset = null, decimal? limit = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>(() => QueryLeaderboardPeriodRequest(leaderboardId, periodId, offset, limit), cancellationToken);

    private static ApiRequest QueryLeaderboardPeriodRequest(string leaderboardId, string periodId, decimal? offset = null, decimal? limit = null) =>
        new ApiRequest("LeaderboardApi", "QueryLeaderboardPeriod", "GET", "/v1/leaderboards/{leaderboardId}/periods/{periodId}/query")
            .Require(leaderboardId, "leaderboardId")
            .Require(periodId, "periodId")
            .PathParameter("leaderboardId", leaderboardId)
            .PathParameter("periodId", periodId)
            .Query("offset", offset)
            .Query("limit", limit)
            .Bearer();

    public RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto? QueryParticipantLeaderboard(string leaderboardId, string periodId, string participantId, decimal? gap) => QueryParticipantLeaderboardWithHttpInfo(leaderboardId, periodId, participantId, gap).Data;

    public ApiResponse<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto> QueryParticipantLeaderboardWithHttpInfo(string leaderboardId, string periodId, string participantId, decimal? gap) => Send<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>(QueryParticipantLeaderboardRequest(leaderboardId, periodId, participantId, gap));

    public async Task<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto?> QueryParticipantLeaderboardAsync(string leaderboardId, string periodId, string participantId, decimal? gap, CancellationToken cancellationToken = default) =>
        (await QueryParticipantLeaderboardWithHttpInfoAsync(leaderboardId, periodId, participantId, gap, cancellationToken)).Data;

    public Task<ApiResponse<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>> QueryParticipantLeaderboardWithHttpInfoAsync(string leaderboardId, string periodId, string participantId, decimal? gap, CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>(() => QueryParticipantLeaderboardRequest(leaderboardId, periodId, participantId, gap), cancellationToken);

    private static ApiRequest QueryParticipantLeaderboardRequest(string leaderboardId, string periodId, string participantId, decimal? gap) =>
        new ApiRequest("LeaderboardApi", "QueryParticipantLeaderboard", "GET", "/v1/leaderboards/{leaderboardId}/periods/{periodId}/participants/{participantId}")
            .Require(leaderboardId, "leaderboardId")
            .Require(periodId, "periodId")
            .Require(participantId, "participantId")
            .Require(gap, "gap")
            .PathParameter("leaderboardId", leaderboardId)
            .PathParameter("periodId", periodId)
            .PathParameter("participantId", participantId)
            .Query("gap", gap)
            .Bearer();

    public RootLeaderboardPeriodRecordDto? UpdateLeaderboardPeriodRecord(string leaderboardId, string periodId, LeaderboardPeriodRecordUpdateReqDto leaderboardPeriodRecordUpdateReqDto) => UpdateLeaderboardPeriodRecordWithHttpInfo(leaderboardId, periodId, leaderboardPeriodRecordUpdateReqDto).Data;

    public ApiResponse<RootLeaderboardPeriodRecordDto> UpdateLeaderboardPeriodRecordWithHttpInfo(string leaderboardId, string periodId, LeaderboardPeriodRecordUpdateReqDto leaderboardPeriodRecordUpdateReqDto) => Send<RootLeaderboardPeriodRecordDto>(UpdateLeaderboardPeriodRecordRequest(leaderboardId, periodId, leaderboardPeriodRecordUpdateReqDto));

    public async Task<RootLeaderboardPeriodRecordDto?> UpdateLeaderboardPeriodRecordAsync(string leaderboardId, string periodId, LeaderboardPeriodRecordUpdateReqDto leaderboardPeriodRecordUpdateReqDto, CancellationToken cancellationToken = default) =>
        (await UpdateLeaderboardPeriodRecordWithHttpInfoAsync(leaderboardId, periodId, leaderboardPeriodRecordUpdateReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootLeaderboardPeriodRecordDto>> UpdateLeaderboardPeriodRecordWithHttpInfoAsync(string leaderboardId, string periodId, LeaderboardPeriodRecordUpdateReqDto leaderboardPeriodRecordUpdateReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootLeaderboardPeriodRecordDto>(() => UpdateLeaderboardPeriodRecordRequest(leaderboardId, periodId, leaderboardPeriodRecordUpdateReqDto), cancellationToken);

    private static ApiRequest UpdateLeaderboardPeriodRecordRequest(string leaderboardId, string periodId, LeaderboardPeriodRecordUpdateReqDto leaderboardPeriodRecordUpdateReqDto) =>
        new ApiRequest("LeaderboardApi", "UpdateLeaderboardPeriodRecord", "POST", "/v1/leaderboards/{leaderboardId}/periods/{periodId}/participants")
            .Require(leaderboardId, "leaderboardId")
            .Require(periodId, "periodId")
            .Require(leaderboardPeriodRecordUpdateReqDto, "leaderboardPeriodRecordUpdateReqDto")
            .PathParameter("leaderboardId", leaderboardId)
            .PathParameter("periodId", periodId)
            .Body(leaderboardPeriodRecordUpdateReqDto)
            .Bearer();
}
