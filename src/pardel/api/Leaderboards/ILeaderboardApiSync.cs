using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="LeaderboardApi"/>; the HTTP facility refuses them all.</summary>
public interface ILeaderboardApiSync : IApiAccessor
{
    RootLeaderboardDto? GetLeaderboard(string id);
    ApiResponse<RootLeaderboardDto> GetLeaderboardWithHttpInfo(string id);

    RootListResponseLeaderboardPeriodDtoVoid? GetLeaderboardPeriods(string id, decimal? @from = null, decimal? @to = null);
    ApiResponse<RootListResponseLeaderboardPeriodDtoVoid> GetLeaderboardPeriodsWithHttpInfo(string id, decimal? @from = null, decimal? @to = null);

    RootPageResponseLeaderboardDtoVoid? GetLeaderboards(object? page = null, object? size = null, List<object>? sort = null);
    ApiResponse<RootPageResponseLeaderboardDtoVoid> GetLeaderboardsWithHttpInfo(object? page = null, object? size = null, List<object>? sort = null);

    RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto? GetRandomAdjacentParticipants(string leaderboardId, string periodId, string participantId, decimal? limit);
    ApiResponse<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto> GetRandomAdjacentParticipantsWithHttpInfo(string leaderboardId, string periodId, string participantId, decimal? limit);

    RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto? QueryLeaderboardPeriod(string leaderboardId, string periodId, decimal? offset = null, decimal? limit = null);
    ApiResponse<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto> QueryLeaderboardPeriodWithHttpInfo(string leaderboardId, string periodId, decimal? offset = null, decimal? limit = null);

    RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto? QueryParticipantLeaderboard(string leaderboardId, string periodId, string participantId, decimal? gap);
    ApiResponse<RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto> QueryParticipantLeaderboardWithHttpInfo(string leaderboardId, string periodId, string participantId, decimal? gap);

    RootLeaderboardPeriodRecordDto? UpdateLeaderboardPeriodRecord(string leaderboardId, string periodId, LeaderboardPeriodRecordUpdateReqDto leaderboardPeriodRecordUpdateReqDto);
    ApiResponse<RootLeaderboardPeriodRecordDto> UpdateLeaderboardPeriodRecordWithHttpInfo(string leaderboardId, string periodId, LeaderboardPeriodRecordUpdateReqDto leaderboardPeriodRecordUpdateReqDto);
}
