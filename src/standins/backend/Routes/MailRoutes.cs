/*
 * Keeps each player's mails in the mails table and serves them as JSON. Reads go through Query,
 * which turns rows into wire objects, and Own narrows them to one unexpired mail of one player for
 * the single-mail, receive and send routes. Insert stores a mail as UNREAD within a transaction
 * the caller supplies, and the receive route moves it to RECEIVED once. Expiry is applied when
 * reading, by comparing with the clock; no row is deleted here.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;
using Tessik.Standins.Backend.Storage;
using Tessik.Standins.Backend.Wire;
using static Tessik.Standins.Backend.Storage.BackendDatabase;

namespace Tessik.Standins.Backend.Routes;

/// <summary>
/// The player's mailbox: the list, one mail, receiving a mail's attachments and mail sent to oneself. A
/// player sees only its own mails; an expired mail is gone.
/// </summary>
internal static class MailRoutes
{
    /// <summary>
    /// Query reads these by position, 0 for id to 9 for mail, so a change of order or number must
    /// be made there too.
    /// </summary>
    private const string Columns = "id, state, player_uid, sent_at, received_at, read_at, expires_at, sender_uid, coupon_id, mail";

    public static void Map(RouteGroupBuilder group)
    {
        // Newest first, with seq deciding between mails sent in the same millisecond. A mail whose
        // expires_at equals the current time is already left out.
        group.MapGet("/mails", (HttpContext context, Backend backend) =>
        {
            var uid = Backend.CallerUid(context);
            return Reply.List(backend.Database.Read(c => Query(c, null,
                $"SELECT {Columns} FROM mails WHERE player_uid = $uid AND (expires_at IS NULL OR expires_at > $now) ORDER BY sent_at DESC, seq DESC",
                ("$uid", uid), ("$now", backend.Clock.NowMs))));
        });

        group.MapGet("/mails/{mailId}", (string mailId, HttpContext context, Backend backend) =>
        {
            // An unknown id, an expired mail and another player's mail all give null, so the
            // caller cannot tell them apart.
            var mail = backend.Database.Read(c => Own(c, null, mailId, Backend.CallerUid(context), backend.Clock.NowMs));
            return mail is null ? Reply.NotFound("no such mail") : Reply.Data(mail);
        });

        group.MapPut("/mails/{mailId}/receive-attachment", (string mailId, HttpContext context, Backend backend) =>
        {
            var uid = Backend.CallerUid(context);
            var now = backend.Clock.NowMs;
            // The state and the receipt time change together, or not at all.
            return backend.Database.Write((c, t) =>
            {
                // Read inside the write transaction, so the state tested next belongs to the same
                // unit of work as the update.
                if (Own(c, t, mailId, uid, now) is not { } mail)
                    return Reply.NotFound("no such mail");
                if (mail["state"]!.GetValue<string>() == "RECEIVED")
                    return Reply.Conflict("the attachments were received already");
                // Filtering by id is enough, because Own has just matched the player and the
                // expiry. The reply carries no attachments; only the state and time are recorded.
                Execute(c, t, "UPDATE mails SET state = 'RECEIVED', received_at = $now WHERE id = $id", ("$now", now), ("$id", mailId));
                return Reply.Empty();
            });
        });

        group.MapPost("/players/{playerUid}/mails", async (string playerUid, HttpContext context, Backend backend) =>
        {
            var uid = Backend.CallerUid(context);
            if (playerUid != uid)
                return Reply.Forbidden("mail can be sent only to oneself");
            if (await RequestBody.ReadAsync(context.Request).ConfigureAwait(false) is not { ValueKind: JsonValueKind.Object } body
                || body.Member("mail") is not { ValueKind: JsonValueKind.Object } mail)
                return Reply.BadRequest("the body must hold a mail");
            // A missing, fractional or out-of-range number leaves days null, which means no
            // expiry; it is not rejected.
            int? days = body.Member("expireDaysAfter") is { ValueKind: JsonValueKind.Number } number && number.TryGetInt32(out var d) ? d : null;
            var now = backend.Clock.Now;
            // Zero and negative days also mean no expiry. A value of 7 gives the send time plus
            // 604,800,000 ms.
            long? expiresAt = days is > 0 ? now.AddDays(days.Value).ToUnixTimeMilliseconds() : null;
            return Reply.Data(backend.Database.Write((c, t) =>
            {
                var id = Insert(c, t, uid, MailJson.Normalise(mail), now.ToUnixTimeMilliseconds(), expiresAt, senderUid: uid, couponId: null);
                // Reads the new row back in the same transaction, so the reply has the same shape
                // as the other routes. Any expiry is at least a day ahead, so Own finds it.
                return Own(c, t, id, uid, now.ToUnixTimeMilliseconds());
            }));
        });
    }

    /// <summary>Puts an unread mail into a player's mailbox, inside the caller's transaction.</summary>
    public static string Insert(SqliteConnection connection, SqliteTransaction transaction, string playerUid, JsonObject mail, long sentAt, long? expiresAt, string? senderUid, string? couponId)
    {
        // The new id is returned so that the caller can read the mail back or refer to it. A null
        // expiresAt stores a mail that does not expire.
        var id = Guid.NewGuid().ToString("D");
        Execute(connection, transaction,
            """
            INSERT INTO mails (id, player_uid, state, mail, sent_at, expires_at, sender_uid, coupon_id)
            VALUES ($id, $uid, 'UNREAD', $mail, $sent, $expires, $sender, $coupon)
            """,
            ("$id", id), ("$uid", playerUid), ("$mail", mail.ToJsonString(Reply.WriteOptions)), ("$sent", sentAt), ("$expires", expiresAt),
            ("$sender", senderUid), ("$coupon", couponId));
        return id;
    }

    /// <summary>One unexpired mail of the player, or null.</summary>
    private static JsonObject? Own(SqliteConnection connection, SqliteTransaction? transaction, string mailId, string uid, long now) =>
        Query(connection, transaction,
            $"SELECT {Columns} FROM mails WHERE id = $id AND player_uid = $uid AND (expires_at IS NULL OR expires_at > $now)",
            ("$id", mailId), ("$uid", uid), ("$now", now)).FirstOrDefault() as JsonObject;

    /// <summary>
    /// The SQL must select Columns, in that order. No matching row gives an empty list, which Own
    /// turns into null.
    /// </summary>
    private static List<JsonNode?> Query(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string, object?)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        using var reader = command.ExecuteReader();
        var list = new List<JsonNode?>();
        while (reader.Read())
        {
            var json = new JsonObject
            {
                ["id"] = reader.GetString(0),
                ["state"] = reader.GetString(1),
                ["playerUid"] = reader.GetString(2),
                ["sentAt"] = reader.GetInt64(3),
            };
            // Null columns are left out of the JSON instead of being written as null.
            Optional(json, "receivedAt", PlayerStore.Number(reader, 4));
            Optional(json, "readAt", PlayerStore.Number(reader, 5));
            Optional(json, "expiresAt", PlayerStore.Number(reader, 6));
            if (PlayerStore.Text(reader, 7) is { } sender)
                json["senderUid"] = sender;
            if (PlayerStore.Text(reader, 8) is { } coupon)
                json["couponId"] = coupon;
            // The column holds the JSON text that Insert wrote, so it is embedded as JSON and not
            // as a quoted string.
            json["mail"] = Reply.Raw(reader.GetString(9));
            list.Add(json);
        }
        return list;
    }

    private static void Optional(JsonObject json, string name, long? value)
    {
        if (value is not null)
            json[name] = value;
    }
}
