/*
 * Drives the identity routes over HTTP and checks status codes, JSON replies and what reaches the
 * database file. Each test starts its own StandinServer, so users and credentials do not carry
 * over from one test to the next. The usual path is to create a guest or sign in with a
 * credential, keep the returned uid and refreshSecret, and present that pair again to get a token,
 * link or delete. GoogleAsync obtains a credential body from the server itself, WithSecret turns
 * it into a link request, and Dump reads back the stored rows.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using Microsoft.IdentityModel.JsonWebTokens;
using Newtonsoft.Json.Linq;

namespace Tessik.Standins.Backend.Tests;

/// <summary>The identity service under "/identity": users, credentials, links, tokens and deletion.</summary>
public sealed class IdentityTests
{
    [Fact]
    public async Task AGuestGetsALongRandomUidAndAnHourLongIdTokenForIt()
    {
        await using var server = await StandinServer.StartAsync();
        var user = await server.JsonAsync(HttpMethod.Post, "/identity/users/anonymous", "{}");
        var uid = (string)user["uid"]!;
        // The uid is passed as the failure message, so a too short one shows up in the test
        // output.
        Assert.True(uid.Length >= 20, uid);
        Assert.True((bool)user["isAnonymous"]!);
        Assert.Empty((JArray)user["providers"]!);
        // The same request body must give a new user on each call; creating a guest is not
        // idempotent.
        Assert.NotEqual(uid, (string)(await server.JsonAsync(HttpMethod.Post, "/identity/users/anonymous", "{}"))["uid"]!);

        var reply = await server.JsonAsync(HttpMethod.Post, $"/identity/users/{uid}/token", new JObject { ["refreshSecret"] = user["refreshSecret"] }.ToString());
        // The constructor only decodes the token. The assertions below therefore cover its claims,
        // not its signature.
        var token = new JsonWebToken((string)reply["idToken"]!);
        Assert.Equal(("brenvik-standin-identity", "brenvik-standin-backend", uid), (token.Issuer, token.Audiences.Single(), token.Subject));
        // Exact equality works because the clock is not moved in this test; advancing it before
        // the token request would shift both expiry values.
        Assert.Equal(StandinServer.Start.AddHours(1), DateTimeOffset.FromUnixTimeMilliseconds((long)reply["expiresAt"]!));
        Assert.Equal(StandinServer.Start.AddHours(1).UtcDateTime, token.ValidTo);
    }

    [Fact]
    public async Task ATokenNeedsTheUsersOwnRefreshSecret()
    {
        await using var server = await StandinServer.StartAsync();
        var ann = await server.GuestAsync();
        var bob = await server.GuestAsync();
        // The first three rows name an existing user and fail on the secret (401): a wrong one,
        // one that is valid for somebody else, and a JSON null. The last row sends a real secret
        // to an unknown uid, which is 404, so the two failures stay distinguishable.
        var cases = new (string Uid, string? Secret, HttpStatusCode Status)[]
        {
            (ann.Uid, "wrong", HttpStatusCode.Unauthorized),
            (ann.Uid, bob.Secret, HttpStatusCode.Unauthorized),
            (ann.Uid, null, HttpStatusCode.Unauthorized),
            ("NoSuchUserAtAllHere0", ann.Secret, HttpStatusCode.NotFound),
        };
        foreach (var (uid, secret, expected) in cases)
        {
            var (status, body, _) = await server.SendAsync(HttpMethod.Post, $"/identity/users/{uid}/token", new JObject { ["refreshSecret"] = secret }.ToString());
            Assert.Equal(expected, status);
            // Checks that the error body carries a code member at all; its value is left open
            // here.
            Assert.NotNull(JObject.Parse(body)["error"]!["code"]);
        }
    }

    [Fact]
    public async Task ACredentialSignsInItsOwnerOrMakesANewUser()
    {
        await using var server = await StandinServer.StartAsync();
        var credential = await GoogleAsync(server, "ann");
        var first = await server.JsonAsync(HttpMethod.Post, "/identity/users/sign-in", credential);
        Assert.False((bool)first["isAnonymous"]!);
        Assert.Equal(["google.com"], ((JArray)first["providers"]!).Select(p => (string)p!));
        Assert.Equal("ann", (string)first["displayName"]!);

        // Asks for a second credential for the same account instead of resending the first string,
        // so the match must come from the account behind the token and not from the token text.
        var again = await server.JsonAsync(HttpMethod.Post, "/identity/users/sign-in", await GoogleAsync(server, "ann"));
        Assert.Equal((string)first["uid"]!, (string)again["uid"]!);
        // Each device keeps a secret of its own: the first one still works.
        await server.TokenAsync((string)first["uid"]!, (string)first["refreshSecret"]!);
        // Both secrets are used only after the second sign-in, which is what shows that signing in
        // again does not replace the earlier secret.
        await server.TokenAsync((string)again["uid"]!, (string)again["refreshSecret"]!);

        var other = await server.JsonAsync(HttpMethod.Post, "/identity/users/sign-in", await GoogleAsync(server, "bob"));
        Assert.NotEqual((string)first["uid"]!, (string)other["uid"]!);

        // A bad token, a different provider and a body without any fields all end in 400, not in
        // 401 or a new user.
        foreach (var bad in new[] { """{"providerId":"google.com","idToken":"forged"}""", """{"providerId":"apple.com","idToken":"x"}""", "{}" })
            Assert.Equal(HttpStatusCode.BadRequest, (await server.SendAsync(HttpMethod.Post, "/identity/users/sign-in", bad)).Status);
    }

    [Fact]
    public async Task LinkingKeepsTheUidAndACredentialOfAnotherUserFailsWithCode10()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        // A link request carries two proofs in one body: the credential to attach and the refresh
        // secret of the user named in the path.
        var linked = await server.JsonAsync(HttpMethod.Post, $"/identity/users/{guest.Uid}/link", WithSecret(await GoogleAsync(server, "ann"), guest.Secret));
        Assert.Equal(guest.Uid, (string)linked["uid"]!);
        Assert.False((bool)linked["isAnonymous"]!);
        Assert.Equal(["google.com"], ((JArray)linked["providers"]!).Select(p => (string)p!));
        // Linking the same credential again is no conflict.
        await server.JsonAsync(HttpMethod.Post, $"/identity/users/{guest.Uid}/link", WithSecret(await GoogleAsync(server, "ann"), guest.Secret));

        // Sign out, start again as a new guest, link again: the credential belongs to the first user.
        var second = await server.GuestAsync();
        // The second guest sends its own valid secret, so the 409 can only come from the
        // credential already having an owner.
        var (status, body, _) = await server.SendAsync(HttpMethod.Post, $"/identity/users/{second.Uid}/link", WithSecret(await GoogleAsync(server, "ann"), second.Secret));
        Assert.Equal(HttpStatusCode.Conflict, status);
        Assert.Equal(10, (int)JObject.Parse(body)["error"]!["code"]!);
        // Signing in after the refused link still yields the first guest's uid: the conflict did
        // not move the credential.
        var after = await server.JsonAsync(HttpMethod.Post, "/identity/users/sign-in", await GoogleAsync(server, "ann"));
        Assert.Equal(guest.Uid, (string)after["uid"]!);

        // The account "bob" has no owner yet, so the only thing wrong here is the secret, which
        // belongs to the first guest. That makes the expected answer 401 and not 409.
        Assert.Equal(HttpStatusCode.Unauthorized,
            (await server.SendAsync(HttpMethod.Post, $"/identity/users/{second.Uid}/link", WithSecret(await GoogleAsync(server, "bob"), guest.Secret))).Status);
    }

    [Fact]
    public async Task DeletingAUserFreesItsCredential()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        await server.JsonAsync(HttpMethod.Post, $"/identity/users/{guest.Uid}/link", WithSecret(await GoogleAsync(server, "ann"), guest.Secret));
        // Deletion is guarded by the refresh secret like the other user routes. The correct secret
        // is tried only afterwards, on a user that must still exist.
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.SendAsync(HttpMethod.Post, $"/identity/users/{guest.Uid}/delete", """{"refreshSecret":"wrong"}""")).Status);

        await server.JsonAsync(HttpMethod.Post, $"/identity/users/{guest.Uid}/delete", new JObject { ["refreshSecret"] = guest.Secret }.ToString());
        // The secret was right until the deletion, yet the answer is 404 and not 401: the user is
        // looked up before its secret matters.
        Assert.Equal(HttpStatusCode.NotFound,
            (await server.SendAsync(HttpMethod.Post, $"/identity/users/{guest.Uid}/token", new JObject { ["refreshSecret"] = guest.Secret }.ToString())).Status);
        // The same account now gets a different uid, so deletion removed the tie between
        // credential and user as well as the user.
        var fresh = await server.JsonAsync(HttpMethod.Post, "/identity/users/sign-in", await GoogleAsync(server, "ann"));
        Assert.NotEqual(guest.Uid, (string)fresh["uid"]!);
    }

    [Fact]
    public async Task TheDatabaseHoldsNeitherARefreshSecretNorAToken()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        // Uses the token on a player route before the dump, so that the server has handled it by
        // the time the file is searched.
        await server.GetAsync("/v1/players", guest.Token);
        var text = string.Join('\n', Dump(server.DatabasePath));
        // Guards the two checks below: if the dump were empty or read the wrong file, they would
        // pass without proving anything, but this one would fail.
        Assert.Contains(guest.Uid, text, StringComparison.Ordinal);
        Assert.DoesNotContain(guest.Secret, text, StringComparison.Ordinal);
        Assert.DoesNotContain(guest.Token, text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Signs in to the given account at the server's own Google route and wraps the returned
    /// idToken with its providerId. The result is a complete body for the sign-in route; linking
    /// also needs WithSecret.
    /// </summary>
    public static async Task<string> GoogleAsync(StandinServer server, string account)
    {
        var token = (string)(await server.JsonAsync(HttpMethod.Post, "/identity/google/sign-in", new JObject { ["account"] = account }.ToString()))["idToken"]!;
        return new JObject { ["providerId"] = "google.com", ["idToken"] = token }.ToString();
    }

    /// <summary>
    /// Parses the credential and sets refreshSecret beside its existing fields, since the link
    /// route reads both from one object.
    /// </summary>
    private static string WithSecret(string credential, string secret)
    {
        var json = JObject.Parse(credential);
        json["refreshSecret"] = secret;
        return json.ToString();
    }

    /// <summary>
    /// Yields every column of every row of every table as text. It runs lazily, so the connection
    /// stays open until the caller has finished enumerating; string.Join does that at once.
    /// Read-only mode keeps it from creating or changing the file, and without pooling the file
    /// handle is released on dispose.
    /// </summary>
    private static IEnumerable<string> Dump(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        // Names are gathered first, so the schema reader is closed before the tables are read.
        var tables = new List<string>();
        using (var list = connection.CreateCommand())
        {
            list.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table'";
            using var reader = list.ExecuteReader();
            while (reader.Read())
                tables.Add(reader.GetString(0));
        }
        foreach (var table in tables)
        {
            using var select = connection.CreateCommand();
            // A table name cannot be a SQL parameter, so it is placed in the text as a quoted
            // identifier.
            select.CommandText = $"SELECT * FROM \"{table}\"";
            using var reader = select.ExecuteReader();
            // Numbers are formatted with the invariant culture, and a database NULL becomes an
            // empty string.
            while (reader.Read())
                for (var i = 0; i < reader.FieldCount; i++)
                    yield return Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture) ?? "";
        }
    }
}
