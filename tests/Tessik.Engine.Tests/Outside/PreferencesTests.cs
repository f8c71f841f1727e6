/*
 * Checks that JsonPreferences keeps values across instances and survives failing disks and damaged
 * files. Each test works in a temporary folder of its own, and reads back through a new instance
 * so that the values must come from the file. Some tests let a GameHost write at the end of a
 * frame, others call Save. BreakableDisk stands between the store and the real disk to make writes
 * and moves fail on demand.
 */
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Tests.Tweens;

namespace Tessik.Engine.Tests.Outside;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brenvik-preferences-").FullName;
    private readonly RecordingLog _log = new();

    public void Dispose()
    {
        // The preferences are set on a static class, so without the reset they would carry over
        // into the next test.
        Platform.Platform.Reset();
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void AChangeIsWrittenWholeAtTheEndOfTheFrameAndReadBackOnTheNextStart()
    {
        var path = Path.Combine(_folder, "preferences.json");
        using (var host = new GameHost())
        {
            Platform.Platform.Preferences = new JsonPreferences(new DiskFileSystem(), path);
            Platform.Platform.Preferences.SetInt("volume", 7);
            Platform.Platform.Preferences.SetString("language", "Korean");
            // Save is not called: ending the frame is what writes the change.
            host.Step(1 / 60.0);
        }

        var again = new JsonPreferences(new DiskFileSystem(), path);
        Assert.Equal(7, again.GetInt("volume"));
        Assert.Equal("Korean", again.GetString("language"));
    }

    [Fact]
    public void AFailingWriteIsLoggedOnceTheFrameGoesOnAndTheStoreIsWrittenWhenTheDiskWorksAgain()
    {
        var path = Path.Combine(_folder, "preferences.json");
        // Broken from the start, so the first attempt to write fails.
        var disk = new BreakableDisk { Broken = true };
        using var host = new GameHost();
        host.Scenes.Register("Main", _ => { });
        var counter = host.Boot("Main").Add(new Node("Counter")).AddComponent(new Counter());
        Platform.Platform.Preferences = new JsonPreferences(disk, path);
        Platform.Platform.Preferences.SetInt("volume", 3);

        // Three frames with a write outstanding must give three updates, as the failure must not
        // cut a frame short, but one logged error and not one per frame.
        for (var i = 0; i < 3; i++)
            host.Step(1 / 60.0);

        Assert.Equal(3, counter.Updates);
        Assert.Contains("Preferences could not be written", Assert.Single(_log.Errors).Message);
        _log.Errors.Clear();

        // No value is set again. The change stayed outstanding through the failures, so the next
        // frame writes it.
        disk.Broken = false;
        host.Step(1 / 60.0);
        Assert.Equal(3, new JsonPreferences(disk, path).GetInt("volume"));
    }

    [Fact]
    public void AHandEditedFileLosesOnlyItsWrongValues()
    {
        var path = Path.Combine(_folder, "preferences.json");
        // 99999999999 is beyond the int maximum of 2147483647, "name" holds text among the ints,
        // and "count" a number among the strings. Each is dropped alone, without an error, and its
        // neighbours stay.
        File.WriteAllText(path, """
            {"ints": {"volume": 4, "huge": 99999999999, "name": "x"}, "strings": {"language": "Korean", "count": 2}}
            """);

        var preferences = new JsonPreferences(new DiskFileSystem(), path);

        Assert.Equal(4, preferences.GetInt("volume"));
        Assert.Equal("Korean", preferences.GetString("language"));
        Assert.False(preferences.HasKey("huge"));
        Assert.False(preferences.HasKey("name"));
        Assert.False(preferences.HasKey("count"));
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// None of these is exactly one JSON object: empty text, an object with a brace missing, an
    /// array at the root, and an object with text after it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"vintra.wasReviewed\":1}")]
    [InlineData("[1]")]
    [InlineData("{\"ints\":{}} and more")]
    public void ADamagedFileIsMovedAsideNamedInTheLogAndNeverWrittenOver(string damaged)
    {
        var path = Path.Combine(_folder, "preferences.json");
        File.WriteAllText(path, damaged);
        // Takes the first name, so the damaged file has to go to number 2 and leave this one
        // untouched.
        File.WriteAllText(path + ".damaged-1", "an earlier casualty");

        var preferences = new JsonPreferences(new DiskFileSystem(), path);

        var (message, _) = Assert.Single(_log.Errors);
        _log.Errors.Clear();
        Assert.Contains(path + ".damaged-2", message);
        Assert.False(preferences.HasKey("volume"));
        Assert.Equal(damaged, File.ReadAllText(path + ".damaged-2"));
        // Once the damaged file is out of the way the store starts empty and may write to the old
        // path again.
        preferences.SetInt("volume", 4);
        preferences.Save();
        Assert.Equal(4, new JsonPreferences(new DiskFileSystem(), path).GetInt("volume"));
        Assert.Equal("an earlier casualty", File.ReadAllText(path + ".damaged-1"));
    }

    [Fact]
    public void ADamagedFileThatCannotBeMovedIsLeftAsItIsAndNotWritten()
    {
        var path = Path.Combine(_folder, "preferences.json");
        File.WriteAllText(path, "{\"ints\":");

        // Reading still works on this disk, so the damage is found, but Move throws.
        var preferences = new JsonPreferences(new BreakableDisk { Broken = true }, path);
        preferences.SetInt("volume", 4);
        // The damaged text is still at the path, so saving must leave it there. The new value
        // lives on in this instance's memory, and the log holds one error in all.
        preferences.Save();

        Assert.Contains("could not be moved aside", Assert.Single(_log.Errors).Message);
        _log.Errors.Clear();
        Assert.Equal("{\"ints\":", File.ReadAllText(path));
        Assert.Equal(4, preferences.GetInt("volume"));
    }

    private sealed class Counter : Component
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    /// <summary>
    /// Passes calls to the real disk, except that Move and CreateNew throw while Broken is set.
    /// Reads keep working, so a test can look at the file on a broken disk.
    /// </summary>
    private sealed class BreakableDisk : IFileSystem
    {
        private readonly DiskFileSystem _disk = new();

        public bool Broken { get; set; }

        public bool Exists(string path) => _disk.Exists(path);

        public string ReadAllText(string path) => _disk.ReadAllText(path);

        public byte[] ReadAllBytes(string path) => _disk.ReadAllBytes(path);

        public void Delete(string path) => _disk.Delete(path);

        public void Move(string from, string to)
        {
            if (Broken)
                throw new IOException("Read-only file system");
            _disk.Move(from, to);
        }

        public void CreateDirectory(string path) => _disk.CreateDirectory(path);

        public INewFile CreateNew(string path) => Broken ? throw new IOException("No space left on device") : _disk.CreateNew(path);

        public void Replace(string from, string to) => _disk.Replace(from, to);

        public void FlushFolder(string path) => _disk.FlushFolder(path);
    }
}
