using SkiaSharp;

namespace Tessik.Vintra.SystemUI;

/// <summary>The colours the system UI draws its texts and dims with; the game hands in its palette's.</summary>
public sealed record SystemUILook(SKColor Outline, SKColor Ink, SKColor Light, SKColor Dim);
