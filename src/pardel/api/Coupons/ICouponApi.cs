using Tessik.Pardel.Client;

namespace Tessik.Pardel.Api;

public interface ICouponApi : ICouponApiSync, IApiAccessor, ICouponApiAsync
{
}
