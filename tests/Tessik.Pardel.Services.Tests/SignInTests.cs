/*
 * Checks how AuthManager moves between accounts, on the in-memory identity provider and scripted
 * backend of ServicesFixture. A sign-in test builds a manager with its credential sources, awaits
 * Initialize, signs in, and then compares the manager's UID and IsSignedIn with the user the
 * provider holds. Initialize has to come first, and it also loads the player of a user the
 * provider already has. The test of link results needs no fixture, as it only reads values.
 */
using R3;
using Tessik.TestRig;

namespace Tessik.Pardel.Services.Tests;

public sealed class SignInTests
{
    private sealed class ScriptedCredentials(AuthProvider provider) : ICredentialManager
    {
        /// <summary>
        /// Null until a test sets it, which is how a cancelled sign-in is played.
        /// </summary>
        public IdentityCredential? Next { get; set; }

        public int SignOuts { get; private set; }

        public AuthProvider Provider => provider;

        public Task<IdentityCredential?> GetCredential() => Task.FromResult(Next);

        public void SignOut() => SignOuts++;
    }

    [Fact]
    public void ACancelledProviderSignInLeavesTheGuestSignedIn()
    {
        using var f = new ServicesFixture();
        var google = new ScriptedCredentials(AuthProvider.Google);
        var auth = new AuthManager([google]);
        f.Await(auth.Initialize());
        f.Await(auth.SignInAsGuest());
        var guest = f.Identity.CurrentUser;

        // Next is still null, so the manager gets no credential; the await must end without an
        // exception and the guest must stay the same object.
        f.Await(auth.SignInWithCredential(AuthProvider.Google));

        Assert.Same(guest, f.Identity.CurrentUser);
        Assert.True(auth.IsSignedIn.CurrentValue);
        Assert.Equal(guest!.UserId, auth.UID);
    }

    [Fact]
    public void AProviderSignInSwitchesToItsAccountAndMakesItsSourceCurrent()
    {
        using var f = new ServicesFixture();
        var google = new ScriptedCredentials(AuthProvider.Google) { Next = new IdentityCredential(AuthProviderIds.Google, "google-token") };
        var auth = new AuthManager([google]);
        f.Await(auth.Initialize());
        f.Await(auth.SignInAsGuest());

        f.Await(auth.SignInWithCredential(AuthProvider.Google));

        Assert.Equal("owner-of-google.com-0123456789", auth.UID);
        Assert.True(auth.IsSignedInWithCredential(AuthProvider.Google));
        Assert.False(auth.IsSignedInWithCredential(AuthProvider.Apple));
    }

    [Fact]
    public void ARepeatedInitializeAfterAFailureListensToTheProviderOnce()
    {
        using var f = new ServicesFixture();
        // The user is there before Initialize runs, so Initialize asks for the player and meets
        // the 404.
        f.Identity.Become(new FakeIdentity.User(f.Identity, "kept-from-last-run-0123", isAnonymous: true, []));
        f.Backend.On("GET", "/v1/players", 404, "{}");
        f.Log.ExpectError(AuthManager.FailedToGetPlayerData);
        f.Log.ExpectError("Exception when calling Api");
        f.Log.ExpectError("   at ");
        var auth = new AuthManager([]);

        var failure = Assert.Throws<InvalidOperationException>(() => f.Await(auth.Initialize()));
        Assert.Equal(AuthManager.FailedToGetPlayerData, failure.Message);
        Assert.False(auth.IsInitialized);
        Assert.Null(auth.UID);
        f.Backend.On("GET", "/v1/players", 200, """{"data":{"uid":"kept-from-last-run-0123","name":"Back"}}""");
        f.Await(auth.Initialize());

        // Two runs of Initialize leave one subscriber, so the retry does not stack a second
        // listener on the first.
        Assert.Equal(1, f.Identity.Subscribers);
        Assert.True(auth.IsSignedIn.CurrentValue);
        Assert.Equal("kept-from-last-run-0123", auth.UID);
    }

    [Fact]
    public void SigningOutTwiceNotifiesOnceAndLeavesAnEmptyUid()
    {
        using var f = new ServicesFixture();
        var auth = f.SignedInGuest();
        var changes = new List<bool>();
        using var watch = auth.IsSignedIn.Subscribe(changes.Add);

        auth.SignOut();
        auth.SignOut();

        // Subscribing delivers the current value first, hence the leading true; the first sign-out
        // adds false and the second adds nothing.
        Assert.Equal([true, false], changes);
        Assert.Equal("", auth.UID);
        Assert.Null(f.Identity.CurrentUser);
    }

    [Fact]
    public void ALinkRefusedBecauseAnotherAccountOwnsTheCredentialSaysSo()
    {
        // The code inside the exception decides: CredentialAlreadyInUse gives true, 17 gives
        // false, and a result without an exception gives false instead of throwing.
        var refusal = new AuthManager.LinkCredentialResult(false, new AccountLinkException(AccountLinkException.CredentialAlreadyInUse, "in use"));
        var other = new AuthManager.LinkCredentialResult(false, new AccountLinkException(17, "other"));

        Assert.True(refusal.IsAlreadyLinkedException);
        Assert.False(other.IsAlreadyLinkedException);
        Assert.False(new AuthManager.LinkCredentialResult(false, null).IsAlreadyLinkedException);
    }
}
