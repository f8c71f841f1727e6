using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tessik.Standins.Backend.Wire;
using static Tessik.Standins.Backend.Storage.BackendDatabase;

namespace Tessik.Standins.Backend.Routes;

/// <summary>
/// POST /v1/coupons: a code (matched in upper case) used once per player. Its reward mail is in the
/// mailbox before the reply. Used already: 400; unknown or expired: 404.
/// </summary>
internal static class CouponRoutes
{
    public static void Map(RouteGroupBuilder group) => group.MapPost("/coupons", async (HttpContext context, Backend backend) =>
    {
        var uid = Backend.CallerUid(context);
        var body = await RequestBody.ReadAsync(context.Request).ConfigureAwait(false);
        // Only a used coupon answers 400, so a missing code is simply not found.
        var code = (body?.String("code") ?? "").Trim().ToUpperInvariant();
        var now = backend.Clock.Now;
        var nowMs = now.ToUnixTimeMilliseconds();
        return backend.Database.Write((c, t) =>
        {
            using var command = Command(c, t, "SELECT mail, expires_at, mail_expire_days FROM coupons WHERE code = $code", ("$code", code));
            using var reader = command.ExecuteReader();
            if (!reader.Read() || (!reader.IsDBNull(1) && reader.GetInt64(1) <= nowMs))
                return Reply.NotFound("no such coupon");
            var mail = reader.GetString(0);
            int? days = reader.IsDBNull(2) ? null : reader.GetInt32(2);
            reader.Close();
            var used = Execute(c, t, "INSERT OR IGNORE INTO coupon_uses (code, player_uid, used_at) VALUES ($code, $uid, $now)",
                ("$code", code), ("$uid", uid), ("$now", nowMs));
            if (used == 0)
                return Reply.BadRequest("the coupon was used already");
            using var document = JsonDocument.Parse(mail);
            MailRoutes.Insert(c, t, uid, MailJson.Normalise(document.RootElement), nowMs,
                days is > 0 ? now.AddDays(days.Value).ToUnixTimeMilliseconds() : null, senderUid: null, couponId: code);
            backend.Log($"Coupon {code} used by {uid}");
            return Reply.Empty();
        });
    }
    );
}
