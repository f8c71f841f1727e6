/*
 * Gives the stage's physics layers their numbers, names and bit masks, and switches on the pairs
 * that collide. Configure enables a villager's contact with enemy and neutral tiles but makes no
 * such call for its own side's, so a capture changes who bounces there. That works because
 * TileTemplate puts each owner's changer on the layer from SpawnerLayer, and a capture switches
 * which changer is active.
 */
using Tessik.Engine.Physics;

namespace Tessik.Brenvik.Stage.Grid;

/// <summary>
/// The stage's physics layers and which pairs meet: villagers bounce off the tiles of other sides and
/// off buildings, never off each other; triggers hear both sides.
/// </summary>
public static class StageLayers
{
    public const string PlayerSpawnerName = "PlayerSpawner";
    public const string EnemySpawnerName = "EnemySpawner";
    public const string NeutralSpawnerName = "NeutralSpawner";
    public const string PlayerName = "Player";
    public const string EnemyName = "Enemy";
    public const string BuildingName = "Building";
    public const string TriggerName = "Trigger";

    /// <summary>
    /// These are bit positions for the masks below, so they must stay distinct and under 32; an int
    /// shift wraps beyond that, making 1 &lt;&lt; 32 equal 1.
    /// </summary>
    public const int PlayerSpawner = 8;
    public const int EnemySpawner = 9;
    public const int NeutralSpawner = 10;
    public const int Player = 11;
    public const int Enemy = 12;
    public const int Building = 13;
    public const int Trigger = 14;

    /// <summary>
    /// Overlap queries take masks, not layer numbers: Player is 11, so its mask is 2048, and both
    /// sides together make 6144.
    /// </summary>
    public const int PlayerMask = 1 << Player;
    public const int EnemyMask = 1 << Enemy;
    public const int SpawnerMask = (1 << PlayerSpawner) | (1 << EnemySpawner) | (1 << NeutralSpawner);

    /// <summary>
    /// Only turns pairs on; a pair not listed keeps whatever setting the given layers already hold.
    /// </summary>
    public static void Configure(PhysicsLayers layers)
    {
        layers.SetName(PlayerSpawner, PlayerSpawnerName);
        layers.SetName(EnemySpawner, EnemySpawnerName);
        layers.SetName(NeutralSpawner, NeutralSpawnerName);
        layers.SetName(Player, PlayerName);
        layers.SetName(Enemy, EnemyName);
        layers.SetName(Building, BuildingName);
        layers.SetName(Trigger, TriggerName);
        layers.SetCollision(Player, EnemySpawner, true);
        layers.SetCollision(Player, NeutralSpawner, true);
        layers.SetCollision(Player, Building, true);
        layers.SetCollision(Enemy, PlayerSpawner, true);
        layers.SetCollision(Enemy, NeutralSpawner, true);
        layers.SetCollision(Enemy, Building, true);
        layers.SetCollision(Trigger, Player, true);
        layers.SetCollision(Trigger, Enemy, true);
    }

    /// <summary>The tile layer of an owner.</summary>
    public static int SpawnerLayer(Tables.OwnerType owner) => owner switch
    {
        Tables.OwnerType.Player => PlayerSpawner,
        Tables.OwnerType.Enemy => EnemySpawner,
        _ => NeutralSpawner,
    };
}
