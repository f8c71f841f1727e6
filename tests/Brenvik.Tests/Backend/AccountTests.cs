using Tessik.Engine.Injection;
using Tessik.Pardel;
using Tessik.Standins.Platform.Identity;
using Tessik.TestRig;

namespace Brenvik.Tests.Backend;

public sealed class AccountTests
{
    [Fact]
    public void AGuestLinksGoogleAndASecondGuestIsToldTheAccountIsTakenAndCanSwitchToIt()
    {
        using var game = new BackendGame();
        game.StepUntilBooted();
        var auth = ProjectScope.Container!.Resolve<AuthManager>();
        var google = (StandInGoogleSignIn)PardelPlatform.GoogleSignIn;
        var asked = 0;
        // Counts the questions, so that the switch further down can be shown to ask none.
        google.Ask = _ =>
        {
            asked++;
            return Task.FromResult(true);
        };
        var first = auth.UID;

        var linked = game.Await(auth.LinkCredential(AuthProvider.Google));
        Assert.True(linked.isSuccess);
        Assert.True(auth.IsSignedInWithCredential(AuthProvider.Google));
        Assert.False(auth.IsAnonymous);
        Assert.Equal(first, auth.UID);

        auth.SignOut();
        game.Await(auth.SignInAsGuest());
        var second = auth.UID;
        Assert.NotEqual(first, second);
        // The same Google account already belongs to the first guest, so linking it to the second
        // must be refused.
        var refused = game.Await(auth.LinkCredential(AuthProvider.Google));
        Assert.False(refused.isSuccess);
        Assert.True(refused.IsAlreadyLinkedException);

        // The player chooses to switch: the kept Google token is used again, without asking.
        var questions = asked;
        game.Await(auth.SignInWithCredential(AuthProvider.Google));
        Assert.Equal(first, auth.UID);
        Assert.Equal(questions, asked);
        // No ID token, refresh secret or push token in a line of the game or of its server.
        var secrets = new List<string> { "eyJ" };
        var standins = Path.Combine(game.Rig.DataFolder, "standins");
        secrets.Add(System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(standins, StandInIdentityProvider.FileName)))!["refreshSecret"]!.GetValue<string>());
        // The token's file may not exist yet, and reading it too early would throw.
        game.StepUntil(() => File.Exists(Path.Combine(standins, Tessik.Standins.Platform.Notifications.StandInPushMessaging.FileName)), "the push token");
        secrets.Add(File.ReadAllText(Path.Combine(standins, Tessik.Standins.Platform.Notifications.StandInPushMessaging.FileName)).Trim());
        foreach (var secret in secrets)
            Assert.DoesNotContain(game.Log.Lines, line => line.Message.Contains(secret, StringComparison.Ordinal));
    }

    [Fact]
    public void ACancelledGoogleSignInLeavesTheGuestAsItWas()
    {
        using var game = new BackendGame();
        game.StepUntilBooted();
        var auth = ProjectScope.Container!.Resolve<AuthManager>();
        ((StandInGoogleSignIn)PardelPlatform.GoogleSignIn).Ask = _ => Task.FromResult(false);
        var guest = auth.UID;
        game.Log.ExpectError("GoogleCredentialManager.GetIDToken failed");

        // Await rethrows a task's exception, so this line also checks that a cancelled sign-in
        // ends without one.
        game.Await(auth.SignInWithCredential(AuthProvider.Google));

        Assert.Equal(guest, auth.UID);
        Assert.True(auth.IsSignedIn.CurrentValue);
        Assert.True(auth.IsAnonymous);
        Assert.Contains(game.Log.Messages(LogLevel.Warning), line => line.StartsWith("Silent Google sign-in failed", StringComparison.Ordinal));
    }
}
