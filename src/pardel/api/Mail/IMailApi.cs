using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface IMailApi : IMailApiSync, IApiAccessor, IMailApiAsync
{
}
