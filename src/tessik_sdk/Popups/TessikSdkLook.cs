using SkiaSharp;

namespace Tessik.Sdk.Popups;

/// <summary>The colours the layer's popups are drawn with; the game hands in its palette's.</summary>
public sealed record TessikSdkLook(SKColor Outline, SKColor Ink, SKColor Light, SKColor Dim);
