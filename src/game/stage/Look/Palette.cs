using SkiaSharp;
using Tessik.Engine.Assets;

namespace Tessik.Brenvik.Stage.Look;

/// <summary>
/// The stage's names for the game's colours, each read by name from the palette file in content: a
/// colour has a base, one shade and one highlight. The art files use the file's values and no others,
/// which the content tests hold them to. Layers that cannot see the stage ask the palette by name.
/// </summary>
public static class Palette
{
    public static SKColor Outline => ColourPalette.Get(nameof(Outline));

    /// <summary>Text on parchment.</summary>
    public static SKColor Ink => ColourPalette.Get(nameof(Ink));

    public static SKColor Parchment => ColourPalette.Get(nameof(Parchment));
    public static SKColor ParchmentShade => ColourPalette.Get(nameof(ParchmentShade));
    public static SKColor ParchmentHighlight => ColourPalette.Get(nameof(ParchmentHighlight));

    public static SKColor Player => ColourPalette.Get(nameof(Player));
    public static SKColor PlayerShade => ColourPalette.Get(nameof(PlayerShade));
    public static SKColor PlayerHighlight => ColourPalette.Get(nameof(PlayerHighlight));

    public static SKColor Enemy => ColourPalette.Get(nameof(Enemy));
    public static SKColor EnemyShade => ColourPalette.Get(nameof(EnemyShade));
    public static SKColor EnemyHighlight => ColourPalette.Get(nameof(EnemyHighlight));

    public static SKColor Neutral => ColourPalette.Get(nameof(Neutral));
    public static SKColor NeutralShade => ColourPalette.Get(nameof(NeutralShade));
    public static SKColor NeutralHighlight => ColourPalette.Get(nameof(NeutralHighlight));

    public static SKColor Gold => ColourPalette.Get(nameof(Gold));
    public static SKColor GoldShade => ColourPalette.Get(nameof(GoldShade));
    public static SKColor GoldHighlight => ColourPalette.Get(nameof(GoldHighlight));

    /// <summary>Buttons that cannot be pressed.</summary>
    public static SKColor Disabled => ColourPalette.Get(nameof(Disabled));
    public static SKColor DisabledShade => ColourPalette.Get(nameof(DisabledShade));
    public static SKColor DisabledHighlight => ColourPalette.Get(nameof(DisabledHighlight));

    /// <summary>The backdrop behind dialogues: black, a little more than half covering.</summary>
    public static SKColor Dim => ColourPalette.Get(nameof(Dim));

    /// <summary>The backdrop behind the stage's result: the outline's night, a little more than half covering.</summary>
    public static SKColor ResultDim => ColourPalette.Get(nameof(ResultDim));

    /// <summary>The field around the board, and the leaves of its trees and bushes.</summary>
    public static SKColor Grass => ColourPalette.Get(nameof(Grass));
    public static SKColor GrassShade => ColourPalette.Get(nameof(GrassShade));
    public static SKColor GrassHighlight => ColourPalette.Get(nameof(GrassHighlight));

    /// <summary>Walls, rocks and rubble; the enemy's castle is of the dark stone.</summary>
    public static SKColor Stone => ColourPalette.Get(nameof(Stone));
    public static SKColor StoneShade => ColourPalette.Get(nameof(StoneShade));
    public static SKColor StoneHighlight => ColourPalette.Get(nameof(StoneHighlight));
    public static SKColor DarkStone => ColourPalette.Get(nameof(DarkStone));
    public static SKColor DarkStoneShade => ColourPalette.Get(nameof(DarkStoneShade));

    /// <summary>The villagers' faces and hands.</summary>
    public static SKColor Skin => ColourPalette.Get(nameof(Skin));
    public static SKColor SkinShade => ColourPalette.Get(nameof(SkinShade));

    /// <summary>Glints, eyes and the arrows on buttons.</summary>
    public static SKColor White => ColourPalette.Get(nameof(White));

    /// <summary>The stand-in for a missing picture: loud on purpose.</summary>
    public static SKColor Missing => ColourPalette.Get(nameof(Missing));

    /// <summary>Frames, the board's rim and the panels' feet; the deep tone is the slot inside a frame.</summary>
    public static SKColor Wood => ColourPalette.Get(nameof(Wood));
    public static SKColor WoodShade => ColourPalette.Get(nameof(WoodShade));
    public static SKColor WoodHighlight => ColourPalette.Get(nameof(WoodHighlight));
    public static SKColor WoodDeep => ColourPalette.Get(nameof(WoodDeep));

    /// <summary>Buttons that go ahead: build, level up, refresh, restart.</summary>
    public static SKColor Leaf => ColourPalette.Get(nameof(Leaf));
    public static SKColor LeafShade => ColourPalette.Get(nameof(LeafShade));
    public static SKColor LeafHighlight => ColourPalette.Get(nameof(LeafHighlight));

    /// <summary>The cards' grades: 1 slate, 2 the player's blue, 3 royal.</summary>
    public static SKColor Slate => ColourPalette.Get(nameof(Slate));
    public static SKColor SlateShade => ColourPalette.Get(nameof(SlateShade));
    public static SKColor SlateHighlight => ColourPalette.Get(nameof(SlateHighlight));
    public static SKColor Royal => ColourPalette.Get(nameof(Royal));
    public static SKColor RoyalShade => ColourPalette.Get(nameof(RoyalShade));
    public static SKColor RoyalHighlight => ColourPalette.Get(nameof(RoyalHighlight));

    /// <summary>Numbers that rise from a building it hits, and the outline of every rising number.</summary>
    public static SKColor Damage => ColourPalette.Get(nameof(Damage));
    public static SKColor FloatingTextOutline => ColourPalette.Get(nameof(FloatingTextOutline));

    /// <summary>Night tones over the outline colour: the toast and the transition's pattern.</summary>
    public static SKColor Night => ColourPalette.Get(nameof(Night));
    public static SKColor NightShade => ColourPalette.Get(nameof(NightShade));
    public static SKColor NightHighlight => ColourPalette.Get(nameof(NightHighlight));
}
