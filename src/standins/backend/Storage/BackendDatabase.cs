/*
 * Gives the stores, seeds and routes their access to SQLite. The constructor switches on WAL and
 * creates the missing tables, so an instance is ready for use once built. Read and Write open a
 * connection for the one call and hand it to a delegate; Write adds a transaction. Inside the
 * delegate, callers use the static helpers Command, Execute and Scalar, passing on the connection
 * and transaction they were given, so that several statements commit or fail together.
 */
using Microsoft.Data.Sqlite;

namespace Tessik.Standins.Backend.Storage;

/// <summary>
/// The server's SQLite file in WAL mode. Every change runs in one transaction, and every statement takes
/// its values as parameters.
/// </summary>
internal sealed class BackendDatabase : IDisposable
{
    private readonly string _connectionString;

    public BackendDatabase(string path)
    {
        Path = path;
        // With pooling on, disposing a connection hands it back for reuse, which keeps opening one
        // per call cheap.
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        using var connection = Open();
        // Must run before the transaction begins, because SQLite cannot switch to WAL inside one.
        Execute(connection, null, "PRAGMA journal_mode=WAL;");
        using var transaction = connection.BeginTransaction();
        // Runs at every start, so the statements must be harmless when repeated. One transaction
        // covers them all: a failing statement leaves none of the new tables behind.
        foreach (var statement in Schema.Concat(LeagueSeed.Schema))
            Execute(connection, transaction, statement);
        transaction.Commit();
    }

    public string Path { get; }


    /// <summary>
    /// The connection closes when the delegate returns, so the delegate must finish its reading and
    /// return plain values, not an open reader or a lazy query.
    /// </summary>
    public T Read<T>(Func<SqliteConnection, T> read)
    {
        using var connection = Open();
        return read(connection);
    }

    /// <summary>Runs <paramref name="write"/> in one transaction; it is committed only when it returns.</summary>
    public T Write<T>(Func<SqliteConnection, SqliteTransaction, T> write)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        // If the delegate throws, Commit is skipped and disposing the transaction rolls everything
        // back; the exception goes on to the caller.
        var result = write(connection, transaction);
        transaction.Commit();
        return result;
    }

    /// <summary>
    /// Adapts a delegate without a result to the generic overload; the 0 is a dummy that is
    /// dropped.
    /// </summary>
    public void Write(Action<SqliteConnection, SqliteTransaction> write) =>
        Write((c, t) =>
        {
            write(c, t);
            return 0;
        });

    /// <summary>
    /// The caller disposes the command. While a transaction is open on the connection it must be
    /// passed here, or the provider refuses to run the command.
    /// </summary>
    public static SqliteCommand Command(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        // A null value is bound as DBNull, so it is stored as SQL NULL; a plain null would count
        // as a parameter without a value.
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    /// <summary>
    /// Returns the number of rows changed. PlayerStore.Ensure relies on this to tell a new row (1)
    /// from an ignored insert (0).
    /// </summary>
    public static int Execute(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives null both when no row matches and when the first column is NULL, so callers cannot
    /// tell these apart.
    /// </summary>
    public static object? Scalar(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    /// <summary>
    /// Null means the key was never set. BackendSeed.LoadMissing takes that to mean a part of the
    /// seed is still to be loaded.
    /// </summary>
    public string? GetSetting(string key) =>
        Read(c => Scalar(c, null, "SELECT value FROM meta WHERE key = $key", ("$key", key)) as string);

    /// <summary>
    /// Inserts the key or replaces its value. It works in the caller's transaction, so a seeded
    /// mark commits together with the rows it vouches for.
    /// </summary>
    public static void SetSetting(SqliteConnection connection, SqliteTransaction transaction, string key, string value) =>
        Execute(connection, transaction, "INSERT INTO meta (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value",
            ("$key", key), ("$value", value));

    /// <summary>
    /// Pooled connections keep the file open after use; this closes them. It clears the pools of
    /// the whole process, not just those of this database.
    /// </summary>
    public void Dispose() => SqliteConnection.ClearAllPools();

    /// <summary>
    /// The caller owns the connection and must dispose it.
    /// </summary>
    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }

    /// <summary>
    /// IF NOT EXISTS skips a table that is already there, so a column added to a statement here
    /// does not reach an existing database. In players, the block and session columns are nullable,
    /// and NULL means not set.
    /// </summary>
    private static readonly string[] Schema =
    [
        "CREATE TABLE IF NOT EXISTS meta (key TEXT PRIMARY KEY, value TEXT NOT NULL)",
        """
        CREATE TABLE IF NOT EXISTS identity_users (
            uid TEXT PRIMARY KEY, display_name TEXT NOT NULL, is_anonymous INTEGER NOT NULL, created_at INTEGER NOT NULL)
        """,
        "CREATE TABLE IF NOT EXISTS identity_secrets (secret_hash TEXT PRIMARY KEY, uid TEXT NOT NULL)",
        """
        CREATE TABLE IF NOT EXISTS identity_credentials (
            provider_id TEXT NOT NULL, subject TEXT NOT NULL, uid TEXT NOT NULL, PRIMARY KEY (provider_id, subject))
        """,
        """
        CREATE TABLE IF NOT EXISTS players (
            uid TEXT PRIMARY KEY, name TEXT, country TEXT, device TEXT, client_version TEXT,
            game_data TEXT NOT NULL, created_at INTEGER NOT NULL,
            blocked_reason TEXT, blocked_at INTEGER,
            session_id TEXT, session_started_at INTEGER)
        """,
        "CREATE TABLE IF NOT EXISTS devices (player_uid TEXT NOT NULL, token TEXT NOT NULL, PRIMARY KEY (player_uid, token))",
        """
        CREATE TABLE IF NOT EXISTS announcements (
            id TEXT PRIMARY KEY, title TEXT, content TEXT, show_image INTEGER NOT NULL, is_active INTEGER NOT NULL,
            i18n_contents TEXT NOT NULL, starts_at INTEGER, ends_at INTEGER, created_at INTEGER NOT NULL, updated_at INTEGER NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS mails (
            seq INTEGER PRIMARY KEY AUTOINCREMENT, id TEXT NOT NULL UNIQUE, player_uid TEXT NOT NULL, state TEXT NOT NULL,
            mail TEXT NOT NULL, sent_at INTEGER NOT NULL, received_at INTEGER, read_at INTEGER, expires_at INTEGER,
            sender_uid TEXT, coupon_id TEXT)
        """,
        "CREATE INDEX IF NOT EXISTS mails_by_player ON mails (player_uid, sent_at)",
        """
        CREATE TABLE IF NOT EXISTS coupons (
            code TEXT PRIMARY KEY, mail TEXT NOT NULL, expires_at INTEGER, mail_expire_days INTEGER)
        """,
        """
        CREATE TABLE IF NOT EXISTS coupon_uses (
            code TEXT NOT NULL, player_uid TEXT NOT NULL, used_at INTEGER NOT NULL, PRIMARY KEY (code, player_uid))
        """,
        """
        CREATE TABLE IF NOT EXISTS leaderboards (
            id TEXT PRIMARY KEY, name TEXT NOT NULL, type TEXT NOT NULL, participant_type TEXT NOT NULL,
            is_active INTEGER NOT NULL, reset_rule TEXT NOT NULL, first_period_starts_at INTEGER NOT NULL,
            period_ms INTEGER NOT NULL, created_at INTEGER NOT NULL, updated_at INTEGER NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS leaderboard_bots (
            leaderboard_id TEXT NOT NULL, bot_id TEXT NOT NULL, score REAL NOT NULL, position INTEGER NOT NULL,
            PRIMARY KEY (leaderboard_id, bot_id))
        """,
        """
        CREATE TABLE IF NOT EXISTS leaderboard_records (
            leaderboard_id TEXT NOT NULL, period_id TEXT NOT NULL, participant_id TEXT NOT NULL,
            score REAL NOT NULL, posted_seq INTEGER NOT NULL, is_bot INTEGER NOT NULL,
            PRIMARY KEY (leaderboard_id, period_id, participant_id))
        """,
    ];
}
