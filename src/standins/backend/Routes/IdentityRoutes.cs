/*
 * Keeps users in three tables: the users, their outside credentials and the hashes of their
 * refresh secrets. Anonymous creation and sign-in return a new refresh secret in plain text; the
 * client sends it back to link a credential, fetch an ID token or delete the user, and
 * Authenticate checks it first in each case. Sign-in and link take their credential from a
 * Google-style token that the token service itself signed. Changes run in a write transaction, and
 * User then reads the stored state back for the reply.
 */
using System.Security.Cryptography;
using System.Text;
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
/// The identity service under "/identity": anonymous and credential users, linking, one-hour ID tokens and
/// deletion, plus the Google sign-in stand-in's token. Plain JSON objects in and out; a failure is
/// {"error":{"code":N,"message":"..."}}. A refresh secret is kept only as its hash.
/// </summary>
internal static class IdentityRoutes
{
    /// <summary>
    /// Compared with the providerId of a request and also stored in identity_credentials. With
    /// another value here, stored rows would no longer match, and a known account would sign in as
    /// a new user.
    /// </summary>
    public const string GoogleProvider = "google.com";

    /// <summary>The identity service's error codes.</summary>
    public static class Codes
    {
        public const int BadRequest = 1;
        public const int InvalidCredential = 2;
        public const int WrongSecret = 4;
        public const int UserNotFound = 5;
        public const int CredentialInUse = 10;
    }

    private const string UidAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int UidLength = 28;

    public static void Map(RouteGroupBuilder group)
    {
        group.MapGet("/health", () => Plain(new JsonObject()));

        group.MapPost("/users/anonymous", (Backend backend) =>
        {
            // The empty display name matters later: linking fills in a name only where it is still
            // empty.
            var (user, secret) = backend.Database.Write((c, t) => Create(c, t, backend, "", anonymous: true, credential: null));
            backend.Log($"Identity: anonymous user {user} made");
            return Plain(User(backend, user, secret));
        });

        group.MapPost("/users/sign-in", async (HttpContext context, Backend backend) =>
        {
            var body = await RequestBody.ReadAsync(context.Request).ConfigureAwait(false);
            if (await ReadCredential(backend, body).ConfigureAwait(false) is not { } credential)
                return Failure(StatusCodes.Status400BadRequest, Codes.InvalidCredential, "the credential is not valid");
            // The search for an owner and the creation of a new user share one transaction. A
            // known credential gets one more secret and keeps its stored display name, even when
            // the token carries a different one.
            var (uid, secret, made) = backend.Database.Write((c, t) =>
            {
                if (Owner(c, t, credential) is { } owner)
                    return (owner, AddSecret(c, t, owner), false);
                var (user, fresh) = Create(c, t, backend, credential.Name, anonymous: false, credential);
                return (user, fresh, true);
            });
            backend.Log($"Identity: {(made ? "new user" : "user")} {uid} signed in with {credential.Provider}");
            return Plain(User(backend, uid, secret));
        });

        group.MapPost("/users/{uid}/link", async (string uid, HttpContext context, Backend backend) =>
        {
            var body = await RequestBody.ReadAsync(context.Request).ConfigureAwait(false);
            // The secret is checked before the credential, so a caller with a wrong secret gets
            // 401 whatever credential it sends.
            if (Authenticate(backend, uid, body) is { } refused)
                return refused;
            if (await ReadCredential(backend, body).ConfigureAwait(false) is not { } credential)
                return Failure(StatusCodes.Status400BadRequest, Codes.InvalidCredential, "the credential is not valid");
            var linked = backend.Database.Write((c, t) =>
            {
                var owner = Owner(c, t, credential);
                // A credential belongs to one user at most. Returning false leaves both users
                // unchanged and becomes the 409 below.
                if (owner is not null && owner != uid)
                    return false;
                // Linking a credential the user already holds skips the insert and still succeeds,
                // so a client can repeat the request.
                if (owner is null)
                {
                    Execute(c, t, "INSERT INTO identity_credentials (provider_id, subject, uid) VALUES ($provider, $subject, $uid)",
                        ("$provider", credential.Provider), ("$subject", credential.Subject), ("$uid", uid));
                }
                // Linking ends the anonymous state but keeps the uid. The credential's name is
                // taken only when the user has none.
                Execute(c, t, "UPDATE identity_users SET is_anonymous = 0, display_name = CASE WHEN display_name = '' THEN $name ELSE display_name END WHERE uid = $uid",
                    ("$name", credential.Name), ("$uid", uid));
                return true;
            });
            if (!linked)
                return Failure(StatusCodes.Status409Conflict, Codes.CredentialInUse, "the credential is already linked to another user");
            backend.Log($"Identity: user {uid} linked to {credential.Provider}");
            // Linking makes no new secret; the one the caller sent is returned. Authenticate has
            // refused a missing body or secret by now, which is why the null checks can be
            // dropped.
            return Plain(User(backend, uid, body!.Value.String("refreshSecret")!));
        });

        group.MapPost("/users/{uid}/token", async (string uid, HttpContext context, Backend backend) =>
        {
            var body = await RequestBody.ReadAsync(context.Request).ConfigureAwait(false);
            if (Authenticate(backend, uid, body) is { } refused)
                return refused;
            // The refresh secret is not used up, so the client can call again with the same one
            // when the token expires.
            var (token, expiresAt) = backend.Tokens.IssueIdToken(uid);
            return Plain(new JsonObject { ["idToken"] = token, ["expiresAt"] = expiresAt.ToUnixTimeMilliseconds() });
        });

        group.MapPost("/users/{uid}/delete", async (string uid, HttpContext context, Backend backend) =>
        {
            var body = await RequestBody.ReadAsync(context.Request).ConfigureAwait(false);
            if (Authenticate(backend, uid, body) is { } refused)
                return refused;
            // Credentials and secrets go together with the user, in one transaction. The
            // credential is then free, so a later sign-in with the same account makes a new user
            // with a new uid.
            backend.Database.Write((c, t) =>
            {
                Execute(c, t, "DELETE FROM identity_credentials WHERE uid = $uid", ("$uid", uid));
                Execute(c, t, "DELETE FROM identity_secrets WHERE uid = $uid", ("$uid", uid));
                Execute(c, t, "DELETE FROM identity_users WHERE uid = $uid", ("$uid", uid));
            });
            backend.Log($"Identity: user {uid} deleted");
            return Plain(new JsonObject());
        });

        group.MapPost("/google/sign-in", async (HttpContext context, Backend backend) =>
        {
            // The account name becomes both the subject and the name of the token, so the same
            // text leads to the same user at each sign-in.
            var account = (await RequestBody.ReadAsync(context.Request).ConfigureAwait(false))?.String("account");
            if (string.IsNullOrWhiteSpace(account))
                return Failure(StatusCodes.Status400BadRequest, Codes.BadRequest, "an account is required");
            backend.Log($"Identity: Google token made for the local account {account}");
            return Plain(new JsonObject { ["idToken"] = backend.Tokens.IssueGoogleToken(account) });
        });
    }

    private sealed record Credential(string Provider, string Subject, string Name);

    private static async Task<Credential?> ReadCredential(Backend backend, JsonElement? body)
    {
        // A missing body fails the provider test too, because its providerId reads as null.
        // Callers turn each null from this method, including an expired or wrongly signed token,
        // into the same 400.
        if (body?.String("providerId") != GoogleProvider || body?.String("idToken") is not { } token)
            return null;
        return await backend.Tokens.ReadGoogleTokenAsync(token).ConfigureAwait(false) is { } google
            ? new Credential(GoogleProvider, google.Subject, google.Name)
            : null;
    }

    /// <summary>Null when the user exists and the refresh secret is one of its own; otherwise the failure to send.</summary>
    private static Reply? Authenticate(Backend backend, string uid, JsonElement? body)
    {
        var secret = body?.String("refreshSecret");
        // Looks the secret up by its hash and compares the owner found with the uid in the path,
        // so another user's valid secret does not pass. A missing secret gives a null owner, which
        // matches no uid.
        var (exists, owner) = backend.Database.Read(c => (
            Scalar(c, null, "SELECT 1 FROM identity_users WHERE uid = $uid", ("$uid", uid)) is not null,
            secret is null ? null : Scalar(c, null, "SELECT uid FROM identity_secrets WHERE secret_hash = $hash", ("$hash", Hash(secret))) as string));
        // Tested first, so an unknown user answers 404 even when the secret is missing or wrong.
        if (!exists)
            return Failure(StatusCodes.Status404NotFound, Codes.UserNotFound, "no such user");
        return owner == uid ? null : Failure(StatusCodes.Status401Unauthorized, Codes.WrongSecret, "the refresh secret does not match");
    }

    private static (string Uid, string Secret) Create(SqliteConnection c, SqliteTransaction t, Backend backend, string displayName, bool anonymous, Credential? credential)
    {
        // Draws 28 characters from the 62 in the alphabet with the cryptographic generator.
        var uid = RandomNumberGenerator.GetString(UidAlphabet, UidLength);
        Execute(c, t, "INSERT INTO identity_users (uid, display_name, is_anonymous, created_at) VALUES ($uid, $name, $anonymous, $now)",
            ("$uid", uid), ("$name", displayName), ("$anonymous", anonymous ? 1 : 0), ("$now", backend.Clock.NowMs));
        // Anonymous users have no credential row, so they can be reached again only with their
        // refresh secret.
        if (credential is not null)
        {
            Execute(c, t, "INSERT INTO identity_credentials (provider_id, subject, uid) VALUES ($provider, $subject, $uid)",
                ("$provider", credential.Provider), ("$subject", credential.Subject), ("$uid", uid));
        }
        return (uid, AddSecret(c, t, uid));
    }

    /// <summary>A new refresh secret for the user; earlier ones stay valid, so each device keeps its own.</summary>
    private static string AddSecret(SqliteConnection c, SqliteTransaction t, string uid)
    {
        // The 32 random bytes become 43 characters. This return value is the only plain copy,
        // since the table gets just the hash; a lost secret cannot be read back.
        var secret = Base64Url(RandomNumberGenerator.GetBytes(32));
        Execute(c, t, "INSERT INTO identity_secrets (secret_hash, uid) VALUES ($hash, $uid)", ("$hash", Hash(secret)), ("$uid", uid));
        return secret;
    }

    /// <summary>
    /// Gives the uid that holds the credential, or null when nobody does. Provider and subject
    /// together form the key.
    /// </summary>
    private static string? Owner(SqliteConnection c, SqliteTransaction t, Credential credential) =>
        Scalar(c, t, "SELECT uid FROM identity_credentials WHERE provider_id = $provider AND subject = $subject",
            ("$provider", credential.Provider), ("$subject", credential.Subject)) as string;

    /// <summary>
    /// Builds the reply shared by creation, sign-in and link. The user must exist, because the
    /// first row is read without a check. It runs after the write has finished, so a credential
    /// linked just before is in the providers list.
    /// </summary>
    private static JsonObject User(Backend backend, string uid, string secret) => backend.Database.Read(c =>
    {
        using var command = Command(c, null, "SELECT display_name, is_anonymous FROM identity_users WHERE uid = $uid", ("$uid", uid));
        using var reader = command.ExecuteReader();
        reader.Read();
        var name = reader.GetString(0);
        var anonymous = reader.GetInt64(1) != 0;
        reader.Close();
        using var providers = Command(c, null, "SELECT provider_id FROM identity_credentials WHERE uid = $uid ORDER BY provider_id", ("$uid", uid));
        using var list = providers.ExecuteReader();
        var names = new JsonArray();
        while (list.Read())
            names.Add(list.GetString(0));
        return new JsonObject
        {
            ["uid"] = uid,
            ["displayName"] = name,
            ["isAnonymous"] = anonymous,
            ["providers"] = names,
            ["refreshSecret"] = secret,
        };
    });

    /// <summary>
    /// Lookup is by exact match on this text, so a change to the encoding, the algorithm or the
    /// letter case would make the stored secrets useless.
    /// </summary>
    private static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>
    /// Swaps the two characters that have a meaning in URLs and drops the padding. Nothing here
    /// decodes the result; it is hashed as text.
    /// </summary>
    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static Reply Plain(JsonObject body) => Reply.Bare(StatusCodes.Status200OK, body);

    private static Reply Failure(int status, int code, string message) =>
        Reply.Bare(status, new JsonObject { ["error"] = new JsonObject { ["code"] = code, ["message"] = message } });
}
