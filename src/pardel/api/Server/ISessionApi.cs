using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface ISessionApi : ISessionApiSync, IApiAccessor, ISessionApiAsync
{
}
