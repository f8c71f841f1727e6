using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface IAppFileApi : IAppFileApiSync, IApiAccessor, IAppFileApiAsync
{
}
