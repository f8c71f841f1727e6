using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using R3;
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;
using Tessik.Pardel;
using Tessik.TestRig;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Texts;
using Tessik.Vintra.Time;

namespace Brenvik.Tests.Backend;

public sealed class BackendServicesTests
{
    /// <summary>
    /// Reads the static container of the running game, so it is called after StepUntilBooted; in a
    /// test with two games in turn, the second game must have booted before this is asked again.
    /// </summary>
    private static T Resolve<T>() => ProjectScope.Container!.Resolve<T>();

    /// <summary>
    /// The three zones lie east of, on and west of UTC. At 12:00 UTC the server's time is 21:00;
    /// for -5 the game clock must then read 21 - 9 - 5 = 07:00, which is 12:00 UTC less five hours.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(0)]
    [InlineData(-5)]
    public void AfterTheClockSyncTheGameReadsTheDevicesStandardTimeAndStillFindsTheBoardAndTheAnnouncement(int zoneHours)
    {
        using var game = new BackendGame(zoneOffset: TimeSpan.FromHours(zoneHours));
        // Right after the sync, in the frame that made it: the rig's frames run faster than real time
        // and move the game clock on, so a later look would drift from the real clock.
        game.StepUntil(() => Clock.Offset != TimeSpan.Zero, "the clock sync");

        // The server's time S is UTC + 9 h: after the sync the game clock reads S - 9 h + B.
        var expected = TimeProvider.System.GetUtcNow().UtcDateTime + TimeSpan.FromHours(zoneHours);
        // Duration drops the sign, so the clock may be up to two seconds ahead or behind.
        Assert.InRange((Clock.NoDebugNow - expected).Duration(), TimeSpan.Zero, TimeSpan.FromSeconds(2));
        game.StepUntilBooted();
        var board = game.Await(Resolve<LeaderboardManager>().GetLeaderboard("Test"));
        Assert.True(board.IsValid);
        Assert.NotEmpty(board.Entries);
        var announcements = Resolve<AnnouncementManager>();
        game.StepUntil(() => announcements.IsInitialized, "the announcements");
        // The first fetch is made at install, before the sync, on the rig's clock, which stands months
        // before the server's: only a fetch after the sync tells what the synced clock lists.
        game.Await(announcements.FetchAnnouncements());
        // Exactly one entry must bear this title: a missing announcement fails here, and so does
        // one listed twice, while other titles may stand beside it.
        Assert.Single(announcements.Announcements!, a => a.Title == "Welcome to Brenvik");
    }

    [Fact]
    public void PauseResumeAndQuitReachTheSignalsAndEachReturnToTheForegroundReadsTheServerTimeAgain()
    {
        // Only the first pause is followed by a resume. The second leads straight to the quit, so
        // the expected list holds two "background" entries and one "foreground".
        using var game = new BackendGame();
        game.StepUntilBooted();
        Assert.NotNull(Resolve<PardelAppEventHandler>());
        var seen = new List<string>();
        // The three signals write to one list, values and completions alike, so the assertion at
        // the end checks their order across the subjects and not just within each.
        using var background = PardelAppEventHandler.AppBackgroundSubject.Subscribe(_ => seen.Add("background"), _ => seen.Add("background done"));
        using var foreground = PardelAppEventHandler.AppForegroundSubject.Subscribe(_ => seen.Add("foreground"), _ => seen.Add("foreground done"));
        using var quit = PardelAppEventHandler.AppQuitSubject.Subscribe(_ => seen.Add("quit"), _ => seen.Add("quit done"));
        int ServerInfoReads() => game.Log.Messages(LogLevel.Info).Count(line => line.Contains("GET /v1/server-info", StringComparison.Ordinal));
        // Start-up has already read the server info, so the resync shows only as a rise above this
        // count.
        var reads = ServerInfoReads();

        game.Rig.Host.SetPause(true);
        game.Rig.Host.SetPause(false);
        game.StepUntil(() => ServerInfoReads() > reads, "the resync");
        game.Rig.Host.SetPause(true);
        game.Rig.Host.Quit();

        // The quit value comes before the completions: a subscriber to any of the three subjects
        // still hears nothing end until the quit has been announced.
        Assert.Equal(["background", "foreground", "background", "quit", "background done", "foreground done", "quit done"], seen);
    }

    [Fact]
    public void ASecondGameWithACopyOfThisOnesIdentityEndsThisOnesSessionWithinOneCheck()
    {
        // Two games must share this server, so it runs apart from both. Being declared first it is
        // disposed last, after the rig's game has gone.
        using var server = new StandAloneServer();
        using var game = new BackendGame(backendUrl: server.Url);
        game.StepUntilBooted();
        game.StepUntil(() => server.Count("Session opened for") == 1, "the session");
        game.Log.ExpectError("Exception when calling Api");
        game.Log.ExpectError("   at ");
        game.Log.ExpectError("The server session check failed");

        var second = Directory.CreateTempSubdirectory("brenvik-second-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(second, "standins"));
            // The copy is made once the first session is open, when the identity has been written.
            // It is what makes the second process sign in as the same player in a data folder of
            // its own.
            File.Copy(Path.Combine(game.Rig.DataFolder, "standins", "identity.json"), Path.Combine(second, "standins", "identity.json"));
            // The block ends the second process before the finally clause deletes the folder it
            // writes to.
            using (var other = new GameProcess(second, server.Url))
            {
                // The second game boots in real time while this one goes on checking its session.
                game.StepUntil(() => server.Count("Session opened for") == 2 || other.HasExited, "the second game's session", realSeconds: 120);
                // The wait above also ends when the second game exits early; this tells the two
                // outcomes apart and shows that game's log.
                Assert.True(server.Count("Session opened for") == 2, "The second game opened no session:\n" + other.LogText());
                // The same player, not a new guest.
                var opened = server.Lines("Session opened for");
                // Whatever a line holds before the marker is cut off, so only the text from the
                // marker on, which names the session's player, has to agree.
                Assert.Equal(opened[0][opened[0].IndexOf("Session opened for", StringComparison.Ordinal)..], opened[1][opened[1].IndexOf("Session opened for", StringComparison.Ordinal)..]);
                // The first check after the second session is refused within one interval; its retries and
                // the notice then take as long as the replies do, which the rig's fast frames stretch.
                int Refusals() => game.Log.Messages(LogLevel.Warning).Count(line => line.StartsWith("Exception when calling Api", StringComparison.Ordinal));
                // Time is taken from the rig's clock, not from real time, once both sessions are
                // open; the six-second bound below is measured from here.
                var seconds = game.Rig.Host.Time.Time;
                var refusals = Refusals();
                game.StepUntil(() => Refusals() > refusals, "the refused check");
                Assert.InRange(game.Rig.Host.Time.Time - seconds, 0, 5 + 1);
                // Answering the notice is what lets the game go on to its quit, so the wait for
                // QuitRequested has to come after it.
                var (title, content) = game.AnswerDialogue();

                Assert.Equal(TextTableV2.Get("Common/Notice"), title);
                Assert.Equal("Your session has ended. The game will close.", content);
                game.StepUntil(() => game.Rig.Host.QuitRequested, "the quit");
                // The newer session must survive: only the older game is turned out.
                Assert.False(other.HasExited, "The second game ended:\n" + other.LogText());
            }
        }
        finally
        {
            Directory.Delete(second, recursive: true);
        }
    }

    [Fact]
    public void MaintenanceWhileTheGameRunsShowsTheSchedulesMessageAndQuits()
    {
        using var game = new BackendGame();
        game.StepUntilBooted();
        // The logged line carries the reply's status, so this waits for a session that was
        // granted, not for a request still under way.
        game.StepUntil(() => game.Log.Contains("POST /v1/sessions -> 200"), "the session");
        game.Log.ExpectError("Exception when calling Api");
        game.Log.ExpectError("   at ");
        game.Log.ExpectError("The server session check failed");

        // The window is written in UTC+9: at 03:00 UTC it runs from 12:00 to 14:00.
        var now = TimeProvider.System.GetUtcNow().UtcDateTime.AddHours(9);
        // From now on: a session opened inside the window would be a tester's, and pass.
        game.Server!.Switches.SetMaintenance(now, now.AddHours(2), "Upgrading the castle.");

        Assert.Equal((TextTableV2.Get("Common/Notice"), "Upgrading the castle."), game.AnswerDialogue());
        game.StepUntil(() => game.Rig.Host.QuitRequested, "the quit");
    }

    [Fact]
    public void ACouponsRewardMailIsGrantedEvenWhenItCannotBeReadBackAfterItsReceipt()
    {
        using var game = new BackendGame();
        game.StepUntilBooted();
        var mail = Resolve<MailManager>();
        // The property manager is made late, by the first screen that needs it; it hands itself to the mailbox.
        Resolve<PropertyManager>();
        game.StepUntil(() => mail.IsInitialized, "the mailbox");
        // The three attempts cover the outcomes in turn. The second spelling differs only in case
        // and still counts as the same coupon, already used.
        Assert.Equal(CouponHandler.HandleResult.Success, game.Await(Resolve<CouponHandler>().Handle("welcome")));
        Assert.Equal(CouponHandler.HandleResult.Failed_UsedCoupon, game.Await(Resolve<CouponHandler>().Handle("WELCOME")));
        Assert.Equal(CouponHandler.HandleResult.Failed_NotFound, game.Await(Resolve<CouponHandler>().Handle("NO-SUCH-CODE")));
        game.Await(mail.FetchMails());
        // One mail after three attempts: neither the used code nor the unknown one sent anything.
        var gift = Assert.Single(mail.Mails!);
        Assert.Equal("Welcome gift", gift.Title);
        Assert.True(RedDot.GetNotified(mail.GetRedDotPath(gift.Id)));
        game.Log.ExpectError("Exception when calling Api");
        game.Log.ExpectError("   at ");

        // Four failures use up one read of the mail with its retries. They are set after the fetch
        // above, so the game already holds the mail and its attachment when the read-back fails.
        game.Server!.FailNext("GET", "/v1/mails/" + gift.Id, 4);
        var granted = game.Await(mail.ReceiveAttachments(gift.Id));

        Assert.Equal([new Property("Coin", 100)], granted);
        // The mail must be marked as received in the game's own list although the server's copy
        // could not be read, or its red dot would stay and the gift would look unclaimed.
        Assert.Equal(Mail.StateEnum.RECEIVED, mail.FindMail(gift.Id)!.State);
        Assert.NotNull(mail.FindMail(gift.Id)!.ReceivedAt);
        Assert.False(RedDot.GetNotified(mail.GetRedDotPath(gift.Id)));
        // Receiving again yields an empty list, so the 100 coins are not granted twice.
        Assert.Empty(game.Await(mail.ReceiveAttachments(gift.Id)));
    }

    [Fact]
    public void ASaveInTheRunningGameIsUploadedAndBigNumbersAndDateLikeTextComeBackUnchanged()
    {
        // Both games use this folder in turn, which is how the second finds the first one's player
        // and save. It is made here so that it outlives the first game.
        var folder = Directory.CreateTempSubdirectory("brenvik-backend-").FullName;
        try
        {
            using (var game = new BackendGame(dataFolder: folder))
            {
                game.StepUntilBooted();
                var saver = (PlayerDataManager)Resolve<ISaveDataSaver>();
                // Json.NET would by default turn the date-like text into a date while reading.
                // With parsing off it stays a string, so a change seen later comes from the save
                // path and not from this set-up.
                using var reader = new JsonTextReader(new StringReader("""{"Odd":{"big":123456789012345678901234567890,"when":"2025-01-01T12:00:00"}}"""))
                {
                    DateParseHandling = DateParseHandling.None,
                };
                var document = JObject.Load(reader);
                saver.Save(document);
                // Save returns before the upload is done; leaving the block earlier would dispose
                // the game with the document still waiting.
                game.StepUntil(() => !saver.IsNotUploaded, "the upload");
            }
            using var again = new BackendGame(dataFolder: folder);
            again.StepUntilBooted();
            var loaded = again.Await(((PlayerDataManager)Resolve<ISaveDataSaver>()).LoadAsync());

            // Thirty digits are far beyond a 64-bit integer, which ends near 9.2 × 10^18, so a
            // pass through long or double would show here.
            Assert.Equal("123456789012345678901234567890", loaded["Odd"]!["big"]!.ToString());
            // The raw value is compared, not its text: a DateTime would fail even if it printed
            // alike.
            Assert.Equal("2025-01-01T12:00:00", ((JValue)loaded["Odd"]!["when"]!).Value);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
