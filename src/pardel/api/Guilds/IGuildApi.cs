using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface IGuildApi : IGuildApiSync, IApiAccessor, IGuildApiAsync
{
}
