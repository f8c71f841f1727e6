/*
 * Creates, reads and serialises rows of the players table. Ensure has to run before a player can
 * be found or updated, since the routes' UPDATE statements change nothing without a row. Find
 * comes in two forms: one opens its own connection, the other joins a caller's transaction. ToWire
 * shapes the result for the client and leaves out block and session data.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using static Tessik.Standins.Backend.Storage.BackendDatabase;

namespace Tessik.Standins.Backend.Storage;

/// <summary>The backend's players, keyed by the identity service's UID. A player row appears on the first authenticated request.</summary>
internal sealed class PlayerStore(BackendDatabase database, ServerClock clock, Action<string> log)
{
    /// <summary>
    /// Null in an optional member mirrors NULL in its column. GameData is JSON text, and both times
    /// are epoch milliseconds.
    /// </summary>
    public sealed record Player(string Uid, string? Name, string? Country, string? Device, string? ClientVersion, string GameData, string? BlockedReason, long? BlockedAt, string? SessionId, long? SessionStartedAt);

    /// <summary>Makes the player's row when it has none.</summary>
    public void Ensure(string uid)
    {
        // The cheap read comes first, so a known player costs no write transaction.
        if (database.Read(c => Scalar(c, null, "SELECT 1 FROM players WHERE uid = $uid", ("$uid", uid))) is not null)
            return;
        // Another request may add the row between the read and this insert. OR IGNORE then changes
        // 0 rows instead of failing, and the creation is logged once.
        var made = database.Write((c, t) => Execute(c, t,
            "INSERT OR IGNORE INTO players (uid, game_data, created_at) VALUES ($uid, '{}', $now)",
            ("$uid", uid), ("$now", clock.NowMs)));
        if (made > 0)
            log($"Player created: {uid}");
    }

    public Player? Find(string uid) => database.Read(c => Find(c, null, uid));

    /// <summary>
    /// Given the transaction of a running Write, this sees that transaction's own uncommitted
    /// changes.
    /// </summary>
    public static Player? Find(SqliteConnection connection, SqliteTransaction? transaction, string uid)
    {
        using var command = Command(connection, transaction,
            "SELECT uid, name, country, device, client_version, game_data, blocked_reason, blocked_at, session_id, session_started_at FROM players WHERE uid = $uid",
            ("$uid", uid));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        // Columns are read by position, so this order must follow the SELECT list.
        return new Player(reader.GetString(0), Text(reader, 1), Text(reader, 2), Text(reader, 3), Text(reader, 4), reader.GetString(5),
            Text(reader, 6), Number(reader, 7), Text(reader, 8), Number(reader, 9));
    }

    /// <summary>{uid, name, gameData, ...}: the player as the owner reads it.</summary>
    public static JsonObject ToWire(Player player)
    {
        // The name is sent even when null, whereas country, device and clientVersion are left out
        // when unset.
        var json = new JsonObject
        {
            ["uid"] = player.Uid,
            ["name"] = player.Name,
            ["gameData"] = Wire.Reply.Raw(player.GameData),
        };
        if (player.Country is not null)
            json["country"] = player.Country;
        if (player.Device is not null)
            json["device"] = player.Device;
        if (player.ClientVersion is not null)
            json["clientVersion"] = player.ClientVersion;
        return json;
    }

    /// <summary>
    /// GetString throws on NULL, hence the test first; Number does the same for integers.
    /// </summary>
    public static string? Text(SqliteDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetString(column);

    public static long? Number(SqliteDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetInt64(column);
}
