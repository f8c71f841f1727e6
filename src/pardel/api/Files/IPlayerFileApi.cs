using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface IPlayerFileApi : IPlayerFileApiSync, IApiAccessor, IPlayerFileApiAsync
{
}
