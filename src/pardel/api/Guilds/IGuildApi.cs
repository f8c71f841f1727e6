using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface IGuildApi : IGuildApiSync, IApiAccessor, IGuildApiAsync
{
}
