/*
 * Checks how a start claims its data folder: the lock that lets in one holder at a time, the
 * refusals that GameRunner.Run writes to its error writer, and the resolving of a folder name.
 * Each test has its own temporary folder, made with the instance that xUnit creates for it and
 * deleted in Dispose. The first test also changes the static Platform, so it puts that back in a
 * finally block.
 */
using Tessik.Brenvik.Hosting;
using Tessik.Desktop;
using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Tests.Hosting;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brenvik-data-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheGameHandsItsNamesToTheEngineAndAResetKeepsThem()
    {
        try
        {
            PlatformSetup.Install(_folder, new ConsoleLog());
            Assert.Equal(("com.tessik.brenvik", _folder), (Platform.Device.AppIdentifier, Platform.PersistentDataPath));
            (Platform.Http as IDisposable)?.Dispose();

            // Reset drops the folder given to Install but keeps the identity, so the path falls
            // back to "brenvik-data" below the system's temporary folder.
            Platform.Reset();
            Assert.Equal("com.tessik.brenvik", Platform.Device.AppIdentifier);
            Assert.Equal(Path.Combine(Path.GetTempPath(), "brenvik-data"), Platform.PersistentDataPath);
        }
        finally
        {
            // Reset alone would keep the game's names in the static Platform for later tests, so
            // the unnamed identity goes in first.
            Platform.Identify(AppIdentity.Unnamed);
            Platform.Reset();
        }
    }

    [Fact]
    public void OnlyOneGameHoldsAFolderAtATime()
    {
        using (var first = DataFolderLock.TryAcquire(_folder, DataFolder.LockFile))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(_folder, DataFolder.LockFile));
        }

        using var after = DataFolderLock.TryAcquire(_folder, DataFolder.LockFile);
        Assert.NotNull(after);
    }

    [Fact]
    public void AStartOnAHeldFolderIsRefusedWithOneLineThatTheRunningGamesLogFileGetsToo()
    {
        using var running = DataFolderLock.TryAcquire(_folder, DataFolder.LockFile);
        var error = new StringWriter();
        var refusal = $"Another Brenvik is already running with data folder {_folder}";
        int code;
        using (var runningLog = new SerilogLog(_folder, console: false))
        {
            runningLog.Info("The running game writes on");
            code = GameRunner.Run(new LaunchOptions(_folder, null, false), error);
            runningLog.Info("and on");
        }

        Assert.Equal(GameRunner.Failure, code);
        Assert.Equal(refusal + Environment.NewLine, error.ToString());
        // One file in all: the refused start adds its line to the log of the running game instead
        // of opening another.
        var file = Assert.Single(Directory.GetFiles(Path.Combine(_folder, "logs")));
        // Cuts each line just before its first "[", which drops the time: "<time> [INF] and on"
        // becomes "[INF] and on".
        var lines = File.ReadAllLines(file).Select(line => line[(line.IndexOf(" [", StringComparison.Ordinal) + 1)..]);
        Assert.Equal(["[INF] The running game writes on", "[ERR] " + refusal, "[INF] and on"], lines);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsRefusedWithOneLine()
    {
        var file = Path.Combine(_folder, "not-a-folder");
        // Makes an empty file and closes it at once, so the folder asked for below would have a
        // file as its parent.
        using (File.OpenHandle(file, FileMode.CreateNew, FileAccess.Write))
        {
        }
        var error = new StringWriter();

        var code = GameRunner.Run(new LaunchOptions(Path.Combine(file, "inside"), null, false), error);

        Assert.Equal(GameRunner.Failure, code);
        Assert.StartsWith($"Cannot use data folder {Path.Combine(file, "inside")}: ", error.ToString());
        Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void ARelativeFolderIsMadeAbsolute()
    {
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataFolder.Resolve("saves"));
        Assert.EndsWith($"{Path.DirectorySeparatorChar}Brenvik", DataFolder.Resolve(null));
    }
}
