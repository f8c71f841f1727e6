using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface IPlayerActionLogApi : IPlayerActionLogApiSync, IApiAccessor, IPlayerActionLogApiAsync
{
}
