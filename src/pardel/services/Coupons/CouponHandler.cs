using Tessik.Engine.Loop;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>
/// Redeems a coupon code; the backend delivers the reward as a mail, so the mailbox is reloaded.
/// Called directly, without retry or log: every refusal but 400 (500 included) reads as not found.
/// </summary>
public sealed class CouponHandler(MailManager mailManager)
{
    private readonly MailManager _mailManager = mailManager;

    public enum HandleResult
    {
        Success = 0,
        Failed_UsedCoupon = 1,
        Failed_NotFound = 2,
    }

    public async Task<HandleResult> Handle(string couponCode)
    {
        var api = await PardelApis.CouponApi;
        try
        {
            await api.UseCouponAsync(new UseCouponReqDto(couponCode.ToUpperInvariant()));
        }
        catch (ApiException exception)
        {
            return exception.ErrorCode == 400 ? HandleResult.Failed_UsedCoupon : HandleResult.Failed_NotFound;
        }
        _mailManager.FetchMails().Forget("The mailbox reload after a coupon");
        return HandleResult.Success;
    }
}
