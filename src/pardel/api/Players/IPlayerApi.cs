using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface IPlayerApi : IPlayerApiSync, IApiAccessor, IPlayerApiAsync
{
}
