using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>Guilds: their members, applications, logs and contributions.</summary>
public sealed class GuildApi : ResourceApi, IDisposable, IGuildApi, IGuildApiSync, IApiAccessor, IGuildApiAsync
{
    public GuildApi()
    {
    }

    public GuildApi(string? basePath)
        : base(basePath)
    {
    }

    public GuildApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    public GuildApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    public RootVoid? ContributeGuild(string id, int? contribution) => ContributeGuildWithHttpInfo(id, contribution).Data;

    public ApiResponse<RootVoid> ContributeGuildWithHttpInfo(string id, int? contribution) => Send<RootVoid>(ContributeGuildRequest(id, contribution));

    public async Task<RootVoid?> ContributeGuildAsync(string id, int? contribution, CancellationToken cancellationToken = default) =>
        (await ContributeGuildWithHttpInfoAsync(id, contribution, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> ContributeGuildWithHttpInfoAsync(string id, int? contribution, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => ContributeGuildRequest(id, contribution), cancellationToken);

    private static ApiRequest ContributeGuildRequest(string id, int? contribution) =>
        new ApiRequest("GuildApi", "ContributeGuild", "POST", "/v1/guilds/{id}/contribute")
            .Require(id, "id")
            .Require(contribution, "contribution")
            .PathParameter("id", id)
            .Query("contribution", contribution)
            .Bearer();

    public RootGuildDto? CreateGuild(CreateGuildReqDto createGuildReqDto) => CreateGuildWithHttpInfo(createGuildReqDto).Data;

    public ApiResponse<RootGuildDto> CreateGuildWithHttpInfo(CreateGuildReqDto createGuildReqDto) => Send<RootGuildDto>(CreateGuildRequest(createGuildReqDto));

    public async Task<RootGuildDto?> CreateGuildAsync(CreateGuildReqDto createGuildReqDto, CancellationToken cancellationToken = default) =>
        (await CreateGuildWithHttpInfoAsync(createGuildReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootGuildDto>> CreateGuildWithHttpInfoAsync(CreateGuildReqDto createGuildReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootGuildDto>(() => CreateGuildRequest(createGuildReqDto), cancellationToken);

    private static ApiRequest CreateGuildRequest(CreateGuildReqDto createGuildReqDto) =>
        new ApiRequest("GuildApi", "CreateGuild", "POST", "/v1/guilds")
            .Require(createGuildReqDto, "createGuildReqDto")
            .Body(createGuildReqDto)
            .Bearer();

    public RootVoid? DeleteGuild(string id) => DeleteGuildWithHttpInfo(id).Data;

    public ApiResponse<RootVoid> DeleteGuildWithHttpInfo(string id) => Send<RootVoid>(DeleteGuildRequest(id));

    public async Task<RootVoid?> DeleteGuildAsync(string id, CancellationToken cancellationToken = default) =>
        (await DeleteGuildWithHttpInfoAsync(id, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> DeleteGuildWithHttpInfoAsync(string id, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => DeleteGuildRequest(id), cancellationToken);

    private static ApiRequest DeleteGuildRequest(string id) =>
        new ApiRequest("GuildApi", "DeleteGuild", "DELETE", "/v1/guilds/{id}")
            .Require(id, "id")
            .PathParameter("id", id)
            .Bearer();

    public RootGuildDto? EditGuild(string id, EditGuildReqDto editGuildReqDto) => EditGuildWithHttpInfo(id, editGuildReqDto).Data;

    public ApiResponse<RootGuildDto> EditGuildWithHttpInfo(string id, EditGuildReqDto editGuildReqDto) => Send<RootGuildDto>(EditGuildRequest(id, editGuildReqDto));

    public async Task<RootGuildDto?> EditGuildAsync(string id, EditGuildReqDto editGuildReqDto, CancellationToken cancellationToken = default) =>
        (await EditGuildWithHttpInfoAsync(id, editGuildReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootGuildDto>> EditGuildWithHttpInfoAsync(string id, EditGuildReqDto editGuildReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootGuildDto>(() => EditGuildRequest(id, editGuildReqDto), cancellationToken);

    private static ApiRequest EditGuildRequest(string id, EditGuildReqDto editGuildReqDto) =>
        new ApiRequest("GuildApi", "EditGuild", "PUT", "/v1/guilds/{id}")
            .Require(id, "id")
            .Require(editGuildReqDto, "editGuildReqDto")
            .PathParameter("id", id)
            .Body(editGuildReqDto)
            .Bearer();

    public RootGuildMemberDto? EditGuildMemberRole(string id, string playerUid, string role) => EditGuildMemberRoleWithHttpInfo(id, playerUid, role).Data;

    public ApiResponse<RootGuildMemberDto> EditGuildMemberRoleWithHttpInfo(string id, string playerUid, string role) => Send<RootGuildMemberDto>(EditGuildMemberRoleRequest(id, playerUid, role));

    public async Task<RootGuildMemberDto?> EditGuildMemberRoleAsync(string id, string playerUid, string role, CancellationToken cancellationToken = default) =>
        (await EditGuildMemberRoleWithHttpInfoAsync(id, playerUid, role, cancellationToken)).Data;

    public Task<ApiResponse<RootGuildMemberDto>> EditGuildMemberRoleWithHttpInfoAsync(string id, string playerUid, string role, CancellationToken cancellationToken = default) =>
        SendAsync<RootGuildMemberDto>(() => EditGuildMemberRoleRequest(id, playerUid, role), cancellationToken);

    private static ApiRequest EditGuildMemberRoleRequest(string id, string playerUid, string role) =>
        new ApiRequest("GuildApi", "EditGuildMemberRole", "PUT", "/v1/guilds/{id}/members/{playerUid}/edit-role")
            .Require(id, "id")
            .Require(playerUid, "playerUid")
            .Require(role, "role")
            .PathParameter("id", id)
            .PathParameter("playerUid", playerUid)
            .Query("role", role)
            .Bearer();

    public RootGuildDto? GetGuild(string id) => GetGuildWithHttpInfo(id).Data;

    public ApiResponse<RootGuildDto> GetGuildWithHttpInfo(string id) => Send<RootGuildDto>(GetGuildRequest(id));

    public async Task<RootGuildDto?> GetGuildAsync(string id, CancellationToken cancellationToken = default) =>
        (await GetGuildWithHttpInfoAsync(id, cancellationToken)).Data;

    public Task<ApiResponse<RootGuildDto>> GetGuildWithHttpInfoAsync(string id, CancellationToken cancellationToken = default) =>
        SendAsync<RootGuildDto>(() => GetGuildRequest(id), cancellationToken);

    private static ApiRequest GetGuildRequest(string id) =>
        new ApiRequest("GuildApi", "GetGuild", "GET", "/v1/guilds/{id}")
            .Require(id, "id")
            .PathParameter("id", id)
            .Bearer();

    public RootPageResponseGuildApplicationDtoVoid? GetGuildApplications(string id, object? page = null, object? size = null, List<object>? sort = null) => GetGuildApplicationsWithHttpInfo(id, page, size, sort).Data;

    public ApiResponse<RootPageResponseGuildApplicationDtoVoid> GetGuildApplicationsWithHttpInfo(string id, object? page = null, object? size = null, List<object>? sort = null) => Send<RootPageResponseGuildApplicationDtoVoid>(GetGuildApplicationsRequest(id, page, size, sort));

    public async Task<RootPageResponseGuildApplicationDtoVoid?> GetGuildApplicationsAsync(string id, object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default) =>
        (await GetGuildApplicationsWithHttpInfoAsync(id, page, size, sort, cancellationToken)).Data;

    public Task<ApiResponse<RootPageResponseGuildApplicationDtoVoid>> GetGuildApplicationsWithHttpInfoAsync(string id, object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootPageResponseGuildApplicationDtoVoid>(() => GetGuildApplicationsRequest(id, page, size, sort), cancellationToken);

    private static ApiRequest GetGuildApplicationsRequest(string id, object? page = null, object? size = null, List<object>? sort = null) =>
        new ApiRequest("GuildApi", "GetGuildApplications", "GET", "/v1/guilds/{id}/applications")
            .Require(id, "id")
            .PathParameter("id", id)
            .Paged(page, size, sort)
            .Bearer();

    public RootPageResponseGuildLogDtoVoid? GetGuildLogs(string id, object? page = null, object? size = null, List<object>? sort = null) => GetGuildLogsWithHttpInfo(id, page, size, sort).Data;

    public ApiResponse<RootPageResponseGuildLogDtoVoid> GetGuildLogsWithHttpInfo(string id, object? page = null, object? size = null, List<object>? sort = null) => Send<RootPageResponseGuildLogDtoVoid>(GetGuildLogsRequest(id, page, size, sort));

    public async Task<RootPageResponseGuildLogDtoVoid?> GetGuildLogsAsync(string id, object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default) =>
        (await GetGuildLogsWithHttpInfoAsync(id, page, size, sort, cancellationToken)).Data;

    public Task<ApiResponse<RootPageResponseGuildLogDtoVoid>> GetGuildLogsWithHttpInfoAsync(string id, object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootPageResponseGuildLogDtoVoid>(() => GetGuildLogsRequest(id, page, size, sort), cancellationToken);

    private static ApiRequest GetGuildLogsRequest(string id, object? page = null, object? size = null, List<object>? sort = null) =>
        new ApiRequest("GuildApi", "GetGuildLogs", "GET", "/v1/guilds/{id}/logs")
            .Require(id, "id")
            .PathParameter("id", id)
            .Paged(page, size, sort)
            .Bearer();

    public RootPageResponseGuildDtoVoid? GetGuilds(object? page = null, object? size = null, List<object>? sort = null) => GetGuildsWithHttpInfo(page, size, sort).Data;

    public ApiResponse<RootPageResponseGuildDtoVoid> GetGuildsWithHttpInfo(object? page = null, object? size = null, List<object>? sort = null) => Send<RootPageResponseGuildDtoVoid>(GetGuildsRequest(page, size, sort));

    public async Task<RootPageResponseGuildDtoVoid?> GetGuildsAsync(object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default) =>
        (await GetGuildsWithHttpInfoAsync(page, size, sort, cancellationToken)).Data;

    public Task<ApiResponse<RootPageResponseGuildDtoVoid>> GetGuildsWithHttpInfoAsync(object? page = null, object? size = null, List<object>? sort = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootPageResponseGuildDtoVoid>(() => GetGuildsRequest(page, size, sort), cancellationToken);

    private static ApiRequest GetGuildsRequest(object? page = null, object? size = null, List<object>? sort = null) =>
        new ApiRequest("GuildApi", "GetGuilds", "GET", "/v1/guilds")
            .Paged(page, size, sort)
            .Bearer();

    public RootVoid? HandleGuildApplication(string id, string playerUid, bool accept) => HandleGuildApplicationWithHttpInfo(id, playerUid, accept).Data;

    public ApiResponse<RootVoid> HandleGuildApplicationWithHttpInfo(string id, string playerUid, bool accept) => Send<RootVoid>(HandleGuildApplicationRequest(id, playerUid, accept));

    public async Task<RootVoid?> HandleGuildApplicationAsync(string id, string playerUid, bool accept, CancellationToken cancellationToken = default) =>
        (await HandleGuildApplicationWithHttpInfoAsync(id, playerUid, accept, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> HandleGuildApplicationWithHttpInfoAsync(string id, string playerUid, bool accept, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => HandleGuildApplicationRequest(id, playerUid, accept), cancellationToken);

    private static ApiRequest HandleGuildApplicationRequest(string id, string playerUid, bool accept) =>
        new ApiRequest("GuildApi", "HandleGuildApplication", "POST", "/v1/guilds/{id}/applications/{playerUid}")
            .Require(id, "id")
            .Require(playerUid, "playerUid")
            .PathParameter("id", id)
            .PathParameter("playerUid", playerUid)
            .Query("accept", accept)
            .Bearer();

    public RootVoid? JoinGuild(string id) => JoinGuildWithHttpInfo(id).Data;

    public ApiResponse<RootVoid> JoinGuildWithHttpInfo(string id) => Send<RootVoid>(JoinGuildRequest(id));

    public async Task<RootVoid?> JoinGuildAsync(string id, CancellationToken cancellationToken = default) =>
        (await JoinGuildWithHttpInfoAsync(id, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> JoinGuildWithHttpInfoAsync(string id, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => JoinGuildRequest(id), cancellationToken);

    private static ApiRequest JoinGuildRequest(string id) =>
        new ApiRequest("GuildApi", "JoinGuild", "POST", "/v1/guilds/{id}/join")
            .Require(id, "id")
            .PathParameter("id", id)
            .Bearer();

    public RootVoid? KickGuildMember(string id, string playerUid) => KickGuildMemberWithHttpInfo(id, playerUid).Data;

    public ApiResponse<RootVoid> KickGuildMemberWithHttpInfo(string id, string playerUid) => Send<RootVoid>(KickGuildMemberRequest(id, playerUid));

    public async Task<RootVoid?> KickGuildMemberAsync(string id, string playerUid, CancellationToken cancellationToken = default) =>
        (await KickGuildMemberWithHttpInfoAsync(id, playerUid, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> KickGuildMemberWithHttpInfoAsync(string id, string playerUid, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => KickGuildMemberRequest(id, playerUid), cancellationToken);

    private static ApiRequest KickGuildMemberRequest(string id, string playerUid) =>
        new ApiRequest("GuildApi", "KickGuildMember", "DELETE", "/v1/guilds/{id}/members/{playerUid}")
            .Require(id, "id")
            .Require(playerUid, "playerUid")
            .PathParameter("id", id)
            .PathParameter("playerUid", playerUid)
            .Bearer();

    public RootVoid? LeaveGuild(string id) => LeaveGuildWithHttpInfo(id).Data;

    public ApiResponse<RootVoid> LeaveGuildWithHttpInfo(string id) => Send<RootVoid>(LeaveGuildRequest(id));

    public async Task<RootVoid?> LeaveGuildAsync(string id, CancellationToken cancellationToken = default) =>
        (await LeaveGuildWithHttpInfoAsync(id, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> LeaveGuildWithHttpInfoAsync(string id, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => LeaveGuildRequest(id), cancellationToken);

    private static ApiRequest LeaveGuildRequest(string id) =>
        new ApiRequest("GuildApi", "LeaveGuild", "POST", "/v1/guilds/{id}/leave")
            .Require(id, "id")
            .PathParameter("id", id)
            .Bearer();

    public RootListResponseGuildMemberDtoVoid? ListGuildMembers(string id) => ListGuildMembersWithHttpInfo(id).Data;

    public ApiResponse<RootListResponseGuildMemberDtoVoid> ListGuildMembersWithHttpInfo(string id) => Send<RootListResponseGuildMemberDtoVoid>(ListGuildMembersRequest(id));

    public async Task<RootListResponseGuildMemberDtoVoid?> ListGuildMembersAsync(string id, CancellationToken cancellationToken = default) =>
        (await ListGuildMembersWithHttpInfoAsync(id, cancellationToken)).Data;

    public Task<ApiResponse<RootListResponseGuildMemberDtoVoid>> ListGuildMembersWithHttpInfoAsync(string id, CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponseGuildMemberDtoVoid>(() => ListGuildMembersRequest(id), cancellationToken);

    private static ApiRequest ListGuildMembersRequest(string id) =>
        new ApiRequest("GuildApi", "ListGuildMembers", "GET", "/v1/guilds/{id}/members")
            .Require(id, "id")
            .PathParameter("id", id)
            .Bearer();

    public RootListResponseGuildDtoGuildQueryMetaDto? QueryGuilds(string? name = null, string? country = null, string? joinApprovalType = null, int? limit = null) => QueryGuildsWithHttpInfo(name, country, joinApprovalType, limit).Data;

    public ApiResponse<RootListResponseGuildDtoGuildQueryMetaDto> QueryGuildsWithHttpInfo(string? name = null, string? country = null, string? joinApprovalType = null, int? limit = null) => Send<RootListResponseGuildDtoGuildQueryMetaDto>(QueryGuildsRequest(name, country, joinApprovalType, limit));

    public async Task<RootListResponseGuildDtoGuildQueryMetaDto?> QueryGuildsAsync(string? name = null, string? country = null, string? joinApprovalType = null, int? limit = null, CancellationToken cancellationToken = default) =>
        (await QueryGuildsWithHttpInfoAsync(name, country, joinApprovalType, limit, cancellationToken)).Data;

    public Task<ApiResponse<RootListResponseGuildDtoGuildQueryMetaDto>> QueryGuildsWithHttpInfoAsync(string? name = null, string? country = null, string? joinApprovalType = null, int? limit = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponseGuildDtoGuildQueryMetaDto>(() => QueryGuildsRequest(name, country, joinApprovalType, limit), cancellationToken);

    private static ApiRequest QueryGuildsRequest(string? name = null, string? country = null, string? joinApprovalType = null, int? limit = null) =>
        new ApiRequest("GuildApi", "QueryGuilds", "GET", "/v1/guilds/query")
            .Query("name", name)
            .Query("country", country)
            .Query("joinApprovalType", joinApprovalType)
            .Query("limit", limit)
            .Bearer();
}
