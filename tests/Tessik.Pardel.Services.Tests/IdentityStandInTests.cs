/*
 * Checks how StandInIdentityProvider keeps its user, reuses an ID token and reports a refused
 * link, with the fake backend answering its requests. A second provider built over the same data
 * folder plays the part of a later run, so what it finds must have been stored there. Token expiry
 * follows the rig's clock, which the test moves by hand.
 */
using Newtonsoft.Json.Linq;
using Tessik.Engine.Platform;
using Tessik.Standins.Platform.Identity;

namespace Tessik.Pardel.Services.Tests;

public sealed class IdentityStandInTests
{
    private static readonly string User = """{"uid":"u-0123456789abcdefghijk","displayName":"Guest","isAnonymous":true,"providers":[],"refreshSecret":"s3cret"}""";

    /// <summary>
    /// The token reply puts this count into its text, so that a later request can be told from an
    /// earlier one by the token.
    /// </summary>
    private static int Tokens(ServicesFixture f) => f.Backend.Sent("POST", "/identity/users/u-0123456789abcdefghijk/token").Count();

    [Fact]
    public void TheCurrentUserIsKeptAcrossRunsAndItsTokenIsReusedUntilFiveMinutesBeforeItExpires()
    {
        using var f = new ServicesFixture();
        f.Backend.On("POST", "/identity/users/anonymous", 200, User);
        // The expiry is worked out anew for each request, one hour after the rig's current time.
        f.Backend.On("POST", "/identity/users/u-0123456789abcdefghijk/token", _ => FakeBackend.Json(200,
            new JObject { ["idToken"] = "token-" + Tokens(f), ["expiresAt"] = Platform.Time.GetUtcNow().AddHours(1).ToUnixTimeMilliseconds() }.ToString()));
        var identity = new StandInIdentityProvider(() => FakeBackend.BaseUrl, f.Rig.DataFolder);
        var changes = 0;
        identity.StateChanged += () => changes++;

        var user = f.Await(identity.SignInAnonymouslyAsync());
        Assert.Equal(1, changes);
        var first = f.Await(user.GetIdTokenAsync(forceRefresh: false));
        // After 54 minutes six are left, more than the five-minute margin, so the first token is
        // still handed out.
        f.Rig.Clock.Advance(TimeSpan.FromMinutes(54));
        Assert.Equal(first, f.Await(user.GetIdTokenAsync(forceRefresh: false)));
        // Now 56 minutes have passed and four are left, which is inside the margin, so a new token
        // is fetched.
        f.Rig.Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.NotEqual(first, f.Await(user.GetIdTokenAsync(forceRefresh: false)));

        var again = new StandInIdentityProvider(() => FakeBackend.BaseUrl, f.Rig.DataFolder).CurrentUser!;
        Assert.Equal(("u-0123456789abcdefghijk", true), (again.UserId, again.IsAnonymous));
        Assert.DoesNotContain(f.Log.Lines, line => line.Message.Contains("token-", StringComparison.Ordinal) || line.Message.Contains("s3cret", StringComparison.Ordinal));
    }

    [Fact]
    public void ALinkToACredentialOfAnotherUserFailsWithCodeTenAndSignOutLeavesNobody()
    {
        using var f = new ServicesFixture();
        f.Backend.On("POST", "/identity/users/anonymous", 200, User);
        f.Backend.On("POST", "/identity/users/u-0123456789abcdefghijk/link", 409, """{"error":{"code":10,"message":"credential already in use"}}""");
        var identity = new StandInIdentityProvider(() => FakeBackend.BaseUrl, f.Rig.DataFolder);
        var user = f.Await(identity.SignInAnonymouslyAsync());

        var refusal = Assert.Throws<AccountLinkException>(() => f.Await(user.LinkWithCredentialAsync(new IdentityCredential("google.com", "g"))));
        Assert.Equal(AccountLinkException.CredentialAlreadyInUse, refusal.ErrorCode);
        // The refused link must leave the user as it was, still a guest.
        Assert.True(user.IsAnonymous);

        identity.SignOut();
        Assert.Null(identity.CurrentUser);
        // Sign-out has to clear the stored user too, or this new provider would bring it back.
        Assert.Null(new StandInIdentityProvider(() => FakeBackend.BaseUrl, f.Rig.DataFolder).CurrentUser);
    }
}
