/*
 * Registers three handlers that act on the caller's own row in the players table, found through
 * the UID from Backend.CallerUid. Reading goes through backend.Players, while updating and
 * blocking run SQL inside Database.Write. Blocked turns a block record into a 403 reply, or null
 * when there is none; the session check in SessionRoutes calls it too, so both reads refuse a
 * blocked player alike. None of the handlers creates the row, so a UID without one gets 404 from
 * the read, unless it is blocked, and from the update.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tessik.Standins.Backend.Storage;
using Tessik.Standins.Backend.Wire;
using static Tessik.Standins.Backend.Storage.BackendDatabase;

namespace Tessik.Standins.Backend.Routes;

/// <summary>The signed-in player: read, update (game data stored as the JSON text received) and block.</summary>
internal static class PlayerRoutes
{
    /// <summary>
    /// Pairs a JSON member with its column in players. The column is pasted into the SQL text, so
    /// entries must stay constants that name existing columns.
    /// </summary>
    private static readonly (string Member, string Column)[] TextMembers =
        [("name", "name"), ("country", "country"), ("device", "device"), ("clientVersion", "client_version")];

    public static void Map(RouteGroupBuilder group)
    {
        group.MapGet("/players", (HttpContext context, Backend backend) =>
        {
            var uid = Backend.CallerUid(context);
            var player = backend.Players.Find(uid);
            // Asked before the null test, so a block found for this UID wins over the 404.
            if (Blocked(backend, player, uid) is { } blocked)
                return blocked;
            return player is null ? Reply.NotFound("no such player") : Reply.Data(PlayerStore.ToWire(player));
        });

        group.MapPut("/players", async (HttpContext context, Backend backend) =>
        {
            var uid = Backend.CallerUid(context);
            // The pattern also fails on null, so an unread body gets the same 400 as an array or a
            // bare string.
            if (await RequestBody.ReadAsync(context.Request).ConfigureAwait(false) is not { ValueKind: JsonValueKind.Object } body)
                return Reply.BadRequest("the body must be a JSON object");
            var gameData = body.Member("gameData");
            // A missing gameData passes here, because null never matches the pattern, and the
            // stored data is then kept.
            if (gameData is { ValueKind: not JsonValueKind.Object })
                return Reply.BadRequest("gameData must be a JSON object");
            var player = backend.Database.Write((c, t) =>
            {
                foreach (var (member, column) in TextMembers)
                {
                    // A member left out keeps its column. A value that is not a string is stored
                    // as its raw JSON text, so the number 12 becomes "12".
                    if (body.Member(member) is { } value)
                    {
                        // The column name comes from the fixed list above, never from the request.
                        Execute(c, t, $"UPDATE players SET {column} = $value WHERE uid = $uid",
                            ("$value", value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText()), ("$uid", uid));
                    }
                }
                if (gameData is { } data)
                    Execute(c, t, "UPDATE players SET game_data = $data WHERE uid = $uid", ("$data", data.GetRawText()), ("$uid", uid));
                // Reads on the same transaction, so the reply shows the updates just made. For an
                // unknown UID the updates match no row and this gives null.
                return PlayerStore.Find(c, t, uid);
            });
            return player is null ? Reply.NotFound("no such player") : Reply.Data(PlayerStore.ToWire(player));
        });

        group.MapPost("/players/block-access", async (HttpContext context, Backend backend) =>
        {
            var uid = Backend.CallerUid(context);
            var body = await RequestBody.ReadAsync(context.Request).ConfigureAwait(false);
            var reason = body?.String("reason") ?? "";
            // A repeated call overwrites both the reason and the time. Without a reason in the
            // body, an empty string is stored rather than NULL.
            backend.Database.Write((c, t) => Execute(c, t,
                "UPDATE players SET blocked_reason = $reason, blocked_at = $now WHERE uid = $uid",
                ("$reason", reason), ("$now", backend.Clock.NowMs), ("$uid", uid)));
            backend.Log($"Player blocked at its own request: {uid}");
            return Reply.Empty();
        });
    }

    /// <summary>403 with the bare block record {playerUid, deviceId, reason, createdAt, expiresAt}, outside the envelope.</summary>
    public static Reply? Blocked(Backend backend, PlayerStore.Player? player, string uid) =>
        backend.BlockOf(player, uid) is { } block
            ? Reply.Bare(StatusCodes.Status403Forbidden, new JsonObject
            {
                ["playerUid"] = uid,
                ["deviceId"] = null,
                ["reason"] = block.Reason,
                ["createdAt"] = block.CreatedAt,
                ["expiresAt"] = null,
            })
            : null;
}
