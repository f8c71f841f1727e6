using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="GuildApi"/>.</summary>
public interface IGuildApiAsync : IApiAccessor
{
    Task<RootVoid?> ContributeGuildAsync(string id, int? contribution, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> ContributeGuildWithHttpInfoAsync(string id, int? contribution, CancellationToken cancellationToken = default);

    Task<RootGuildDto?> CreateGuildAsync(CreateGuildReqDto createGuildReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootGuildDto>> CreateGuildWithHttpInfoAsync(CreateGuildReqDto createGuildReqDto, CancellationToken cancellationToken = default);

    Task<RootVoid?> DeleteGuildAsync(string id, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> DeleteGuildWithHttpInfoAsync(string id, CancellationToken cancellationToken = default);

    Task<RootGuildDto?> EditGuildAsync(string id, EditGuildReqDto editGuildReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootGuildDto>> EditGuildWithHttpInfoAsync(string id, EditGuildReqDto editGuildReqDto, CancellationToken cancellationToken = default);

    Task<RootGuildMemberDto?> EditGuildMemberRoleAsync(string id, string playerUid, string role, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootGuildMemberDto>> EditGuildMemberRoleWithHttpInfoAsync(string id, string playerUid, string role, CancellationToken cancellationToken = default);

    Task<RootGuildDto?> GetGuildAsync(string id, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootGuildDto>> GetGuildWithHttpInfoAsync(string id, CancellationToken cancellationToken = default);

    Task<RootPageResponseGuildApplicationDtoVoid?> GetGuildApplicationsAsync(string id, object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootPageResponseGuildApplicationDtoVoid>> GetGuildApplicationsWithHttpInfoAsync(string id, object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default);

    Task<RootPageResponseGuildLogDtoVoid?> GetGuildLogsAsync(string id, object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootPageResponseGuildLogDtoVoid>> GetGuildLogsWithHttpInfoAsync(string id, object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default);

    Task<RootPageResponseGuildDtoVoid?> GetGuildsAsync(object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootPageResponseGuildDtoVoid>> GetGuildsWithHttpInfoAsync(object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default);

    Task<RootVoid?> HandleGuildApplicationAsync(string id, string playerUid, bool accept, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> HandleGuildApplicationWithHttpInfoAsync(string id, string playerUid, bool accept, CancellationToken cancellationToken = default);

    Task<RootVoid?> JoinGuildAsync(string id, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> JoinGuildWithHttpInfoAsync(string id, CancellationToken cancellationToken = default);

    Task<RootVoid?> KickGuildMemberAsync(string id, string playerUid, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> KickGuildMemberWithHttpInfoAsync(string id, string playerUid, CancellationToken cancellationToken = default);

    Task<RootVoid?> LeaveGuildAsync(string id, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> LeaveGuildWithHttpInfoAsync(string id, CancellationToken cancellationToken = default);

    Task<RootListResponseGuildMemberDtoVoid?> ListGuildMembersAsync(string id, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponseGuildMemberDtoVoid>> ListGuildMembersWithHttpInfoAsync(string id, CancellationToken cancellationToken = default);

    Task<RootListResponseGuildDtoGuildQueryMetaDto?> QueryGuildsAsync(string? name = null, string? country = null, string? joinApprovalType = null, int? limit = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponseGuildDtoGuildQueryMetaDto>> QueryGuildsWithHttpInfoAsync(string? name = null, string? country = null, string? joinApprovalType = null, int? limit = null, CancellationToken cancellationToken = default);
}
