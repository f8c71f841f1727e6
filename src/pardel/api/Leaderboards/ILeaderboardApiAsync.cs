using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="LeaderboardApi"/>.</summary>
public interface ILeaderboardApiAsync : IApiAccessor
{
    Task<RootLeaderboardDto?> GetLeaderboardAsync(string id, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootLeaderboardDto>> GetLeaderboardWithHttpInfoAsync(string id, CancellationToken cancellationToken = default);

    Task<RootListResponseLeaderboardPeriodDtoVoid?> GetLeaderboardPeriodsAsync(string id, decimal? @from = null, decimal? @to = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponseLeaderboardPeriodDtoVoid>> GetLeaderboardPeriodsWithHttpInfoAsync(string id, decimal? @from = null, decimal? @to = null, CancellationToken cancellationToken = default);

    Task<RootPageResponseLeaderboardDtoVoid?> GetLeaderboardsAsync(object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootPageResponseLeaderboardDtoVoid>> GetLeaderboardsWithHttpInfoAsync(object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default);

    Task<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto?> GetRandomAdjacentParticipantsAsync(string leaderboardId, string periodId, string participantId, decimal? limit, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>> GetRandomAdjacentParticipantsWithHttpInfoAsync(string leaderboardId, string periodId, string participantId, decimal? limit, CancellationToken cancellationToken = default);

    Task<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto?> QueryLeaderboardPeriodAsync(string leaderboardId, string periodId, decimal? offset = null, decimal? limit = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>> QueryLeaderboardPeriodWithHttpInfoAsync(string leaderboardId, string periodId, decimal? offset = null, decimal? limit = null, CancellationToken cancellationToken = default);

    Task<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto?> QueryParticipantLeaderboardAsync(string leaderboardId, string periodId, string participantId, decimal? gap, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>> QueryParticipantLeaderboardWithHttpInfoAsync(string leaderboardId, string periodId, string participantId, decimal? gap, CancellationToken cancellationToken = default);

    Task<RootLeaderboardPeriodRecordDto?> UpdateLeaderboardPeriodRecordAsync(string leaderboardId, string periodId, LeaderboardPeriodRecordUpdateReqDto leaderboardPeriodRecordUpdateReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootLeaderboardPeriodRecordDto>> UpdateLeaderboardPeriodRecordWithHttpInfoAsync(string leaderboardId, string periodId, LeaderboardPeriodRecordUpdateReqDto leaderboardPeriodRecordUpdateReqDto, CancellationToken cancellationToken = default);
}
