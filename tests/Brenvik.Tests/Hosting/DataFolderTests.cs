using Tessik.Brenvik.Hosting;
using Tessik.Desktop;

namespace Tessik.Brenvik.Tests.Hosting;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brenvik-data-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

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
    public void AStartOnAHeldFolderIsRefusedWithOneLine()
    {
        using var running = DataFolderLock.TryAcquire(_folder, DataFolder.LockFile);
        var error = new StringWriter();

        var code = GameRunner.Run(new LaunchOptions(_folder, null, false), error);

        Assert.Equal(GameRunner.Failure, code);
        Assert.Equal($"Another Brenvik is already running with data folder {_folder}{Environment.NewLine}", error.ToString());
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsRefusedWithOneLine()
    {
        var file = Path.Combine(_folder, "not-a-folder");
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
