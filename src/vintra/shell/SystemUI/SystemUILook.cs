using SkiaSharp;
using Tessik.Engine.Assets;

namespace Tessik.Vintra.SystemUI;

/// <summary>The colours the system UI draws its texts and dims with, taken from the game's palette by name.</summary>
public sealed record SystemUILook(SKColor Outline, SKColor Ink, SKColor Light, SKColor Dim)
{
    // The dialogue's body text is drawn in the outline's colour, darker than the stage's ink.
    public static SystemUILook FromPalette() => new(
        ColourPalette.Get("Outline"),
        ColourPalette.Get("Outline"),
        ColourPalette.Get("ParchmentHighlight"),
        ColourPalette.Get("Dim"));
}
