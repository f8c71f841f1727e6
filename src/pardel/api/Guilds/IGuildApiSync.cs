using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="GuildApi"/>; the HTTP facility refuses them all.</summary>
public interface IGuildApiSync : IApiAccessor
{
    RootVoid? ContributeGuild(string id, int? contribution);
    ApiResponse<RootVoid> ContributeGuildWithHttpInfo(string id, int? contribution);

    RootGuildDto? CreateGuild(CreateGuildReqDto createGuildReqDto);
    ApiResponse<RootGuildDto> CreateGuildWithHttpInfo(CreateGuildReqDto createGuildReqDto);

    RootVoid? DeleteGuild(string id);
    ApiResponse<RootVoid> DeleteGuildWithHttpInfo(string id);

    RootGuildDto? EditGuild(string id, EditGuildReqDto editGuildReqDto);
    ApiResponse<RootGuildDto> EditGuildWithHttpInfo(string id, EditGuildReqDto editGuildReqDto);

    RootGuildMemberDto? EditGuildMemberRole(string id, string playerUid, string role);
    ApiResponse<RootGuildMemberDto> EditGuildMemberRoleWithHttpInfo(string id, string playerUid, string role);

    RootGuildDto? GetGuild(string id);
    ApiResponse<RootGuildDto> GetGuildWithHttpInfo(string id);

    RootPageResponseGuildApplicationDtoVoid? GetGuildApplications(string id, object? page = null, object? size = null, List<object>? sort = null);
    ApiResponse<RootPageResponseGuildApplicationDtoVoid> GetGuildApplicationsWithHttpInfo(string id, object? page = null, object? size = null, List<object>? sort = null);

    RootPageResponseGuildLogDtoVoid? GetGuildLogs(string id, object? page = null, object? size = null, List<object>? sort = null);
    ApiResponse<RootPageResponseGuildLogDtoVoid> GetGuildLogsWithHttpInfo(string id, object? page = null, object? size = null, List<object>? sort = null);

    RootPageResponseGuildDtoVoid? GetGuilds(object? page = null, object? size = null, List<object>? sort = null);
    ApiResponse<RootPageResponseGuildDtoVoid> GetGuildsWithHttpInfo(object? page = null, object? size = null, List<object>? sort = null);

    RootVoid? HandleGuildApplication(string id, string playerUid, bool accept);
    ApiResponse<RootVoid> HandleGuildApplicationWithHttpInfo(string id, string playerUid, bool accept);

    RootVoid? JoinGuild(string id);
    ApiResponse<RootVoid> JoinGuildWithHttpInfo(string id);

    RootVoid? KickGuildMember(string id, string playerUid);
    ApiResponse<RootVoid> KickGuildMemberWithHttpInfo(string id, string playerUid);

    RootVoid? LeaveGuild(string id);
    ApiResponse<RootVoid> LeaveGuildWithHttpInfo(string id);

    RootListResponseGuildMemberDtoVoid? ListGuildMembers(string id);
    ApiResponse<RootListResponseGuildMemberDtoVoid> ListGuildMembersWithHttpInfo(string id);

    RootListResponseGuildDtoGuildQueryMetaDto? QueryGuilds(string? name = null, string? country = null, string? joinApprovalType = null, int? limit = null);
    ApiResponse<RootListResponseGuildDtoGuildQueryMetaDto> QueryGuildsWithHttpInfo(string? name = null, string? country = null, string? joinApprovalType = null, int? limit = null);
}
