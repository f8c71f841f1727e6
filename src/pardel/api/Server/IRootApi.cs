using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface IRootApi : IRootApiSync, IApiAccessor, IRootApiAsync
{
}
