using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="CouponApi"/>; the HTTP facility refuses them all.</summary>
public interface ICouponApiSync : IApiAccessor
{
    RootVoid? UseCoupon(UseCouponReqDto useCouponReqDto);
    ApiResponse<RootVoid> UseCouponWithHttpInfo(UseCouponReqDto useCouponReqDto);
}
