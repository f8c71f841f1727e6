using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Tessik.Brenvik.Composition;
using Tessik.Brenvik.Title;
using Tessik.Engine.Platform;
using Tessik.Pardel;
using Tessik.Standins.Backend;
using Tessik.TestRig;
using Tessik.Vintra.Config;
using Tessik.Vintra.Launcher;

namespace Brenvik.Tests.Backend;

public sealed class BackendStartUpTests
{
    private const string ServerError = "Server Error";

    [Fact]
    public void AFirstStartSignsInANewGuestAndTheNextSignsTheSamePlayerInAgain()
    {
        var folder = Directory.CreateTempSubdirectory("brenvik-backend-").FullName;
        try
        {
            string uid;
            // This game is disposed at the end of the block, before the second opens the same
            // folder.
            using (var first = new BackendGame(dataFolder: folder))
            {
                // The title's message as it stands between continuations on the main thread, not only between
                // frames: a reply that comes back within the frame of its request may end a step in that frame.
                var messages = new List<string>();
                // Posts itself again after each look, so it runs among the game's own
                // continuations. A message is kept only when it differs from the last one kept,
                // and nothing is kept while the title scene is not loaded.
                void Sample(object? _)
                {
                    if (first.Rig.Host.Scenes.GetLoaded(GameComposition.FirstScene)?.FindComponent<TitleScreen>(includeInactive: true) is { } title
                        && messages.LastOrDefault() != title.messageText.Text)
                        messages.Add(title.messageText.Text);
                    // Without this condition the sampler would go on posting itself after the
                    // boot.
                    if (first.Launcher.State != LauncherState.Booted)
                        first.Rig.Host.Context.Post(Sample, null);
                }
                first.Rig.Host.Context.Post(Sample, null);
                first.StepUntilBooted();
                // "Initializing auth..." gives way within the continuation that shows it when nobody is signed in yet.
                Assert.Equal(
                    ["Checking server status...", "Checking app version...", "Signing in as guest..."],
                    messages.SkipWhile(m => m != "Checking server status...").Take(3));
                Assert.True(first.Log.Contains("Signed in anonymously", LogLevel.Info));
                // Read while the first game's log is still at hand; the second game's value is
                // compared with it after this game is gone.
                uid = SignedInUid(first);
            }
            using var second = new BackendGame(dataFolder: folder);
            second.StepUntilBooted();

            Assert.False(second.Log.Contains("Signed in anonymously"));
            Assert.Equal(uid, SignedInUid(second));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each name has a branch in both switches of the test below. Neither switch has a default, so
    /// a new name needs a branch in each.
    /// </summary>
    public static TheoryData<string> Cases => ["down twice", "maintenance", "maintenance passed by the gesture", "forced version", "blocked player", "dropped player read"];

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheStartUpAgainstTheServer(string situation)
    {
        var opened = new List<string>();
        // Filled in by the beforeStart callback for the blocked player and read again in the last
        // switch, where the dialogue must show this same uid.
        string? blocked = null;
        using var game = new BackendGame(beforeStart: (server, folder) =>
        {
            switch (situation)
            {
                // Eight failures are two checks of four attempts each: two dialogues appear, and
                // the third check gets through.
                case "down twice":
                    // Four attempts make one failed check.
                    server.FailNext("GET", "/v1/server-info", 8);
                    break;
                case "maintenance" or "maintenance passed by the gesture":
                    // The window reaches an hour to either side of the present, so the start falls
                    // well inside it: at 12:00 server time it runs from 11:00 to 13:00.
                    var now = Utc9(server);
                    server.Switches.SetMaintenance(now.AddHours(-1), now.AddHours(1), "Back in an hour.");
                    break;
                case "forced version":
                    server.Switches.SetForcedVersion("9.0.0");
                    break;
                case "blocked player":
                    // A player can be blocked only by uid, so the guest has to exist before the
                    // game starts and be found by it as its current user.
                    blocked = PersistGuest(server, folder);
                    server.Switches.Block(blocked, "Cheating");
                    break;
                case "dropped player read":
                    // Four failures use up one read of the player with its retries: the first
                    // sign-in fails, and the one after the dialogue succeeds.
                    server.FailNext("GET", "/v1/players", 4, status: 0);
                    break;
            }
        });
        // Addresses the game would open are gathered in the list instead, so the test can count
        // them.
        Platform.OpenUrl = opened.Add;
        VintraConfig.Get<BackendAppSettings>()!.storeUrl = "market://details?id=";
        game.Log.ExpectError("Exception when calling Api");
        game.Log.ExpectError("   at ");

        switch (situation)
        {
            case "down twice":
                // Answering the dialogue starts the check again, which is why the same text is
                // expected twice before the boot.
                Assert.Equal((ServerError, "Failed to check server status. Please check your internet connection and try again."), game.AnswerDialogue());
                Assert.Equal((ServerError, "Failed to check server status. Please check your internet connection and try again."), game.AnswerDialogue());
                game.StepUntilBooted();
                break;
            case "maintenance":
                Assert.Equal(("Notice", "Back in an hour."), game.AnswerDialogue());
                game.StepUntil(() => game.Rig.Host.QuitRequested, "the quit");
                // Maintenance must stop the sequence at its first step: neither the next message
                // nor the next request may appear in the log.
                Assert.False(game.Log.Contains("Checking app version..."));
                Assert.DoesNotContain(game.Log.Messages(LogLevel.Info), line => line.Contains("GET /v1/app-versions", StringComparison.Ordinal));
                break;
            case "maintenance passed by the gesture":
                // The gesture has to be made while the notice is up. The dialogue is then answered
                // as usual, but the game boots instead of quitting.
                game.WaitForDialogue("the maintenance notice");
                game.MakeSpecialGesture();
                Assert.Equal(("Notice", "Back in an hour."), game.AnswerDialogue());
                game.StepUntilBooted();
                Assert.False(game.Rig.Host.QuitRequested);
                break;
            case "forced version":
                Assert.Equal(("New Version", "Please update to the latest version."), game.AnswerDialogue());
                game.StepUntil(() => game.Rig.Host.QuitRequested, "the quit");
                // Further frames after the quit request give a second store page or a new dialogue
                // the chance to show itself; the next two assertions rule out both.
                game.Rig.StepFrames(30);
                // The store address is the configured prefix followed by the app's identifier,
                // opened once.
                Assert.Equal(["market://details?id=" + Platform.Device.AppIdentifier], opened);
                Assert.Null(game.Dialogue);
                break;
            case "blocked player":
                game.Log.ExpectError("Signing in as guest failed");
                var (title, content) = game.AnswerDialogue();
                Assert.Equal(ServerError, title);
                // The uid comes from the guest made beforehand and the reason from the Block call,
                // so this also shows that the game signed in as that guest.
                Assert.Equal($"Initializing auth failed.\nPlayer is blocked\nUID: {blocked}\nReason: Cheating", content);
                break;
            case "dropped player read":
                game.Log.ExpectError("sign-in failed");
                game.Log.ExpectError("Signing in as guest failed");
                Assert.Equal(ServerError, game.AnswerDialogue().Title);
                game.StepUntilBooted();
                Assert.True(game.Log.Contains("PlayerData signed in successfully", LogLevel.Info));
                break;
        }
    }

    /// <summary>
    /// Takes the player's uid from the last sign-in line, so a retried sign-in counts by its final
    /// result. It throws if no sign-in was logged.
    /// </summary>
    private static string SignedInUid(BackendGame game)
    {
        var line = game.Log.Messages(LogLevel.Info).Last(l => l.StartsWith("PlayerData signed in successfully", StringComparison.Ordinal));
        // Keeps what stands between the last opening bracket and the line's final character: a
        // line ending in "(abc)" gives "abc".
        return line[(line.LastIndexOf('(') + 1)..^1];
    }

    // The server's wall clock at UTC+9, which the maintenance window is written in.
    private static DateTime Utc9(BackendServer server) => TimeProvider.System.GetUtcNow().UtcDateTime.AddHours(9);

    /// <summary>A guest made at the identity service and kept as the game's current user, as a former start leaves it.</summary>
    private static string PersistGuest(BackendServer server, string dataFolder)
    {
        // The calls block because the beforeStart callback is synchronous, and the guest must be
        // on disk before the game starts.
        using var http = new HttpClient();
        var reply = http.PostAsJsonAsync(server.Url + "/identity/users/anonymous", new JsonObject()).GetAwaiter().GetResult();
        var user = JsonNode.Parse(reply.Content.ReadAsStringAsync().GetAwaiter().GetResult())!;
        // The game has not run yet, so its folder may still be missing; the service's reply is
        // then stored whole as the identity.
        Directory.CreateDirectory(Path.Combine(dataFolder, "standins"));
        File.WriteAllText(Path.Combine(dataFolder, "standins", "identity.json"), user.ToJsonString());
        return user["uid"]!.GetValue<string>();
    }
}
