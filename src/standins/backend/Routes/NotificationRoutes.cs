using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tessik.Standins.Backend.Wire;
using static Tessik.Standins.Backend.Storage.BackendDatabase;

namespace Tessik.Standins.Backend.Routes;

/// <summary>Push-device registration: kept per player, both calls idempotent. Nothing is ever pushed.</summary>
internal static class NotificationRoutes
{
    public static void Map(RouteGroupBuilder group)
    {
        group.MapPost("/notifications/register-device", (HttpContext context, Backend backend) =>
            Change(context, backend, "INSERT OR IGNORE INTO devices (player_uid, token) VALUES ($uid, $token)", "registered"));
        group.MapPost("/notifications/unregister-device", (HttpContext context, Backend backend) =>
            Change(context, backend, "DELETE FROM devices WHERE player_uid = $uid AND token = $token", "unregistered"));
    }

    private static async Task<IResult> Change(HttpContext context, Backend backend, string sql, string done)
    {
        var uid = Backend.CallerUid(context);
        var token = (await RequestBody.ReadAsync(context.Request).ConfigureAwait(false))?.String("token");
        if (string.IsNullOrEmpty(token))
            return Reply.BadRequest("a device token is required");
        backend.Database.Write((c, t) => Execute(c, t, sql, ("$uid", uid), ("$token", token)));
        // The device token is a push address, not a credential, but it stays out of the log all the same.
        backend.Log($"Push device {done} for {uid}");
        return Reply.Empty();
    }
}
