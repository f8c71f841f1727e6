using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface INotificationApi : INotificationApiSync, IApiAccessor, INotificationApiAsync
{
}
