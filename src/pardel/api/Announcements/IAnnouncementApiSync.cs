using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="AnnouncementApi"/>; the HTTP facility refuses them all.</summary>
public interface IAnnouncementApiSync : IApiAccessor
{
    RootAnnouncementDto? GetAnnouncement(string id);
    ApiResponse<RootAnnouncementDto> GetAnnouncementWithHttpInfo(string id);

    RootListResponseAnnouncementDtoVoid? GetAnnouncements(object? startKey = null, object? limit = null);
    ApiResponse<RootListResponseAnnouncementDtoVoid> GetAnnouncementsWithHttpInfo(object? startKey = null, object? limit = null);
}
