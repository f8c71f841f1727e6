/*
 * Checks that WindowSize.Restore brings a remembered size within its bounds, and that
 * WindowSize.Store keeps a usable size across starts. The tests use preferences in memory, except
 * for the one that needs a real file to act out a second start.
 */
using Tessik.Desktop;
using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Tests.Hosting;

public sealed class WindowSizeTests
{
    /// <summary>
    /// Each side is bounded by itself, without keeping the proportions: 1400x2000 on a usable area
    /// of 1280x1000 becomes 1280x1000. A usable size of 0 stands for an unknown display, where
    /// 16384 is the limit.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0, 0, 540, 960)] // first start: the default
    [InlineData(720, 1000, 0, 0, 720, 1000)] // remembered
    [InlineData(10, -5, 0, 0, 180, 320)] // too small or nonsense: the minimum
    [InlineData(99999, 99999, 0, 0, 16384, 16384)] // absurd, with no display size known
    [InlineData(1400, 2000, 1280, 1000, 1280, 1000)] // larger than the display's usable area
    [InlineData(540, 960, 100, 100, 540, 960)] // a display smaller than the minimum is ignored
    public void TheRestoredSizeIsTheRememberedOneWithinSaneBounds(int? width, int? height, int usableWidth,
        int usableHeight, int expectedWidth, int expectedHeight)
    {
        var preferences = new MemoryPreferences();
        // A null leaves the key unset, as on a first start, instead of storing a zero.
        if (width is { } w)
            preferences.SetInt(WindowSize.WidthKey, w);
        if (height is { } h)
            preferences.SetInt(WindowSize.HeightKey, h);

        Assert.Equal((expectedWidth, expectedHeight), WindowSize.Restore(preferences, usableWidth, usableHeight));
    }

    [Fact]
    public void AStoredSizeComesBackOnTheNextStart()
    {
        var folder = Directory.CreateTempSubdirectory("brenvik-window-").FullName;
        var path = Path.Combine(folder, "preferences.json");
        var files = new DiskFileSystem();
        var first = new JsonPreferences(files, path);

        WindowSize.Store(first, 600, 900);
        first.Save();

        // A second preferences object on the same path shares no memory with the first, so the
        // size must come from the file that Save wrote.
        Assert.Equal((600, 900), WindowSize.Restore(new JsonPreferences(files, path)));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ASizeBelowTheMinimumIsNotStored()
    {
        var preferences = new MemoryPreferences();
        // A good size goes in first, so the result shows that 0x0 left it alone and was not raised
        // to the minimum and stored.
        WindowSize.Store(preferences, 700, 1000);

        WindowSize.Store(preferences, 0, 0);

        Assert.Equal((700, 1000), WindowSize.Restore(preferences));
    }
}
