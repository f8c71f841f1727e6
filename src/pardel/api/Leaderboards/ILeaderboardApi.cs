using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface ILeaderboardApi : ILeaderboardApiSync, IApiAccessor, ILeaderboardApiAsync
{
}
