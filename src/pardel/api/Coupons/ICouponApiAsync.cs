using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="CouponApi"/>.</summary>
public interface ICouponApiAsync : IApiAccessor
{
    Task<RootVoid?> UseCouponAsync(UseCouponReqDto useCouponReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> UseCouponWithHttpInfoAsync(UseCouponReqDto useCouponReqDto, CancellationToken cancellationToken = default);
}
