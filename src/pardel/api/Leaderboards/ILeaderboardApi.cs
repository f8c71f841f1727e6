using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface ILeaderboardApi : ILeaderboardApiSync, IApiAccessor, ILeaderboardApiAsync
{
}
