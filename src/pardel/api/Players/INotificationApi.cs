using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface INotificationApi : INotificationApiSync, IApiAccessor, INotificationApiAsync
{
}
