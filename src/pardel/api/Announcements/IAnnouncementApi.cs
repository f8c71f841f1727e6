using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface IAnnouncementApi : IAnnouncementApiSync, IApiAccessor, IAnnouncementApiAsync
{
}
