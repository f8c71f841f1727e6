using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface IMailApi : IMailApiSync, IApiAccessor, IMailApiAsync
{
}
