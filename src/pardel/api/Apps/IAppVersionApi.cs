using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface IAppVersionApi : IAppVersionApiSync, IApiAccessor, IAppVersionApiAsync
{
}
