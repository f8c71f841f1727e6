using Tessik.Engine.Drawing;

namespace Tessik.Brenvik.Stage.Look;

/// <summary>The stage's pictures and draw layers.</summary>
public static class StageArt
{
    public const int TileLayer = 0;
    public const int HighlightLayer = 1;
    public const int BuildingLayer = 2;
    public const int VillagerLayer = 3;
    public const int ProjectileLayer = 4;
    public const int HpBarLayer = 5;
    public const int FloatingTextLayer = 6;

    /// <summary>The atlas key of a stage picture.</summary>
    public static string Sprite(string name) => "stage/" + name;

    /// <summary>
    /// Reads the art the stage shows (its own, the shared UI's over it, and the currency pictures in its
    /// texts) as the scene is built, so that no frame of play reads art files.
    /// </summary>
    public static void ReadAhead(SpriteAtlas atlas)
    {
        atlas.Read("stage");
        atlas.Read("ui");
        atlas.Read("");
    }
}
