using Brenvik.Tests.Backend;
using Tessik.Brenvik.Lobby.Account;
using Tessik.Brenvik.Lobby.Samples;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Pardel;
using Tessik.Standins.Platform.Identity;
using Tessik.TestRig;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;

namespace Brenvik.Tests.Lobby;

/// <summary>The account popup against the stand-in backend, through its own buttons' operations and the system dialogues.</summary>
public sealed class AccountPopupTests
{
    /// <summary>
    /// Call it after the boot, because it needs the Launcher scene and the container. It puts the
    /// popup's template below a new holder node, steps once before fetching the component, and then
    /// refreshes the buttons to show the current sign-in state.
    /// </summary>
    private static AccountPopup Popup(BackendGame game)
    {
        var holder = new Node("AccountHolder");
        game.Rig.Host.Scenes.GetLoaded("Launcher")!.Add(holder);
        var node = ProjectScope.Container!.InstantiateTemplate(SampleTemplates.SliceAddress(SampleTemplates.Account), holder);
        game.Rig.Step();
        var popup = node.GetComponent<AccountPopup>()!;
        popup.RefreshButtons();
        return popup;
    }

    /// <summary>
    /// Grants coins through the container of the game now running, which makes the accounts' data
    /// easy to tell apart by their balance.
    /// </summary>
    private static void Coins(int amount) =>
        ProjectScope.Container!.Resolve<PropertyManager>().Obtain(new Property(PropertyTypeAlias.Coin, amount), PlayerAction.TEST);

    private static long Balance() => (long)ProjectScope.Container!.Resolve<PropertyManager>().GetBalance(PropertyTypeAlias.Coin);

    /// <summary>
    /// Chooses to go on in a warning dialogue, then waits until it has closed, so the next wait
    /// cannot pick up the same dialogue.
    /// </summary>
    private static void Go(BackendGame game, string what)
    {
        var dialogue = game.WaitForDialogue(what);
        // The button labelled "Yes" is the no button, which goes on.
        Assert.Equal("Yes", dialogue.noText.Text);
        game.Rig.Tap(BackendGame.PixelOf(dialogue.noButton.Node));
        game.StepUntil(() => !dialogue.IsOpened, "the dialogue to close");
    }

    [Fact]
    public void LinkingThenSwitchingToTheAccountThatOwnsTheCredentialLocksTheStoreQuitsAndTheNextStartHoldsThatAccountsData()
    {
        var root = Directory.CreateTempSubdirectory("brenvik-account-").FullName;
        var server = BackendGame.StartServer(Path.Combine(root, "server"));
        try
        {
            string owner;
            // The first device links its account to the Google credential, which makes it the
            // owner that the second device runs into.
            using (var first = new BackendGame(Path.Combine(root, "first"), server.Url))
            {
                first.StepUntilBooted();
                ((StandInGoogleSignIn)PardelPlatform.GoogleSignIn).Ask = _ => Task.FromResult(true);
                owner = ProjectScope.Container!.Resolve<AuthManager>().UID!;
                // 111 marks the owner's data and 222, further down, the guest's, so the final
                // balance tells whose data was loaded.
                Coins(111);
                var popup = Popup(first);
                popup.SignIn(AuthProvider.Google);
                first.Await(popup.Running!);
                Assert.True(popup.googleLinked.ActiveSelf);
                Assert.False(popup.signInWithGoogleButton.Node.ActiveSelf);
                Assert.False(popup.appleGroup.ActiveSelf);
                ProjectScope.Container!.Resolve<SaveDataManager>().Save();
                // The game must not close before the upload is through, because the last start
                // expects these 111 coins to come from the server.
                first.StepUntil(() => Tessik.Engine.Platform.Platform.Preferences.GetInt(PlayerDataManager.NotUploadedKey) == 0, "the upload");
            }
            var device = Path.Combine(root, "second");
            // A folder of its own makes this a second device with a new guest account on the same
            // server.
            using (var second = new BackendGame(device, server.Url))
            {
                second.StepUntilBooted();
                ((StandInGoogleSignIn)PardelPlatform.GoogleSignIn).Ask = _ => Task.FromResult(true);
                Coins(222);
                var store = ProjectScope.Container!.Resolve<SaveDataManager>();
                store.Save();
                // The guest's last upload did not get through: the flag is up and the backup holds the guest's 222.
                var prefs = Tessik.Engine.Platform.Platform.Preferences;
                // Waits for the real upload first; if it ended later, it could clear the flag that
                // is set by hand next.
                second.StepUntil(() => prefs.GetInt(PlayerDataManager.NotUploadedKey) == 0, "the guest's upload");
                prefs.SetInt(PlayerDataManager.NotUploadedKey, 1);
                prefs.SetString(PlayerDataManager.NotUploadedUidKey, ProjectScope.Container!.Resolve<AuthManager>().UID!);
                var popup = Popup(second);
                popup.SignIn(AuthProvider.Google);
                Go(second, "the account change warning");
                Assert.Equal("The game will now close. Please start it again.", second.WaitForDialogue("the restart notice").contentText.Text);
                // The switch is already done while the restart notice is still open; answering the
                // notice leads to the quit.
                Assert.Equal(owner, ProjectScope.Container!.Resolve<AuthManager>().UID);
                second.AnswerDialogue();
                second.StepUntil(() => second.Rig.Host.QuitRequested, "the quit");
                second.Await(popup.Running!);
            }
            // Starts on the second device's folder again, where the flag and the guest's backup
            // were left.
            using (var again = new BackendGame(device, server.Url))
            {
                again.StepUntilBooted();
                Assert.Equal(owner, ProjectScope.Container!.Resolve<AuthManager>().UID);
                // 111 and not 222: the owner's data was loaded, and the guest's pending backup did
                // not replace it.
                Assert.Equal(111, Balance());
            }
        }
        finally
        {
            // The server keeps its data below root, so it is stopped before that folder is
            // deleted.
            BackendGame.StopServer(server);
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void TheDesktopsOwnGoogleQuestionStandsAboveTheWaitingCoverAndATapAnswersIt()
    {
        using var game = new BackendGame();
        game.StepUntilBooted();
        var popup = Popup(game);

        // Ask is not replaced here, unlike in the other tests, so the sign-in puts its question to
        // the player in a dialogue.
        popup.SignIn(AuthProvider.Google);
        var (title, content) = game.AnswerDialogue();
        game.Await(popup.Running!);

        Assert.Equal("Google", title);
        Assert.StartsWith("Sign in with Google as ", content);
        Assert.True(popup.googleLinked.ActiveSelf);
    }

    [Fact]
    public void ALinkThatFailsWithoutAnExceptionOnlySaysSoAndSigningOutAsAGuestWarnsOfTheLoss()
    {
        using var game = new BackendGame();
        game.StepUntilBooted();
        ((StandInGoogleSignIn)PardelPlatform.GoogleSignIn).Ask = _ => Task.FromResult(false);
        game.Log.ExpectError("GoogleCredentialManager.GetIDToken failed");
        var popup = Popup(game);
        // Counted before the attempt, so that the check below allows for one further error at
        // most.
        var errors = game.Log.Messages(LogLevel.Error).Count();

        popup.SignIn(AuthProvider.Google);
        game.Await(popup.Running!);
        // Gives a dialogue some frames in which to appear, so that finding none means something.
        game.Rig.StepFrames(5);

        Assert.Null(game.Dialogue);
        Assert.True(game.Log.Messages(LogLevel.Error).Count() <= errors + 1);
        Assert.True(popup.signInWithGoogleButton.Node.ActiveSelf);
        game.Rig.StepSeconds(1.5); // the toast goes

        popup.SignOut();
        var dialogue = game.WaitForDialogue("the sign-out warning");
        Assert.Equal("You are playing as a guest. If you sign out, this progress is lost for good.", dialogue.contentText.Text);
        var uid = ProjectScope.Container!.Resolve<AuthManager>().UID;
        game.Rig.StepSeconds(0.5);
        game.AnswerDialogue(); // "No": nothing changes
        game.Await(popup.Running!);
        // The same UID and no request to quit show that declining the warning left the guest
        // signed in.
        Assert.Equal(uid, ProjectScope.Container!.Resolve<AuthManager>().UID);
        Assert.False(game.Rig.Host.QuitRequested);
    }
}
