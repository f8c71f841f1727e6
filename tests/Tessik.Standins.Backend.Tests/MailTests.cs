/*
 * Tests the player mailbox over HTTP, from sending through listing and reading to receiving
 * attachments and expiry. Each test starts its own server, and mail is sent by posting to the
 * guest's own player route. Time matters throughout: the tests advance the server clock to order
 * mails, to date a receipt and to let mail expire. After jumps of whole days they fetch a new
 * token, because the old one lasts only an hour.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Standins.Backend.Tests;

/// <summary>The mailbox: mail sent to oneself, the list, one mail, and receiving attachments.</summary>
public sealed class MailTests
{
    /// <summary>
    /// Mail with one attachment of 5 Coin that expires two days after it is sent. The expiry checks
    /// below depend on that 2.
    /// </summary>
    private const string Gift = """{"mail":{"type":"SYSTEM","title":"Gift","content":"For you","attachments":[{"content":"Coin","quantity":5}]},"expireDaysAfter":2}""";

    [Fact]
    public async Task MailSentToOneselfIsListedNewestFirstAndDecodesInTheClient()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        var sent = (await server.DecodeAsync<RootPlayerMailDto>(HttpMethod.Post, $"/v1/players/{guest.Uid}/mails", Gift, guest.Token)).Data!;
        Assert.Equal(PlayerMailDto.StateEnum.UNREAD, sent.State);
        // Expiry counts from the moment of sending, which here is the server's start time because
        // the clock has not moved yet.
        Assert.Equal(StandinServer.Start.AddDays(2).ToUnixTimeMilliseconds(), sent.ExpiresAt);
        Assert.Equal(("Coin", 5), (sent.Mail!.Attachments![0].Content, sent.Mail.Attachments[0].Quantity));
        // Gives the next mail a later time than the gift, so their order in the list is decided by
        // time alone.
        server.Advance(TimeSpan.FromSeconds(1));
        await server.JsonAsync(HttpMethod.Post, $"/v1/players/{guest.Uid}/mails", """{"mail":{"title":"Plain","content":"No gift"}}""", guest.Token);
        // Two in the same millisecond keep the order they were sent in.
        await server.JsonAsync(HttpMethod.Post, $"/v1/players/{guest.Uid}/mails", """{"mail":{"title":"Last","content":"No gift"}}""", guest.Token);

        var list = WireJson.ContentAs<PlayerMailDto>((await server.DecodeAsync<RootListResponsePlayerMailDtoQueryResponseMetadata>(HttpMethod.Get, "/v1/mails", token: guest.Token)).Data!.Content)!;
        // "Last" and "Plain" share a timestamp, so sorting by time alone would not settle their
        // order; the one sent later has to come first.
        Assert.Equal(["Last", "Plain", "Gift"], list.Select(m => m.Mail!.Title));
        // Mail sent without attachments decodes to an empty list, not to null.
        Assert.Empty(list[1].Mail!.Attachments!);

        var one = (await server.DecodeAsync<RootPlayerMailDto>(HttpMethod.Get, $"/v1/mails/{sent.Id}", token: guest.Token)).Data!;
        Assert.Equal(sent.Id, one.Id);

        // The clock now stands at start plus two days and one second, one second past the gift's
        // expiry.
        server.Advance(TimeSpan.FromDays(2));
        var token = await server.TokenAsync(guest.Uid, guest.Secret);
        // The two mails sent without expireDaysAfter remain; only the gift has dropped out of the
        // list.
        Assert.Equal(2, ((JArray)(await server.JsonAsync(HttpMethod.Get, "/v1/mails", token: token))["data"]!["content"]!).Count);
        // Expired mail cannot be fetched by its id either, and looks the same as mail that never
        // existed.
        Assert.Equal(HttpStatusCode.NotFound, (await server.GetAsync($"/v1/mails/{sent.Id}", token)).Status);
    }

    [Fact]
    public async Task APlayerReachesOnlyItsOwnMail()
    {
        await using var server = await StandinServer.StartAsync();
        var ann = await server.GuestAsync();
        var bob = await server.GuestAsync();
        // Sending to another player is refused with 403, while another player's mail is 404 below,
        // which does not reveal that the id exists.
        Assert.Equal(HttpStatusCode.Forbidden, (await server.SendAsync(HttpMethod.Post, $"/v1/players/{bob.Uid}/mails", Gift, ann.Token)).Status);
        var mail = (string)(await server.JsonAsync(HttpMethod.Post, $"/v1/players/{ann.Uid}/mails", Gift, ann.Token))["data"]!["id"]!;

        Assert.Equal(HttpStatusCode.NotFound, (await server.GetAsync($"/v1/mails/{mail}", bob.Token)).Status);
        Assert.Equal(HttpStatusCode.NotFound, (await server.SendAsync(HttpMethod.Put, $"/v1/mails/{mail}/receive-attachment", token: bob.Token)).Status);
        // Bob's empty list shows two things: Ann's mail is not in it, and her refused send stored
        // nothing.
        Assert.Empty((JArray)(await server.JsonAsync(HttpMethod.Get, "/v1/mails", token: bob.Token))["data"]!["content"]!);
        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync($"/v1/mails/{mail}", ann.Token)).Status);
    }

    [Fact]
    public async Task ReceivingAttachmentsMarksTheMailOnceAndLeavesGameDataAlone()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        // Stores one coin in the game data, as the value to compare after the gift of 5 Coin has
        // been received.
        await server.JsonAsync(HttpMethod.Put, "/v1/players", """{"gameData":{"coins":1}}""", guest.Token);
        var mail = (string)(await server.JsonAsync(HttpMethod.Post, $"/v1/players/{guest.Uid}/mails", Gift, guest.Token))["data"]!["id"]!;
        // Separates the time of receipt from the time of sending, so that ReceivedAt can be told
        // apart from it.
        server.Advance(TimeSpan.FromMinutes(1));

        // Order matters: the first row receives the attachments, and the second repeats the call
        // on the same mail and must get 409. The third is a well-formed id that no mail has.
        var cases = new (string Mail, HttpStatusCode Status)[]
        {
            (mail, HttpStatusCode.OK),
            (mail, HttpStatusCode.Conflict),
            ("5b3a2f1e-0000-0000-0000-000000000000", HttpStatusCode.NotFound),
        };
        foreach (var (id, expected) in cases)
            Assert.Equal(expected, (await server.SendAsync(HttpMethod.Put, $"/v1/mails/{id}/receive-attachment", token: guest.Token)).Status);

        var received = (await server.DecodeAsync<RootPlayerMailDto>(HttpMethod.Get, $"/v1/mails/{mail}", token: guest.Token)).Data!;
        Assert.Equal(PlayerMailDto.StateEnum.RECEIVED, received.State);
        // One minute after the start, the time of the successful call.
        Assert.Equal(StandinServer.Start.AddMinutes(1).ToUnixTimeMilliseconds(), received.ReceivedAt);
        // Receiving only marks the mail. The stored coins stay at 1 and do not become 6; the
        // server does not apply the attachment to game data.
        Assert.Equal("""{"coins":1}""", (await server.JsonAsync(HttpMethod.Get, "/v1/players", token: guest.Token))["data"]!["gameData"]!.ToString(Newtonsoft.Json.Formatting.None));

        // Sent at start plus one minute, so it expires two days after that. Advancing by exactly
        // two days lands on the expiry instant, where the mail must already be gone: 404, even
        // though it was never received.
        var expiring = (string)(await server.JsonAsync(HttpMethod.Post, $"/v1/players/{guest.Uid}/mails", Gift, guest.Token))["data"]!["id"]!;
        server.Advance(TimeSpan.FromDays(2));
        Assert.Equal(HttpStatusCode.NotFound,
            (await server.SendAsync(HttpMethod.Put, $"/v1/mails/{expiring}/receive-attachment", token: await server.TokenAsync(guest.Uid, guest.Secret))).Status);
    }
}
