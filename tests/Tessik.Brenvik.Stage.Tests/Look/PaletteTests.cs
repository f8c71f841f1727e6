/*
 * Guards the palette's colours against change by comparing each public static property of Palette,
 * found by reflection, with a table of expected values held here. The table is keyed by property
 * name, so a colour that is added, removed or renamed must be changed in both places. Entries with
 * three numbers are opaque; Dim and ResultDim also give their alpha, which is compared like the
 * other channels. A second test checks that the system UI takes its look from the same colours.
 */
using System.Reflection;
using SkiaSharp;
using Tessik.Brenvik.Stage.Look;
using Tessik.Vintra.SystemUI;

namespace Tessik.Brenvik.Stage.Tests.Look;

/// <summary>Every colour the game draws with keeps its value now that the palette lives in content.</summary>
public sealed class PaletteTests
{
    // The values the palette had when it was written in code.
    private static readonly Dictionary<string, SKColor> Today = new()
    {
        [nameof(Palette.Outline)] = new SKColor(0x2B, 0x22, 0x33),
        [nameof(Palette.Ink)] = new SKColor(0x4A, 0x35, 0x2A),
        [nameof(Palette.Parchment)] = new SKColor(0xF3, 0xE3, 0xC0),
        [nameof(Palette.ParchmentShade)] = new SKColor(0xE2, 0xCB, 0x9B),
        [nameof(Palette.ParchmentHighlight)] = new SKColor(0xFB, 0xF2, 0xDC),
        [nameof(Palette.Player)] = new SKColor(0x4A, 0x90, 0xE2),
        [nameof(Palette.PlayerShade)] = new SKColor(0x3A, 0x6F, 0xB8),
        [nameof(Palette.PlayerHighlight)] = new SKColor(0x7D, 0xB5, 0xF5),
        [nameof(Palette.Enemy)] = new SKColor(0xF0, 0x6A, 0x3C),
        [nameof(Palette.EnemyShade)] = new SKColor(0xC4, 0x4E, 0x29),
        [nameof(Palette.EnemyHighlight)] = new SKColor(0xFF, 0x9A, 0x6B),
        [nameof(Palette.Neutral)] = new SKColor(0xE8, 0xC9, 0x8A),
        [nameof(Palette.NeutralShade)] = new SKColor(0xC9, 0xA5, 0x65),
        [nameof(Palette.NeutralHighlight)] = new SKColor(0xF5, 0xE2, 0xB5),
        [nameof(Palette.Gold)] = new SKColor(0xF7, 0xC5, 0x31),
        [nameof(Palette.GoldShade)] = new SKColor(0xD4, 0x9A, 0x12),
        [nameof(Palette.GoldHighlight)] = new SKColor(0xFF, 0xE2, 0x7A),
        [nameof(Palette.Disabled)] = new SKColor(0xB5, 0xAC, 0xA0),
        [nameof(Palette.DisabledShade)] = new SKColor(0x8F, 0x87, 0x7C),
        [nameof(Palette.DisabledHighlight)] = new SKColor(0xCF, 0xC8, 0xBD),
        [nameof(Palette.Dim)] = new SKColor(0x00, 0x00, 0x00, 0x90),
        [nameof(Palette.ResultDim)] = new SKColor(0x1A, 0x12, 0x20, 150),
        [nameof(Palette.Grass)] = new SKColor(0x7C, 0xC3, 0x5A),
        [nameof(Palette.GrassShade)] = new SKColor(0x5A, 0x9A, 0x3E),
        [nameof(Palette.GrassHighlight)] = new SKColor(0xA6, 0xDD, 0x7E),
        [nameof(Palette.Stone)] = new SKColor(0xB9, 0xB5, 0xC9),
        [nameof(Palette.StoneShade)] = new SKColor(0x8E, 0x89, 0xA3),
        [nameof(Palette.StoneHighlight)] = new SKColor(0xDA, 0xD7, 0xE6),
        [nameof(Palette.DarkStone)] = new SKColor(0x6C, 0x66, 0x82),
        [nameof(Palette.DarkStoneShade)] = new SKColor(0x4A, 0x3F, 0x55),
        [nameof(Palette.Skin)] = new SKColor(0xF6, 0xC9, 0xA0),
        [nameof(Palette.SkinShade)] = new SKColor(0xD9, 0xA2, 0x77),
        [nameof(Palette.White)] = new SKColor(0xFF, 0xFF, 0xFF),
        [nameof(Palette.Missing)] = new SKColor(0xFF, 0x00, 0xFF),
        [nameof(Palette.Wood)] = new SKColor(0xA8, 0x69, 0x3C),
        [nameof(Palette.WoodShade)] = new SKColor(0x7E, 0x4A, 0x27),
        [nameof(Palette.WoodHighlight)] = new SKColor(0xC9, 0x8B, 0x57),
        [nameof(Palette.WoodDeep)] = new SKColor(0x5C, 0x38, 0x20),
        [nameof(Palette.Leaf)] = new SKColor(0x6C, 0xC0, 0x4A),
        [nameof(Palette.LeafShade)] = new SKColor(0x4E, 0x9A, 0x35),
        [nameof(Palette.LeafHighlight)] = new SKColor(0x9B, 0xDD, 0x7A),
        [nameof(Palette.Slate)] = new SKColor(0x9F, 0xB2, 0xC2),
        [nameof(Palette.SlateShade)] = new SKColor(0x7A, 0x8C, 0x9C),
        [nameof(Palette.SlateHighlight)] = new SKColor(0xC9, 0xD6, 0xE0),
        [nameof(Palette.Royal)] = new SKColor(0x9B, 0x6A, 0xD6),
        [nameof(Palette.RoyalShade)] = new SKColor(0x77, 0x4B, 0xB0),
        [nameof(Palette.RoyalHighlight)] = new SKColor(0xC0, 0x9A, 0xF0),
        [nameof(Palette.Night)] = new SKColor(0x4A, 0x3D, 0x58),
        [nameof(Palette.NightShade)] = new SKColor(0x3A, 0x2F, 0x45),
        [nameof(Palette.NightHighlight)] = new SKColor(0x6A, 0x5A, 0x7C),
        [nameof(Palette.Damage)] = new SKColor(0xFF, 0x5A, 0x4A),
        [nameof(Palette.FloatingTextOutline)] = new SKColor(0x3A, 0x24, 0x18),
    };

    /// <summary>
    /// Names are checked first and values second, because the value check looks each name up in the
    /// table and would throw on a name that is not there.
    /// </summary>
    [Fact]
    public void EveryNameOfThePaletteKeepsItsColour()
    {
        // Only public static properties are found: a colour declared as a field, or one that is
        // not public, would show up as missing from the names.
        var names = typeof(Palette).GetProperties(BindingFlags.Public | BindingFlags.Static);
        // Both sides are sorted by ordinal comparison, so the order of declaration does not matter
        // and a failure points at the first name that differs.
        Assert.Equal(Today.Keys.Order(StringComparer.Ordinal), names.Select(name => name.Name).Order(StringComparer.Ordinal));
        // GetValue takes null because the properties are static. The cast means that a public
        // static property of another type on Palette would throw here, so such a property cannot
        // simply be added to the table.
        var changed = names.Where(name => (SKColor)name.GetValue(null)! != Today[name.Name]).Select(name => $"{name.Name} is {name.GetValue(null)}");
        // The query is lazy and runs only now. A failure lists the changed colours with their
        // present values, not just the first one.
        Assert.Empty(changed);
    }

    /// <summary>
    /// The expected look is built from the table here and not from Palette, so a wrong palette
    /// value cannot hide by being on both sides. Outline is passed twice, as the first two
    /// arguments.
    /// </summary>
    [Fact]
    public void TheSystemUIDrawsWithThePalettesOutlineHighlightAndDim() =>
        Assert.Equal(new SystemUILook(Today["Outline"], Today["Outline"], Today["ParchmentHighlight"], Today["Dim"]), SystemUILook.FromPalette());
}
