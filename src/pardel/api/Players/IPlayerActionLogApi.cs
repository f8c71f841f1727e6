using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface IPlayerActionLogApi : IPlayerActionLogApiSync, IApiAccessor, IPlayerActionLogApiAsync
{
}
