using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface IPlayerFileApi : IPlayerFileApiSync, IApiAccessor, IPlayerFileApiAsync
{
}
