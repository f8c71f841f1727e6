using SkiaSharp;

namespace Tessik.Brenvik.Look;

/// <summary>
/// The game's colours, in one place: each has a base, one shade and one highlight. The art files
/// use the same values.
/// </summary>
public static class Palette
{
    public static readonly SKColor Outline = new(0x2B, 0x22, 0x33);

    public static readonly SKColor Parchment = new(0xF3, 0xE3, 0xC0);
    public static readonly SKColor ParchmentShade = new(0xE2, 0xCB, 0x9B);
    public static readonly SKColor ParchmentHighlight = new(0xFB, 0xF2, 0xDC);

    public static readonly SKColor Player = new(0x4A, 0x90, 0xE2);
    public static readonly SKColor PlayerShade = new(0x3A, 0x6F, 0xB8);
    public static readonly SKColor PlayerHighlight = new(0x7D, 0xB5, 0xF5);

    public static readonly SKColor Enemy = new(0xF0, 0x6A, 0x3C);
    public static readonly SKColor EnemyShade = new(0xC4, 0x4E, 0x29);
    public static readonly SKColor EnemyHighlight = new(0xFF, 0x9A, 0x6B);

    public static readonly SKColor Neutral = new(0xE8, 0xC9, 0x8A);
    public static readonly SKColor NeutralShade = new(0xC9, 0xA5, 0x65);
    public static readonly SKColor NeutralHighlight = new(0xF5, 0xE2, 0xB5);

    public static readonly SKColor Gold = new(0xF7, 0xC5, 0x31);
    public static readonly SKColor GoldShade = new(0xD4, 0x9A, 0x12);
    public static readonly SKColor GoldHighlight = new(0xFF, 0xE2, 0x7A);

    /// <summary>Buttons that cannot be pressed.</summary>
    public static readonly SKColor Disabled = new(0xB5, 0xAC, 0xA0);
    public static readonly SKColor DisabledShade = new(0x8F, 0x87, 0x7C);
    public static readonly SKColor DisabledHighlight = new(0xCF, 0xC8, 0xBD);

    /// <summary>The backdrop behind dialogues: black, a little more than half covering.</summary>
    public static readonly SKColor Dim = new(0x00, 0x00, 0x00, 0x90);

    public static readonly SKColor Grass = new(0x7C, 0xC3, 0x5A);
    public static readonly SKColor Wood = new(0xA8, 0x69, 0x3C);
    public static readonly SKColor WoodShade = new(0x7E, 0x4A, 0x27);
}
