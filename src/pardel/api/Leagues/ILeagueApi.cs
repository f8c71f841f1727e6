using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface ILeagueApi : ILeagueApiSync, IApiAccessor, ILeagueApiAsync
{
}
