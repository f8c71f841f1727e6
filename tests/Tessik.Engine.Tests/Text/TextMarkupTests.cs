/*
 * Checks how marked-up text splits into coloured runs and inline sprites, and how colour codes are
 * read. Parsed segments are flattened into one string per case, so a single comparison covers
 * their order, text and colour.
 */
using SkiaSharp;
using Tessik.Engine.Text;

namespace Tessik.Engine.Tests.Text;

public sealed class TextMarkupTests
{
    /// <summary>
    /// A run is written as text|colour, with "-" for no colour, and a sprite as its name in
    /// brackets. Markup puts alpha last but the result shows it first: #00FF0080 becomes 8000ff00.
    /// In the nested case, closing the inner tag returns to the outer red.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "plain", "plain|-" },
        { "<color=#FF0000>red</color> rest", "red|ffff0000 ;  rest|-" },
        { "<color=#00FF0080>half</color>", "half|8000ff00" },
        { "a<color=#FF0000>b<color=#0000FF>c</color>d</color>e", "a|- ; b|ffff0000 ; c|ff0000ff ; d|ffff0000 ; e|-" },
        { "Gold <sprite name=coin> x3", "Gold |- ; [coin] ;  x3|-" },
        { "<sprite name=\"ui/gem\">", "[ui/gem]" },
        { "<color=#FFFFFF><sprite name=\"a b\"></color>", "[a b]" },
        // Not tags: kept as written.
        { "1 < 2 and <b>bold</b>", "1 < 2 and <b>bold</b>|-" },
        { "<color=#12>x</color>", "<color=#12>x</color>|-" },
        { "stray </color> end", "stray </color> end|-" },
        { "line\nbreak", "line\nbreak|-" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TagsBecomeColouredRunsAndSprites(string text, string expected)
    {
        var segments = TextMarkup.Parse(text);
        var described = string.Join(" ; ", segments.Select(s =>
            s.Sprite is { } sprite ? $"[{sprite}]" : $"{s.Text}|{(s.Color is { } c ? ((uint)c).ToString("x8", System.Globalization.CultureInfo.InvariantCulture) : "-")}"));
        Assert.Equal(expected, described);
    }

    [Fact]
    public void ColoursReadBothLengths()
    {
        // Six digits give full opacity.
        Assert.True(TextMarkup.TryParseColor("#102030", out var rgb));
        Assert.Equal(new SKColor(0x10, 0x20, 0x30, 0xFF), rgb);
        Assert.True(TextMarkup.TryParseColor("#10203040", out var rgba));
        Assert.Equal(new SKColor(0x10, 0x20, 0x30, 0x40), rgba);
        Assert.False(TextMarkup.TryParseColor("#1020ZZ", out _));
    }
}
