/*
 * Runs GoogleCredentialManager against a scripted Google client and checks which sign-in supplies
 * the token and how long that token is reused. Each test puts its ScriptedGoogle into
 * PardelPlatform.GoogleSignIn before asking for a credential, then reads the client's counters.
 * The theory walks through the ways a silent sign-in can end and also compares the log; the fact
 * calls one manager several times around a sign-out.
 */
using Tessik.TestRig;

namespace Tessik.Pardel.Services.Tests;

public sealed class GoogleCredentialTests
{
    /// <summary>A Google client whose two sign-ins answer as scripted.</summary>
    private sealed class ScriptedGoogle : IGoogleSignIn
    {
        public GoogleSignInConfiguration? Configuration { get; set; }

        /// <summary>
        /// The two default answers differ in their token, so the token a test gets back tells which
        /// sign-in produced it.
        /// </summary>
        public Func<Task<GoogleSignInUser>> Silent { get; set; } = () => Task.FromResult(new GoogleSignInUser("Ann", "google-silent"));

        public Func<Task<GoogleSignInUser>> Interactive { get; set; } = () => Task.FromResult(new GoogleSignInUser("Ann", "google-asked"));

        public int SilentAsked { get; private set; }

        public int InteractiveAsked { get; private set; }

        public int SignOuts { get; private set; }

        public Task<GoogleSignInUser> SignInSilentlyAsync()
        {
            // Counted before the script runs, so an attempt that is refused counts as well.
            SilentAsked++;
            return Silent();
        }

        public Task<GoogleSignInUser> SignInAsync()
        {
            InteractiveAsked++;
            return Interactive();
        }

        public void SignOut() => SignOuts++;
    }

    /// <summary>
    /// The exception type matters: a GoogleSignInException from the silent sign-in leads to the
    /// interactive one, while the IOException of "silent broken" does not.
    /// </summary>
    private static Task<GoogleSignInUser> Refused(string message) => Task.FromException<GoogleSignInUser>(new GoogleSignInException(message));

    /// <summary>
    /// "cancelled" and "silent broken" both end without a token, but the first gets there after one
    /// interactive attempt and the second after none.
    /// </summary>
    public static TheoryData<string, string?, int, bool> Cases => new()
    {
        // situation, token obtained, interactive sign-ins, warning
        { "silent", "google-silent", 0, false },
        { "silent refused", "google-asked", 1, true },
        { "cancelled", null, 1, true },
        { "silent broken", null, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheSilentSignInFallsBackToTheAskedOneOnlyOnTheClientsOwnFailure(string situation, string? token, int interactive, bool warning)
    {
        using var f = new ServicesFixture();
        var google = new ScriptedGoogle();
        // "silent" has no case of its own, because the default scripts already answer it.
        switch (situation)
        {
            case "silent refused":
                google.Silent = () => Refused("Nobody has signed in on this device.");
                break;
            case "cancelled":
                google.Silent = () => Refused("Nobody has signed in on this device.");
                google.Interactive = () => Refused("The player cancelled.");
                break;
            case "silent broken":
                google.Silent = () => Task.FromException<GoogleSignInUser>(new IOException("The client is broken."));
                break;
        }
        PardelPlatform.GoogleSignIn = google;
        if (token is null)
            f.Log.ExpectError("GoogleCredentialManager.GetIDToken failed");

        var credential = f.Await(new GoogleCredentialManager().GetCredential());

        Assert.Equal(token, credential?.IdToken);
        // A null credential makes both left-hand sides null, so the same two assertions serve the
        // rows with and without a token.
        Assert.Equal(token is null ? null : AuthProviderIds.Google, credential?.ProviderId);
        Assert.Equal(interactive, google.InteractiveAsked);
        Assert.Equal(warning, f.Log.Messages(LogLevel.Warning).Any(line => line.StartsWith("Silent Google sign-in failed", StringComparison.Ordinal)));
        // The interactive count doubles as the number of retry lines: 1 where the fallback ran, 0
        // elsewhere.
        Assert.Equal(interactive, f.Log.Messages(LogLevel.Info).Count(line => line == "Trying to sign in again..."));
        Assert.True(google.Configuration is { RequestEmail: true, RequestProfile: true, RequestIdToken: true, RequestAuthCode: true, WebClientId: "brenvik-desktop" });
        // Both scripted tokens start with "google-", so one search shows that neither of them
        // reached the log.
        Assert.DoesNotContain(f.Log.Lines, line => line.Message.Contains("google-", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTokenIsKeptUntilSignOut()
    {
        using var f = new ServicesFixture();
        var google = new ScriptedGoogle();
        PardelPlatform.GoogleSignIn = google;
        var source = new GoogleCredentialManager();

        f.Await(source.GetCredential());
        f.Await(source.GetCredential());
        Assert.Equal(1, google.SilentAsked);

        source.SignOut();
        Assert.Equal(1, google.SignOuts);
        // The sign-out dropped the kept token, so this call has to ask the client again and the
        // count goes from 1 to 2.
        f.Await(source.GetCredential());
        Assert.Equal(2, google.SilentAsked);
    }
}
