using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface IPlayerApi : IPlayerApiSync, IApiAccessor, IPlayerApiAsync
{
}
