using SkiaSharp;

namespace Tessik.Engine.Text;

/// <summary>
/// A piece of parsed text: a run of characters in one colour (null: the label's own colour), or one
/// inline sprite when <see cref="Sprite"/> is set.
/// </summary>
public readonly record struct TextSegment(string Text, SKColor? Color, string? Sprite = null);
