using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface ILeagueApi : ILeagueApiSync, IApiAccessor, ILeagueApiAsync
{
}
