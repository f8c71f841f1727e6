/*
 * Exercises building passives and tile capture on a real stage made by StageBench. The passive
 * tests put up buildings and read what the covered tiles, buildings or villagers received, in
 * several cases again after damage, a restore or a removal. The capture tests report a bounce
 * either as an ended contact on a tile's SpawnerOwnerChanger or directly to its
 * ownerChangerController, and then read the tile's owner and its side effects. Villagers that only
 * act as a bouncer are parked at (40, 40), away from the tiles under test.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Buildings.Behaviours;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Passives;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Physics;

namespace Tessik.Brenvik.Stage.Tests;

public sealed class PassiveAndCaptureTests
{
    [Fact]
    public void AHousePassiveCoversTheFourEdgeNeighboursAndUpgradesTheHousesThere()
    {
        using var bench = new StageBench();
        var beside = bench.Build("House_1", 2, 1);
        var diagonal = bench.Build("House_1", 1, 1);

        var top = bench.Build("House_3", 2, 2);

        // The covered tiles are (1, 2), (3, 2), (2, 1) and (2, 3). The house on (2, 1) gains 1,
        // while the one on (1, 1) touches only by a corner and the caster does not upgrade itself,
        // so both stay at 0.
        Assert.Equal(4, top.Passive!.InjectedPassiveSpawners.Count);
        Assert.Equal(1, beside.BuildingFunction!.UpgradeValue);
        Assert.Equal(0, diagonal.BuildingFunction!.UpgradeValue);
        Assert.Equal(0, top.BuildingFunction!.UpgradeValue);
    }

    [Fact]
    public void AWithdrawnPassiveDowngradesOnlyTheBuildingsItUpgraded()
    {
        // Row 0 is the enemy's and the rest the player's, so that one passive area holds buildings
        // of both sides.
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, row == 0 ? OwnerType.Enemy : OwnerType.Player));
        // The bank stands before the markets do, so its passive has to reach buildings placed in
        // its area later.
        var bank = bench.Build("Bank_1", 2, 2);
        var own = bench.Build("Market_1", 1, 1);
        var enemy = bench.Build("Market_1", 1, 0);
        // 25 is the whole 5 by 5 board: the area takes in tiles of both sides, but the upgrade of
        // 2 goes only to the market on the bank's own side.
        Assert.Equal(25, bank.Passive!.InjectedPassiveSpawners.Count);
        Assert.Equal((2, 0), (own.BuildingFunction!.UpgradeValue, enemy.BuildingFunction!.UpgradeValue));

        bench.Buildings.RemoveBuilding(bank);

        // If the withdrawal lowered each covered building, the enemy market would end at -2 here.
        Assert.Equal((0, 0), (own.BuildingFunction.UpgradeValue, enemy.BuildingFunction.UpgradeValue));
        Assert.Equal(25, bench.Grid.GetAllSpawners().Count);
    }

    [Fact]
    public void APassiveCastOverRubbleSendsNoVillagersUntilTheRestore()
    {
        using var bench = new StageBench();
        var house = bench.Build("House_1", 2, 1);
        house.TakeDamage(1000);

        bench.Build("House_3", 2, 2);
        Assert.Empty(bench.Villagers.PlayerVillagers);

        // The passive was cast while the house was rubble, so its effect on spawning shows only
        // now, as exactly one villager.
        house.Restore();
        Assert.Single(((VillagerSpawn)house.BuildingFunction!).Villagers);
    }

    [Fact]
    public void ARestoredStatueCoversItsAreaOnceAgainNotTwice()
    {
        using var bench = new StageBench();
        var statue = bench.Build("ArcherStatue_1", 2, 2);
        // Inactive nodes are searched too, so the tracker is found whether or not the statue's
        // area is switched on.
        var tracker = statue.buildingObj.GetComponentInChildren<VillagerTracker>(includeInactive: true)!;
        Assert.Equal(12, tracker.area.Count);

        statue.TakeDamage(1000);
        statue.Restore();

        // A restore that added the tiles without dropping the earlier ones would give 24.
        Assert.Equal(12, tracker.area.Count);
    }

    [Fact]
    public void AnArcherInTwoStatueAreasKeepsOneBonusUntilItLeavesBoth()
    {
        using var bench = new StageBench();
        var archer = (ArcherCharacter)bench.Villager("Villager_Player_Archer", new Vector2(40, 40));
        var first = (ArcherStatuePassive)bench.Build("ArcherStatue_1", 1, 2).Passive!;
        var second = (ArcherStatuePassive)bench.Build("ArcherStatue_1", 3, 2).Passive!;

        // The passives are called directly instead of through their areas, which fixes the order
        // of entering and leaving.
        first.AddAttack(archer);
        second.AddAttack(archer);
        // Two areas hold the archer, yet the count is 1. It must stay 1 when the first lets go and
        // drop to 0 only with the last; a plain counter would go 2, 1, 0.
        Assert.Equal(1, archer.UpgradeAttackCount);
        first.DecreaseAttack(archer);
        Assert.Equal(1, archer.UpgradeAttackCount);
        second.DecreaseAttack(archer);
        Assert.Equal(0, archer.UpgradeAttackCount);
    }

    [Fact]
    public void ACavalryStatueSpeedsUpItsSideInsideItsAreaOnceAndNotWhileRubble()
    {
        using var bench = new StageBench();
        var statue = bench.Build("CavalrymanStatue_1", 2, 2);
        var inside = bench.Tile(2, 3).Node.Position;
        var own = bench.Villager("Villager_Player_Normal", inside).MoveSystem;
        var other = bench.Villager("Villager_Enemy_Normal", inside).MoveSystem;

        // The speeds are read only after time has been stepped, as the area needs running frames
        // to notice who stands in it.
        bench.Rig.StepSeconds(0.05);
        // Both rows start at their moveSpeed / 10; the statue adds 1 to its side's.
        Assert.Equal((4f, 2.5f), (own.ConstantSpeed, other.ConstantSpeed));

        // Rubble hides the area; a restore casts it anew, counted once.
        statue.TakeDamage(1000);
        bench.Rig.StepSeconds(0.05);
        Assert.Equal(3f, own.ConstantSpeed);
        statue.Restore();
        bench.Rig.StepSeconds(0.05);
        Assert.Equal(4f, own.ConstantSpeed);

        // Moving the node out of the area is enough to lose the bonus: 4 falls back to the start
        // speed of 3.
        own.Node.Position = new Vector2(40, 40);
        bench.Rig.StepSeconds(0.05);
        Assert.Equal(3f, own.ConstantSpeed);
    }

    [Fact]
    public void BouncesMoveATileOneStepAndAnEndByASwitchOffCapturesNothing()
    {
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, OwnerType.Enemy));
        var tile = bench.Tile(2, 2);
        var villager = bench.Villager("Villager_Player_Normal", new Vector2(40, 40));
        // Makes the end of a contact between the villager and the collider of the tile's present
        // changer; only the switchOff flag differs between calls.
        Contact End(bool switchOff) => new(villager.MoveSystem.Body, Changer(tile).boxCollider, tile.Node.Position, Vector2.UnitY, switchOff);

        Changer(tile).OnContactEnd(End(switchOff: true));
        Assert.Equal(OwnerType.Enemy, tile.CurrentOwner);
        // The changer is looked up anew for each contact, because a capture changes which one
        // answers for the tile.
        Changer(tile).OnContactEnd(End(switchOff: false));
        Assert.Equal(OwnerType.Neutral, tile.CurrentOwner);
        Changer(tile).OnContactEnd(End(switchOff: false));
        Assert.Equal(OwnerType.Player, tile.CurrentOwner);
        // The other 24 tiles started as the enemy's and were not touched, so this capture is the
        // player's only tile.
        Assert.Equal(1, bench.Grid.PlayerSpawnerCount);
    }

    [Fact]
    public void ACaptureSendsHomeTheVillagersThatMustLeaveTheTile()
    {
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, row == 4 ? OwnerType.Player : OwnerType.Enemy));
        // Each side needs a castle on the board, since a villager without one does not jump at
        // all.
        bench.Build("EnemyCastle_1", 0, 0);
        bench.Build("Castle_1", 4, 4);
        var tile = bench.Tile(2, 2);
        (Villager Player, Villager Enemy) Standing() =>
            (bench.Villager("Villager_Player_Normal", tile.Node.Position), bench.Villager("Villager_Enemy_Normal", tile.Node.Position));
        var bouncer = bench.Villager("Villager_Player_Normal", new Vector2(40, 40));

        var first = Standing();
        // The step from enemy to neutral sends both standing villagers home.
        tile.ownerChangerController.Change(bouncer);
        Assert.Equal(OwnerType.Neutral, tile.CurrentOwner);
        Assert.True(first.Player.MoveSystem.IsJumping && first.Enemy.MoveSystem.IsJumping);

        // A new pair is needed because the first one is already in the air. On the step from
        // neutral to player, only the enemy's villager has to go.
        var second = Standing();
        tile.ownerChangerController.Change(bouncer);
        Assert.Equal(OwnerType.Player, tile.CurrentOwner);
        Assert.Equal((false, true), (second.Player.MoveSystem.IsJumping, second.Enemy.MoveSystem.IsJumping));
    }

    [Fact]
    public void AnEnemyBounceDamagesAPlayersBuildingAndLeavesTheTileThePlayers()
    {
        using var bench = new StageBench();
        var house = bench.Build("House_1", 2, 2);
        var enemy = bench.Villager("Villager_Enemy_Normal", new Vector2(40, 40));

        bench.Tile(2, 2).ownerChangerController.Change(enemy);
        // A bounce by the player's own villager follows, and the 55 hit points checked below are
        // what is left after both bounces.
        bench.Tile(2, 2).ownerChangerController.Change(bench.Villager("Villager_Player_Normal", new Vector2(40, 40)));

        Assert.Equal(55, house.Hp.CurrentHp);
        Assert.Equal(OwnerType.Player, bench.Tile(2, 2).CurrentOwner);
    }

    /// <summary>
    /// Uses the controller's current changer, or, while that is null, the first one listed for the
    /// tile's present owner. It throws if no changer has that owner type.
    /// </summary>
    private static SpawnerOwnerChanger Changer(Spawner tile) => tile.ownerChangerController.CurrentChanger
        ?? tile.ownerChangerController.ownerChangers.First(c => c.ownerType == tile.CurrentOwner);
}
