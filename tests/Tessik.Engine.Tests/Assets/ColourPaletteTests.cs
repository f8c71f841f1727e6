/*
 * Checks the palette that turns names into colours, read from art/palette.json in the platform's
 * current content. Each test writes its own palette through Content, then either installs that
 * folder as the platform's content or hands it straight to Read. Log and content are static
 * platform state, so the constructor puts in a log that keeps errors, and Dispose resets the
 * platform before the temporary folder goes.
 */
using SkiaSharp;
using Tessik.Engine.Assets;
using Tessik.Engine.Platform;
using Tessik.Engine.Tests.Drawing;

namespace Tessik.Engine.Tests.Assets;

public sealed class ColourPaletteTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("palette-");
    private readonly KeptLog _log = new();

    public ColourPaletteTests() => Platform.Platform.Log = _log;

    [Fact]
    public void ColoursAreReadByNameFromTheContentInUseAndAnUnknownNameIsLoggedOnceAndDrawnLoud()
    {
        Platform.Platform.Content = Content("""{ "Sea": "#1A2B3C", "Shadow": "#00000090" }""");
        Assert.Equal(new SKColor(0x1A, 0x2B, 0x3C), ColourPalette.Get("Sea"));
        // Eight digits carry alpha last: #00000090 is black with alpha 0x90, unlike SKColor.Parse,
        // which takes alpha first.
        Assert.Equal(new SKColor(0, 0, 0, 0x90), ColourPalette.Get("Shadow"));

        Assert.Equal(ColourPalette.Unknown, ColourPalette.Get("Sky"));
        // The repeated lookup must still give the loud colour but add no second error to the list
        // checked below.
        Assert.Equal(ColourPalette.Unknown, ColourPalette.Get("Sky"));
        Assert.Equal(["No colour \"Sky\" in art/palette.json."], _log.Errors);
        Assert.Contains("Sky", ColourPalette.NamesAsked());

        // New content (a test's, or the game started again) is read afresh.
        Platform.Platform.Content = Content("""{ "Sea": "#FFFFFF" }""", "second");
        Assert.Equal(SKColors.White, ColourPalette.Get("Sea"));
    }

    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("""{ "Sea": "#1A2B3C", """, "art/palette.json:")]
    [InlineData("""{ "Sea": "#1A2B3C", "Sea": "#1A2B3C" }""", "Sea")]
    [InlineData("""{ "Sea": "#1A2B3" }""", "\"Sea\" is \"#1A2B3\"")]
    [InlineData("""{ "Sea": "1A2B3C" }""", "\"Sea\" is")]
    [InlineData("""{ "Sea": "#1A2B3G" }""", "\"Sea\" is")]
    [InlineData("""{ "Sea": 255 }""", "\"Sea\" is 255")]
    public void AMissingOrMalformedPaletteFileIsAnErrorThatSaysWhere(string? text, string fragment)
    {
        var error = Assert.Throws<InvalidDataException>(() => ColourPalette.Read(Content(text)));
        Assert.Contains(fragment, error.Message, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        Platform.Platform.Reset();
        _folder.Delete(recursive: true);
    }

    private FolderContent Content(string? text, string name = "first")
    {
        var root = Path.Combine(_folder.FullName, name);
        Directory.CreateDirectory(Path.Combine(root, "art"));
        // A null text leaves the art folder without its palette, which is the "is missing" case.
        if (text is not null)
            File.WriteAllText(Path.Combine(root, "art", "palette.json"), text);
        return new FolderContent(root);
    }
}
