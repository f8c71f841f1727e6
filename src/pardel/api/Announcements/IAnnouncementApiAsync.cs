/*
 * Lets a caller depend on the asynchronous announcement calls alone, each with a cancellation
 * token.
 */
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="AnnouncementApi"/>.</summary>
public interface IAnnouncementApiAsync : IApiAccessor
{
    /// <summary>
    /// Gives only the data of the response, null when there is none.
    /// </summary>
    Task<RootAnnouncementDto?> GetAnnouncementAsync(string id, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootAnnouncementDto>> GetAnnouncementWithHttpInfoAsync(string id, CancellationToken cancellationToken = default);

    /// <summary>
    /// Both filters are optional, and a null one is not sent.
    /// </summary>
    Task<RootListResponseAnnouncementDtoVoid?> GetAnnouncementsAsync(object? startKey = null, object? limit = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponseAnnouncementDtoVoid>> GetAnnouncementsWithHttpInfoAsync(object? startKey = null, object? limit = null, CancellationToken cancellationToken = default);
}
