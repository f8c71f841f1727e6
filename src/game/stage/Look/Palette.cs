using SkiaSharp;

namespace Tessik.Brenvik.Look;

/// <summary>
/// The game's colours, in one place: each has a base, one shade and one highlight. The art files
/// use these values and no others, which the content tests hold them to. It lives with the stage,
/// which draws most of the game, so that the stage's code and the executable's both reach it.
/// </summary>
public static class Palette
{
    public static readonly SKColor Outline = new(0x2B, 0x22, 0x33);

    /// <summary>Text on parchment.</summary>
    public static readonly SKColor Ink = new(0x4A, 0x35, 0x2A);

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

    /// <summary>The backdrop behind the stage's result: the outline's night, a little more than half covering.</summary>
    public static readonly SKColor ResultDim = new(0x1A, 0x12, 0x20, 150);

    /// <summary>The field around the board, and the leaves of its trees and bushes.</summary>
    public static readonly SKColor Grass = new(0x7C, 0xC3, 0x5A);
    public static readonly SKColor GrassShade = new(0x5A, 0x9A, 0x3E);
    public static readonly SKColor GrassHighlight = new(0xA6, 0xDD, 0x7E);

    /// <summary>Walls, rocks and rubble; the enemy's castle is of the dark stone.</summary>
    public static readonly SKColor Stone = new(0xB9, 0xB5, 0xC9);
    public static readonly SKColor StoneShade = new(0x8E, 0x89, 0xA3);
    public static readonly SKColor StoneHighlight = new(0xDA, 0xD7, 0xE6);
    public static readonly SKColor DarkStone = new(0x6C, 0x66, 0x82);
    public static readonly SKColor DarkStoneShade = new(0x4A, 0x3F, 0x55);

    /// <summary>The villagers' faces and hands.</summary>
    public static readonly SKColor Skin = new(0xF6, 0xC9, 0xA0);
    public static readonly SKColor SkinShade = new(0xD9, 0xA2, 0x77);

    /// <summary>Glints, eyes and the arrows on buttons.</summary>
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    /// <summary>The stand-in for a missing picture: loud on purpose.</summary>
    public static readonly SKColor Missing = new(0xFF, 0x00, 0xFF);

    /// <summary>Frames, the board's rim and the panels' feet; the deep tone is the slot inside a frame.</summary>
    public static readonly SKColor Wood = new(0xA8, 0x69, 0x3C);
    public static readonly SKColor WoodShade = new(0x7E, 0x4A, 0x27);
    public static readonly SKColor WoodHighlight = new(0xC9, 0x8B, 0x57);
    public static readonly SKColor WoodDeep = new(0x5C, 0x38, 0x20);

    /// <summary>Buttons that go ahead: build, level up, refresh, restart.</summary>
    public static readonly SKColor Leaf = new(0x6C, 0xC0, 0x4A);
    public static readonly SKColor LeafShade = new(0x4E, 0x9A, 0x35);
    public static readonly SKColor LeafHighlight = new(0x9B, 0xDD, 0x7A);

    /// <summary>The cards' grades: 1 slate, 2 the player's blue, 3 royal.</summary>
    public static readonly SKColor Slate = new(0x9F, 0xB2, 0xC2);
    public static readonly SKColor SlateShade = new(0x7A, 0x8C, 0x9C);
    public static readonly SKColor SlateHighlight = new(0xC9, 0xD6, 0xE0);
    public static readonly SKColor Royal = new(0x9B, 0x6A, 0xD6);
    public static readonly SKColor RoyalShade = new(0x77, 0x4B, 0xB0);
    public static readonly SKColor RoyalHighlight = new(0xC0, 0x9A, 0xF0);

    /// <summary>Night tones over the outline colour: the toast and the transition's pattern.</summary>
    public static readonly SKColor Night = new(0x4A, 0x3D, 0x58);
    public static readonly SKColor NightShade = new(0x3A, 0x2F, 0x45);
    public static readonly SKColor NightHighlight = new(0x6A, 0x5A, 0x7C);
}
