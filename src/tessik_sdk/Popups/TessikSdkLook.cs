using SkiaSharp;
using Tessik.Engine.Assets;

namespace Tessik.Sdk.Popups;

/// <summary>The colours the layer's popups are drawn with, by the palette's names.</summary>
public sealed record TessikSdkLook(SKColor Outline, SKColor Ink, SKColor Light, SKColor Dim, SKColor Backdrop)
{
    public static TessikSdkLook FromPalette() => new(
        ColourPalette.Get("Outline"),
        ColourPalette.Get("Ink"),
        ColourPalette.Get("ParchmentHighlight"),
        ColourPalette.Get("Dim"),
        ColourPalette.Get("NightShade"));
}
