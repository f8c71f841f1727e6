using SkiaSharp;

namespace Tessik.Engine.Drawing;

/// <summary>One image a frame drew: the part of it (its pixels), where (window pixels) and within which clip.</summary>
public readonly record struct DrawnImage(SKImage Image, SKRect Source, SKRect Destination, SKRectI Clip);
