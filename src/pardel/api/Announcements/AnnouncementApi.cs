/*
 * Reads announcements from the backend, one by id or a list. Each operation has four forms,
 * synchronous or asynchronous, with the whole response or only its data. The plain forms call the
 * WithHttpInfo forms, which pass a request description to Send or SendAsync of the base class. One
 * private method per operation builds that description, so a change to a path or parameter is made
 * once for all four.
 */
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>Announcements that the backend publishes for every player.</summary>
public sealed class AnnouncementApi : ResourceApi, IDisposable, IAnnouncementApi, IAnnouncementApiSync, IApiAccessor, IAnnouncementApiAsync
{
    public AnnouncementApi()
    {
    }

    public AnnouncementApi(string? basePath)
        : base(basePath)
    {
    }

    public AnnouncementApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    public AnnouncementApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    /// <summary>
    /// Keeps only the data, which may be null; use the WithHttpInfo form when the response itself
    /// matters.
    /// </summary>
    public RootAnnouncementDto? GetAnnouncement(string id) => GetAnnouncementWithHttpInfo(id).Data;

    public ApiResponse<RootAnnouncementDto> GetAnnouncementWithHttpInfo(string id) => Send<RootAnnouncementDto>(GetAnnouncementRequest(id));

    public async Task<RootAnnouncementDto?> GetAnnouncementAsync(string id, CancellationToken cancellationToken = default) =>
        (await GetAnnouncementWithHttpInfoAsync(id, cancellationToken)).Data;

    /// <summary>
    /// The description goes over as a function, so a null id is reported when SendAsync runs it,
    /// not while this argument is made.
    /// </summary>
    public Task<ApiResponse<RootAnnouncementDto>> GetAnnouncementWithHttpInfoAsync(string id, CancellationToken cancellationToken = default) =>
        SendAsync<RootAnnouncementDto>(() => GetAnnouncementRequest(id), cancellationToken);

    /// <summary>
    /// A null id ends in an ApiException with code 400. The name given to PathParameter must match
    /// the placeholder in the path.
    /// </summary>
    private static ApiRequest GetAnnouncementRequest(string id) =>
        new ApiRequest("AnnouncementApi", "GetAnnouncement", "GET", "/v1/announcements/{id}")
            .Require(id, "id")
            .PathParameter("id", id);

    public RootListResponseAnnouncementDtoVoid? GetAnnouncements(object? startKey = null, object? limit = null) => GetAnnouncementsWithHttpInfo(startKey, limit).Data;

    public ApiResponse<RootListResponseAnnouncementDtoVoid> GetAnnouncementsWithHttpInfo(object? startKey = null, object? limit = null) => Send<RootListResponseAnnouncementDtoVoid>(GetAnnouncementsRequest(startKey, limit));

    public async Task<RootListResponseAnnouncementDtoVoid?> GetAnnouncementsAsync(object? startKey = null, object? limit = null, CancellationToken cancellationToken = default) =>
        (await GetAnnouncementsWithHttpInfoAsync(startKey, limit, cancellationToken)).Data;

    public Task<ApiResponse<RootListResponseAnnouncementDtoVoid>> GetAnnouncementsWithHttpInfoAsync(object? startKey = null, object? limit = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponseAnnouncementDtoVoid>(() => GetAnnouncementsRequest(startKey, limit), cancellationToken);

    /// <summary>
    /// Null values are left out: with only a limit given, the query has no startKey.
    /// </summary>
    private static ApiRequest GetAnnouncementsRequest(object? startKey = null, object? limit = null) =>
        new ApiRequest("AnnouncementApi", "GetAnnouncements", "GET", "/v1/announcements")
            .Query("startKey", startKey)
            .Query("limit", limit);
}
