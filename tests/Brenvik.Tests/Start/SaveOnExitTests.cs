/*
 * Checks that leaving a running stage writes the save data to disk, and that merely coming back to
 * it does not. Each test gives StageRun a temporary data folder, changes notes held by the global
 * SaveDataManager and then triggers a host event. Results are read from the files themselves and,
 * in the exit test, also through a second start on the same folder. The folder is deleted at the
 * end even when an assertion fails.
 */
using Brenvik.Tests.Stage;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Engine.Loop;
using Tessik.Vintra.Saves;

namespace Brenvik.Tests.Start;

/// <summary>Leaving mid-stage (window closed, SIGTERM, the app paused or put behind) writes the save files whole.</summary>
public sealed class SaveOnExitTests
{
    public static TheoryData<string> Exits => ["quit", "pause", "focus lost"];

    [Theory]
    [MemberData(nameof(Exits))]
    public void LeavingMidStageSavesBothFilesAndTheNextStartReadsThem(string exit)
    {
        var folder = Directory.CreateTempSubdirectory("brenvik-save-").FullName;
        try
        {
            // This block disposes the first game before the second one starts, so the second can
            // only know the values from the files.
            using (var run = new StageRun(dataFolder: folder))
            {
                run.Rig.StepSeconds(3);
                var saves = GlobalConainer.Get<SaveDataManager>();
                // The note is changed in place and no save is asked for; writing it is left wholly
                // to the exit.
                saves.Get<DeviceNote>(DeviceNote.Key).stagesSeen = 7;
                saves.Get<AccountNote>(AccountNote.Key).name = "Mira";
                Leave(run.Rig.Host, exit);
                // Pausing and losing focus must save without ending the game; only quitting raises
                // the request.
                Assert.Equal(exit == "quit", run.Rig.Host.QuitRequested);

                // Written by the exit itself, before anything is torn down; each file is read back on the pool.
                var local = run.Rig.AwaitBackground(new FileSaveDataSaver(true, FileSaveDataSaver.LocalFileName).LoadAsync());
                // Fresh savers read the files from disk, so values that exist only in the running
                // manager's memory would not pass.
                var linked = run.Rig.AwaitBackground(new FileSaveDataSaver(true, FileSaveDataSaver.LinkedFileName).LoadAsync());
                Assert.Equal(7, (int)local[DeviceNote.Key]!["stagesSeen"]!);
                Assert.Equal("Mira", (string)linked[AccountNote.Key]!["name"]!);
            }

            // Whole files, no half-written sibling left beside them.
            Assert.Equal([FileSaveDataSaver.LocalFileName, FileSaveDataSaver.LinkedFileName],
                Directory.GetFiles(folder, "save*").Select(Path.GetFileName).Order(StringComparer.Ordinal));

            // Disposed on leaving the try block, before the finally block deletes the folder it
            // uses.
            using var again = new StageRun(dataFolder: folder);
            var reopened = GlobalConainer.Get<SaveDataManager>();
            Assert.Equal(7, reopened.Get<DeviceNote>(DeviceNote.Key).stagesSeen);
            Assert.Equal("Mira", reopened.Get<AccountNote>(AccountNote.Key).name);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ResumingAndRegainingFocusWriteNothing()
    {
        var folder = Directory.CreateTempSubdirectory("brenvik-save-").FullName;
        try
        {
            using var run = new StageRun(dataFolder: folder);
            // Files written during start-up are removed, so any file found at the end must come
            // from the resume or the focus.
            foreach (var file in Directory.GetFiles(folder, "save*"))
                File.Delete(file);
            // Leaves an unsaved change in place, so a save would have something to write.
            GlobalConainer.Get<SaveDataManager>().Get<DeviceNote>(DeviceNote.Key).stagesSeen = 1;

            run.Rig.Host.SetPause(false);
            run.Rig.Host.SetFocus(true);
            run.Rig.Step();

            Assert.Empty(Directory.GetFiles(folder, "save*"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Leave(GameHost host, string exit)
    {
        switch (exit)
        {
            case "quit":
                // The window's close and SIGTERM both end in the host's quit.
                host.Quit();
                break;
            case "pause":
                host.SetPause(true);
                break;
            // Stands for "focus lost", and would also take any new name added to Exits without a
            // case of its own.
            default:
                host.SetFocus(false);
                break;
        }
    }

    /// <summary>
    /// The attribute sends this note to the local file; AccountNote has none and lands in the
    /// linked file.
    /// </summary>
    [LocalSave]
    public sealed class DeviceNote
    {
        public const string Key = "Test.DeviceNote";

        public int stagesSeen;
    }

    public sealed class AccountNote
    {
        public const string Key = "Test.AccountNote";

        public string name = "";
    }
}
