using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>Coupon redemption for the signed-in player.</summary>
public sealed class CouponApi : ResourceApi, IDisposable, ICouponApi, ICouponApiSync, IApiAccessor, ICouponApiAsync
{
    public CouponApi()
    {
    }

    public CouponApi(string? basePath)
        : base(basePath)
    {
    }

    public CouponApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    public CouponApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    public RootVoid? UseCoupon(UseCouponReqDto useCouponReqDto) => UseCouponWithHttpInfo(useCouponReqDto).Data;

    public ApiResponse<RootVoid> UseCouponWithHttpInfo(UseCouponReqDto useCouponReqDto) => Send<RootVoid>(UseCouponRequest(useCouponReqDto));

    public async Task<RootVoid?> UseCouponAsync(UseCouponReqDto useCouponReqDto, CancellationToken cancellationToken = default) =>
        (await UseCouponWithHttpInfoAsync(useCouponReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> UseCouponWithHttpInfoAsync(UseCouponReqDto useCouponReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => UseCouponRequest(useCouponReqDto), cancellationToken);

    private static ApiRequest UseCouponRequest(UseCouponReqDto useCouponReqDto) =>
        new ApiRequest("CouponApi", "UseCoupon", "POST", "/v1/coupons")
            .Require(useCouponReqDto, "useCouponReqDto")
            .Body(useCouponReqDto)
            .Bearer();
}
