
/*
 * Checks when MailManager loads the mailbox and what ReceiveAttachments does before it contacts
 * the server. The manager starts fetching once its AuthManager has a signed-in player, so tests
 * that need mails sign in and step frames until IsInitialized turns true.
 */
namespace Tessik.Pardel.Services.Tests;

public sealed class MailTests
{
    /// <summary>
    /// One record for each case: m1 is unread and has no attachments field, m2 lacks its mail
    /// object, and m3 was already received and has an empty attachment list.
    /// </summary>
    private const string Mails = """
        {"content":[
          {"id":"m1","state":"UNREAD","sentAt":0,"mail":{"title":"Hello","content":"No gift"}},
          {"id":"m2","state":"UNREAD","sentAt":0},
          {"id":"m3","state":"RECEIVED","sentAt":0,"receivedAt":1000,"mail":{"title":"Old","content":"Taken","attachments":[]}}
        ]}
        """;

    [Fact]
    public void TheMailboxLoadsAfterTheFirstSignInSkipsARecordWithoutMailAndThenPolls()
    {
        using var f = new ServicesFixture();
        f.Backend.On("GET", "/v1/mails", _ => FakeBackend.Data(Mails));
        var daemon = new PardelDaemon();
        var auth = new AuthManager([]);
        // Created before anyone has signed in, so the first fetch has to be set off by the sign-in
        // that follows.
        using var mail = new MailManager(auth, f.Config, daemon);
        f.Await(auth.Initialize());
        f.Await(auth.SignInAsGuest());
        f.StepUntil(() => mail.IsInitialized, "the first fetch");

        Assert.Equal(["m1", "m3"], mail.Mails!.Select(m => m.Id));
        Assert.Equal(("Hello", "No gift"), (mail.Mails![0].Title, mail.Mails[0].Content));
        // The 1000 milliseconds are one second past midnight UTC, so the expected 09:00:01 is a
        // local time nine hours ahead.
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 1), mail.Mails[1].ReceivedAt);
        Assert.Equal("Lobby/Main/Menu/Mail/m1", mail.GetRedDotPath("m1"));
        Assert.Contains(f.Log.Messages(Tessik.TestRig.LogLevel.Warning), line => line == "Mail record without mail: m2");
    }

    [Fact]
    public void AReceiptWithoutAPropertyManagerFailsBeforeTheServerMarksTheMail()
    {
        using var f = new ServicesFixture();
        f.Backend.On("GET", "/v1/mails", _ => FakeBackend.Data(Mails));
        var auth = f.SignedInGuest();
        using var mail = new MailManager(auth, f.Config, new PardelDaemon());
        f.StepUntil(() => mail.IsInitialized, "the first fetch");

        var failure = Assert.Throws<InvalidOperationException>(() => f.Await(mail.ReceiveAttachments("m1")));

        Assert.Equal("MailManager has no PropertyManager", failure.Message);
        // Marking a mail is a PUT. None was sent, so the failure left m1 unread on the server.
        Assert.DoesNotContain(f.Backend.Requests, r => r.Method == "PUT");
        // A mail already received and an unknown id both give an empty result, even though this
        // manager has no PropertyManager.
        Assert.Empty(f.Await(mail.ReceiveAttachments("m3")));
        Assert.Empty(f.Await(mail.ReceiveAttachments("unknown")));
    }

    [Fact]
    public void BeforeTheFirstFetchTheMailboxHasNoList()
    {
        using var f = new ServicesFixture();
        using var mail = new MailManager(new AuthManager([]), f.Config, new PardelDaemon());

        // Null means that nothing has been fetched yet, which callers can tell from an empty
        // mailbox.
        Assert.Null(mail.Mails);
        Assert.Throws<ArgumentException>(() => mail.FindMail("m1"));
    }
}
