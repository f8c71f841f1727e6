using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface IAppFileApi : IAppFileApiSync, IApiAccessor, IAppFileApiAsync
{
}
