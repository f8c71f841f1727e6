using Tessik.Engine.Nodes;

namespace Tessik.Engine.Ui;

/// <summary>
/// Sizes a canvas from the window so that the reference resolution always fits and nothing is
/// stretched: a window at least as tall as the reference (width / height at most 1080 / 1920)
/// matches the width and the canvas grows taller; a wider one matches the height and the canvas grows wider.
/// </summary>
public sealed class CanvasScaler : Component
{
    public const float DefaultReferenceWidth = 1080;
    public const float DefaultReferenceHeight = 1920;

    public float ReferenceWidth { get; set; } = DefaultReferenceWidth;

    public float ReferenceHeight { get; set; } = DefaultReferenceHeight;

    /// <summary>Null picks by the window's shape (above); otherwise 0 matches the width, 1 the height, and between blends them.</summary>
    public float? Match { get; set; }

    /// <summary>Window pixels per canvas unit for a window size.</summary>
    public static float ScaleFor(int pixelWidth, int pixelHeight, float referenceWidth, float referenceHeight)
    {
        var matchWidth = pixelWidth * referenceHeight <= pixelHeight * referenceWidth;
        return matchWidth ? pixelWidth / referenceWidth : pixelHeight / referenceHeight;
    }

    public float ScaleFor(int pixelWidth, int pixelHeight)
    {
        if (Match is not { } match)
            return ScaleFor(pixelWidth, pixelHeight, ReferenceWidth, ReferenceHeight);
        // Blended in log space, so that half-way between the two is their geometric mean.
        var width = MathF.Log2(pixelWidth / ReferenceWidth);
        var height = MathF.Log2(pixelHeight / ReferenceHeight);
        return MathF.Pow(2, width + (height - width) * Math.Clamp(match, 0f, 1f));
    }
}
