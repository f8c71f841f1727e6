using Tessik.Pardel.Client;
using Tessik.Pardel.Model;

namespace Tessik.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="CouponApi"/>.</summary>
public interface ICouponApiAsync : IApiAccessor
{
    Task<RootVoid?> UseCouponAsync(UseCouponReqDto useCouponReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> UseCouponWithHttpInfoAsync(UseCouponReqDto useCouponReqDto, CancellationToken cancellationToken = default);
}
