using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface ICouponApi : ICouponApiSync, IApiAccessor, ICouponApiAsync
{
}
