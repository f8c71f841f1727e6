using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface IChatApi : IChatApiSync, IApiAccessor, IChatApiAsync
{
}
