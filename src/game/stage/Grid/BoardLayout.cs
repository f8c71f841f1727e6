using System.Numerics;
using Tessik.Brenvik.Stage.Tables;

namespace Tessik.Brenvik.Stage.Grid;

/// <summary>
/// The first stage's board: 9 × 17 tiles of one unit, row 0 at the top; the enemy's five rows, eight
/// neutral rows and the player's four; the default buildings and the enemy's automatic building.
/// </summary>
public static class BoardLayout
{
    public const int Width = 9;
    public const int Height = 17;
    public const string AutoBuilding = "EnemyHouse_1";

    /// <summary>(col, row) stands at world (col - 4, 8 - row): the board is centred, row 0 at the top.</summary>
    public static Vector2 WorldOf(int col, int row, int width = Width, int height = Height) =>
        new(col - (width - 1) / 2f, (height - 1) / 2f - row);

    public static OwnerType OwnerOf(int row) => row <= 4 ? OwnerType.Enemy : row <= 12 ? OwnerType.Neutral : OwnerType.Player;

    public static IEnumerable<TileSettings> Tiles()
    {
        for (var row = 0; row < Height; row++)
            for (var col = 0; col < Width; col++)
                yield return Settings(col, row);
    }

    private static TileSettings Settings(int col, int row)
    {
        var tile = new TileSettings(col, row, OwnerOf(row));
        return (col, row) switch
        {
            (4, 15) => tile with { DefaultBuildingId = "Castle_1" },
            (2, 1) or (6, 1) => tile with { DefaultBuildingId = "EnemyCastle_1" },
            (4, 3) => tile with { DefaultBuildingId = "EnemyHouse_1" },
            (0, 8) or (8, 8) or (4, 9) => tile with { DefaultBuildingId = "Rock_1" },
            (1, 6) or (7, 6) or (4, 7) or (2, 11) or (6, 11) => tile with { DefaultBuildingId = "Tree_1" },
            (3, 10) or (5, 10) => tile with { DefaultBuildingId = "WheatField_1" },
            (1, 9) => tile with { DefaultBuildingId = "DirectionSign_1", DefaultDirection = Direction.Right },
            (7, 9) => tile with { DefaultBuildingId = "DirectionSign_1", DefaultDirection = Direction.Left },
            (1, 3) => tile with { AutoBuildingId = AutoBuilding, AutoSpawnTime = 20 },
            (7, 3) => tile with { AutoBuildingId = AutoBuilding, AutoSpawnTime = 40 },
            (3, 4) => tile with { AutoBuildingId = AutoBuilding, AutoSpawnTime = 70 },
            (5, 4) => tile with { AutoBuildingId = AutoBuilding, AutoSpawnTime = 100 },
            (0, 2) => tile with { AutoBuildingId = AutoBuilding, SpawnPercent = 35 },
            (8, 2) => tile with { AutoBuildingId = AutoBuilding, SpawnPercent = 45 },
            (4, 0) => tile with { AutoBuildingId = AutoBuilding, AutoSpawnTime = 140, SpawnPercent = 55 },
            _ => tile,
        };
    }
}
