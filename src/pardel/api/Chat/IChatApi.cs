using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface IChatApi : IChatApiSync, IApiAccessor, IChatApiAsync
{
}
