using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface IAppVersionApi : IAppVersionApiSync, IApiAccessor, IAppVersionApiAsync
{
}
