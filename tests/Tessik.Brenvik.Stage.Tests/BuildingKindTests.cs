/*
 * Tests what single kinds of building do on a small board: wheat fields and the buildings that
 * count them, the tower and the direction sign. Each test lays out the owners of the tiles by row,
 * places buildings through the bench and then calls PerformAction or the sign's trigger directly
 * instead of waiting for a timer or a collision. Results are read from the gold, the villagers,
 * the tile owners or a villager's direction, after stepping the rig where an effect takes time.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Buildings.Kinds;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Physics;

namespace Tessik.Brenvik.Stage.Tests;

public sealed class BuildingKindTests
{
    // Rows 0-1 are the enemy's, rows 2-4 the player's. Around (2, 2): wheat fields on the player's
    // (1, 2) and (3, 2), on the enemy's (2, 1), and rubble of one on the player's (2, 3).
    [Theory]
    [InlineData("WheatField_1", 1 + 3 * 2, 0)]
    [InlineData("Windmill_1", 3 * 2, 0)]
    [InlineData("FarmerHouse_1", 0, 4 * 1)]
    public void WheatFieldsAroundCountByTheKindsRulesAndRubbleCounts(string id, int gold, int villagers)
    {
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, row < 2 ? OwnerType.Enemy : OwnerType.Player));
        bench.Build("WheatField_1", 1, 2);
        bench.Build("WheatField_1", 3, 2);
        bench.Build("WheatField_1", 2, 1);
        bench.Build("WheatField_1", 2, 3).TakeDamage(1000);
        var building = bench.Build(id, 2, 2);
        // Read after all building is done, so that only the action's own gold is compared.
        var before = bench.Gold.GoldAmount.CurrentValue;

        building.PerformAction(null);

        // The wheat field and the windmill earn 2 for each of three neighbours, the rubble at (2,
        // 3) included and the enemy's field left out; the wheat field adds 1 of its own. The
        // farmer house counts the enemy's field too, which makes four villagers.
        Assert.Equal((gold, villagers), (bench.Gold.GoldAmount.CurrentValue - before, bench.Villagers.PlayerVillagers.Count));
    }

    [Fact]
    public void AWheatFieldOffThePlayersTilesEarnsNothing()
    {
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, row < 2 ? OwnerType.Enemy : OwnerType.Neutral));
        var enemy = bench.Build("WheatField_1", 2, 1);
        var neutral = bench.Build("WheatField_1", 2, 3);
        var before = bench.Gold.GoldAmount.CurrentValue;

        enemy.PerformAction(null);
        neutral.PerformAction(null);

        Assert.Equal(before, bench.Gold.GoldAmount.CurrentValue);
    }

    [Fact]
    public void ATowerShootsAsManyDifferentTilesAsItHasShotsButNeverARock()
    {
        // Rows 0-2 are the enemy's. The tower at (2, 3) sees (2, 1), (1, 2), (2, 2) and (3, 2) of them.
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, row < 3 ? OwnerType.Enemy : OwnerType.Player));
        bench.Build("Rock_1", 1, 2);
        var tower = bench.Build("Tower_1", 2, 3);
        bench.Build("ArmsMarket_1", 2, 4);
        // The arms market beside the tower raises its upgrade value to 1, which gives it two shots
        // instead of one.
        Assert.Equal(1, tower.BuildingFunction!.UpgradeValue);
        var targets = new[] { bench.Tile(2, 1), bench.Tile(2, 2), bench.Tile(3, 2) };

        tower.PerformAction(null);
        bench.Rig.StepSeconds(0.5);
        // A shot moves a tile one stage, from enemy to neutral. Two neutral tiles therefore mean
        // two different targets, since a second shot at the same tile would have made it the
        // player's.
        Assert.Equal(2, targets.Count(t => t.CurrentOwner == OwnerType.Neutral));
        Assert.Equal(OwnerType.Enemy, bench.Tile(1, 2).CurrentOwner);

        // Rocks on two of them leave one target: one shot, whatever the shots.
        var open = targets.First(t => t.CurrentOwner == OwnerType.Neutral);
        foreach (var target in targets.Where(t => t != open))
            bench.Buildings.SpawnBuilding("Rock_1", target, false);
        tower.PerformAction(null);
        bench.Rig.StepSeconds(0.5);
        // The second hit on this tile takes it from neutral to the player.
        Assert.Equal(OwnerType.Player, open.CurrentOwner);
    }

    [Fact]
    public void ASignPushesAVillagerOfItsSideItsWayOncePerCoolDown()
    {
        using var bench = new StageBench();
        var sign = (DirectionSign)bench.Build("DirectionSign_1", 2, 2);
        sign.ChangeDirection(Direction.Left);
        var own = bench.Villager("Villager_Player_Normal", new Vector2(40, 40));
        var other = bench.Villager("Villager_Enemy_Normal", new Vector2(40, 40));
        void Enter(Tessik.Brenvik.Stage.Villagers.Villager villager)
        {
            // Sets the direction anew before each contact, so that a villager still moving along
            // UnitY afterwards was not turned by the sign.
            villager.MoveSystem.StartMovement(Vector2.UnitY);
            sign.OnTriggerEnter(new Contact(villager.MoveSystem.Body, sign.Collider2D!, sign.Node.Position, Vector2.UnitY, false));
        }

        Enter(own);
        Enter(other);
        Assert.Equal((-Vector2.UnitX, Vector2.UnitY), (own.MoveSystem.LastDirection, other.MoveSystem.LastDirection));
        Enter(own);
        // The sign is still cooling down from the first contact, so even its own side's villager
        // walks on unturned.
        Assert.Equal(Vector2.UnitY, own.MoveSystem.LastDirection);

        // The second of the sign's table values is its cool-down in seconds; the extra 0.1 steps
        // past its end.
        bench.Rig.StepSeconds(sign.Table.values[1] + 0.1);
        Enter(own);
        Assert.Equal(-Vector2.UnitX, own.MoveSystem.LastDirection);
    }
}
