/*
 * Keeps one session id per player in the session columns of the players row. POST overwrites the
 * id and its start time; GET compares the stored id with the one in the request header. GET tests
 * in a fixed order: block (403), maintenance (503), then replaced session (409).
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tessik.Standins.Backend.Wire;
using static Tessik.Standins.Backend.Storage.BackendDatabase;

namespace Tessik.Standins.Backend.Routes;

/// <summary>
/// The player's one live session. Opening a session replaces the earlier one, so a second game signed in
/// as the same player makes the first one's check fail with 409.
/// </summary>
internal static class SessionRoutes
{
    public const string SessionHeader = "X-PDL-Session-Id";

    public static void Map(RouteGroupBuilder group)
    {
        group.MapPost("/sessions", (HttpContext context, Backend backend) =>
        {
            var uid = Backend.CallerUid(context);
            // Sixteen random bytes give 32 lower-case hex digits; the check compares them as exact
            // text.
            var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            backend.Database.Write((c, t) => Execute(c, t,
                "UPDATE players SET session_id = $id, session_started_at = $now WHERE uid = $uid",
                ("$id", id), ("$now", backend.Clock.NowMs), ("$uid", uid)));
            backend.Log($"Session opened for {uid}");
            return Reply.Data(Session(uid, id));
        });

        group.MapGet("/sessions", (HttpContext context, Backend backend) =>
        {
            var uid = Backend.CallerUid(context);
            var player = backend.Players.Find(uid);
            if (PlayerRoutes.Blocked(backend, player, uid) is { } blocked)
                return blocked;
            // Maintenance stops sessions opened outside the window. With a window from 10:00 to
            // 12:00, a check at 11:00 gives 503 to a session opened at 09:50, while one opened at
            // 10:30 passes. A player with no start time gets 503.
            if (backend.Switches.Current.Maintenance is { } window && window.Holds(backend.Clock.Now)
                && !(player?.SessionStartedAt is { } started && window.Holds(DateTimeOffset.FromUnixTimeMilliseconds(started))))
                return Reply.Error(StatusCodes.Status503ServiceUnavailable, "maintenance", window.Message);
            // A missing header reads as an empty string, which matches no generated id and so ends
            // in 409.
            var asked = context.Request.Headers[SessionHeader].ToString();
            if (player?.SessionId is not { } current || asked != current)
                return Reply.Conflict("the session was replaced by a newer one");
            return Reply.Data(Session(uid, current));
        });
    }

    private static JsonObject Session(string uid, string id) => new() { ["playerUid"] = uid, ["sessionId"] = id };
}
