/*
 * Checks which session ids the server accepts for a player as newer sessions open, days pass and a
 * maintenance window begins and ends. Sessions are opened with POST, and Check then presents an id
 * with GET on the same path. Time moves only through the fake clock, so the waits cost nothing.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using Tessikcorp.Pardel.Model;

namespace Tessik.Standins.Backend.Tests;

/// <summary>One live session per player; maintenance closes the sessions opened before it.</summary>
public sealed class SessionTests
{
    [Fact]
    public async Task ANewSessionReplacesTheEarlierOne()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        var first = (await server.DecodeAsync<RootSessionDto>(HttpMethod.Post, "/v1/sessions", token: guest.Token)).Data!;
        Assert.Equal(guest.Uid, first.PlayerUid);
        Assert.Equal(32, first.SessionId!.Length);
        Assert.Equal(HttpStatusCode.OK, (await Check(server, guest, first.SessionId)).Status);

        // A second game signed in as the same player.
        var second = await server.TokenAsync(guest.Uid, guest.Secret);
        // Opened with a second token for the same uid, so the replacement goes by player and not
        // by token.
        var newer = (string)(await server.JsonAsync(HttpMethod.Post, "/v1/sessions", token: second))["data"]!["sessionId"]!;
        Assert.NotEqual(first.SessionId, newer);
        Assert.Equal(HttpStatusCode.Conflict, (await Check(server, guest, first.SessionId)).Status);
        // Leaving out the session header gives the same conflict as presenting a replaced id.
        Assert.Equal(HttpStatusCode.Conflict, (await Check(server, guest, null)).Status);
        var check = await Check(server, guest, newer);
        Assert.Equal(newer, (string)JObject.Parse(check.Body)["data"]!["sessionId"]!);

        // No idle expiry.
        server.Advance(TimeSpan.FromDays(3));
        // The token is issued again after the jump, so that only the age of the session is tested
        // and not that of the first token.
        Assert.Equal(HttpStatusCode.OK, (await Check(server, guest with { Token = await server.TokenAsync(guest.Uid, guest.Secret) }, newer)).Status);
    }

    [Fact]
    public async Task DuringMaintenanceOnlySessionsOpenedInTheWindowPassTheCheck()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        var before = (string)(await server.JsonAsync(HttpMethod.Post, "/v1/sessions", token: guest.Token))["data"]!["sessionId"]!;
        // The switches take the server's UTC+9 wall clock: 12:00 UTC becomes 21:00, so the window
        // runs from 21:10 to 22:10.
        var wallClock = StandinServer.Start.UtcDateTime.AddHours(9);
        server.Server.Switches.SetMaintenance(wallClock.AddMinutes(10), wallClock.AddMinutes(70), "Back at ten");

        Assert.Equal(HttpStatusCode.OK, (await Check(server, guest, before)).Status);
        // Lands exactly on 21:10, so the first instant of the window already counts as
        // maintenance.
        server.Advance(TimeSpan.FromMinutes(10));
        var (status, body, _) = await Check(server, guest, before);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, status);
        Assert.Contains("Back at ten", body, StringComparison.Ordinal);

        // A tester's way past the notice opens a session inside the window.
        var during = (string)(await server.JsonAsync(HttpMethod.Post, "/v1/sessions", token: guest.Token))["data"]!["sessionId"]!;
        Assert.Equal(HttpStatusCode.OK, (await Check(server, guest, during)).Status);
        // Brings the clock to 22:10, the end of the window, where the session opened inside it
        // must still pass.
        server.Advance(TimeSpan.FromMinutes(60));
        Assert.Equal(HttpStatusCode.OK, (await Check(server, guest with { Token = await server.TokenAsync(guest.Uid, guest.Secret) }, during)).Status);
    }

    /// <summary>
    /// A null session sends no session header at all. The token comes from the guest, so callers
    /// swap it with a record copy.
    /// </summary>
    private static Task<(HttpStatusCode Status, string Body, string? ContentType)> Check(StandinServer server, StandinServer.Guest guest, string? session) =>
        server.SendAsync(HttpMethod.Get, "/v1/sessions", token: guest.Token, session: session);
}
