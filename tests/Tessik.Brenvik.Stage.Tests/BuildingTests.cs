/*
 * Tests the life of buildings on the stage: placing, levelling up, damage, restoring, removal, and
 * the actions set off by villagers or the clock. Each test builds on a fresh StageBench and checks
 * that the tile, the building manager's lists and the building itself agree afterwards. Castles
 * also decide the stage's result. Several actions come with a delay, so those tests step the rig
 * and compare the gold or the villagers before and after.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Buildings.Behaviours;
using Tessik.Brenvik.Stage.Buildings.Kinds;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;
using Tessik.TestRig;

namespace Tessik.Brenvik.Stage.Tests;

public sealed class BuildingTests
{
    [Fact]
    public void ALevelledCastleIsThePlayersOnlyCastleAndLosingItEndsTheStage()
    {
        using var bench = new StageBench();
        var first = (Castle)bench.Build("Castle_1", 2, 2);

        // Levelling up puts a new building on the tile and switches the old one's node off, so
        // both the registry and the tile must now lead to the second castle.
        var second = bench.Buildings.LevelUpBuilding(bench.Tile(2, 2));

        Assert.Equal("Castle_2", second!.Table.id);
        // The first castle's Lord, and none for the levelled one.
        Assert.Single(bench.Villagers.PlayerVillagers, v => v.VillagerType == VillagerType.Lord);
        Assert.Equal([second], bench.Buildings.PlayerCastles);
        Assert.False(first.Node.ActiveSelf);
        Assert.Same(bench.Tile(2, 2), bench.Buildings.GetCastle(OwnerType.Player));
        Assert.Equal([second], bench.Buildings.BuildingsOf(OwnerType.Player, BuildingGroupType.Castle));
        // The old castle must leave the registry exactly once; taking it out again would log this
        // warning.
        Assert.False(bench.Log.Contains("not found in manager", LogLevel.Warning));
        second.TakeDamage(10_000);
        // The result names the winner, so losing the player's only castle gives Enemy.
        Assert.Equal(OwnerType.Enemy, bench.StageManager.Result.CurrentValue);
        Assert.Empty(bench.Buildings.PlayerCastles);
    }

    [Theory]
    [InlineData("House_3")]
    [InlineData("Bank_1")]
    public void ALevelUpWithoutANextLevelKeepsTheBuilding(string id)
    {
        using var bench = new StageBench();
        var building = bench.Build(id, 1, 1);

        // Null means that nothing was replaced: the same building must remain on its tile and in
        // the registry.
        Assert.Null(bench.Buildings.LevelUpBuilding(bench.Tile(1, 1)));

        Assert.Same(building, bench.Tile(1, 1).Building);
        Assert.Contains(building, bench.Buildings.AllBuildings);
    }

    [Fact]
    public void ALevelUpToARowWithoutATemplateKeepsTheBuilding()
    {
        using var bench = new StageBench();
        var building = bench.Build("House_1", 1, 1);
        // Renames the row that House_1 levels up to, so the next level exists in the table but the
        // factory has no template for its id. The old building may only go once the new one has
        // been made.
        StageTables.Buildings.GetBuildingTable("House_2")!.id = "House_Missing";
        bench.Log.ExpectError("House_Missing");

        Assert.Null(bench.Buildings.LevelUpBuilding(bench.Tile(1, 1)));

        Assert.Same(building, bench.Tile(1, 1).Building);
        Assert.True(building.Node.ActiveSelf);
        Assert.Contains(building, bench.Buildings.AllBuildings);
    }

    [Fact]
    public void DamageTurnsAPlayerBuildingToRubbleThatRecoversAndIsRestoredWhole()
    {
        using var bench = new StageBench();
        var house = bench.Build("House_1", 1, 1);
        Assert.Equal(15, house.RestoreCost);

        // 60 is the house's full health, so this one hit brings it to 0.
        house.TakeDamage(60);
        Assert.True(house.Destroyed);
        // A player's rubble keeps its tile occupied, unlike a destroyed enemy building.
        Assert.False(bench.Tile(1, 1).IsEmpty);
        Assert.False(house.Hp.hpBar!.Node.ActiveSelf);
        house.RecoverHp(0.03f);
        // The argument is a share of full health: 0.03 of 60 is 1.8, which ends up as 2 whole
        // points.
        Assert.Equal(2, house.Hp.CurrentHp);
        // Regained health alone does not end the ruin; Restore does, and fills the health to 60.
        Assert.True(house.Destroyed);

        Assert.True(house.Restore());
        Assert.False(house.Destroyed);
        Assert.Equal(60, house.Hp.CurrentHp);
        // A building that stands has nothing to restore, and the call says so with false.
        Assert.False(house.Restore());
    }

    [Fact]
    public void AnEnemyBuildingDestroyedLeavesItsTileAndTheLastEnemyCastleIsAWin()
    {
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, row == 0 ? OwnerType.Enemy : OwnerType.Player));
        var house = bench.Build("EnemyHouse_1", 0, 0);
        var castles = new[] { bench.Build("EnemyCastle_1", 1, 0), bench.Build("EnemyCastle_1", 3, 0) };

        house.TakeDamage(1000);
        Assert.True(bench.Tile(0, 0).IsEmpty);
        castles[0].TakeDamage(1000);
        // One enemy castle still stands, so the stage goes on.
        Assert.Null(bench.StageManager.Result.CurrentValue);
        castles[1].TakeDamage(1000);
        Assert.Equal(OwnerType.Player, bench.StageManager.Result.CurrentValue);
    }

    [Fact]
    public void AWheatFieldWhoseTileChangedSideLeavesTheRegistryWhenRemoved()
    {
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, OwnerType.Neutral));
        var field = bench.Build("WheatField_1", 2, 2);
        // The field was placed on a neutral tile that now turns to the enemy. A removal that
        // looked only under the tile's present owner could miss the entry made under Neutral.
        bench.Tile(2, 2).ownerChangerController.Change(bench.Villager("Villager_Enemy_Normal", new Vector2(40, 40)));
        Assert.Equal(OwnerType.Enemy, bench.Tile(2, 2).CurrentOwner);

        bench.Buildings.RemoveBuilding(field);

        Assert.Empty(bench.Buildings.BuildingsOf(OwnerType.Neutral, BuildingGroupType.WheatField));
        Assert.DoesNotContain(field, bench.Buildings.AllBuildings);
        Assert.True(bench.Tile(2, 2).IsEmpty);
        Assert.False(bench.Log.Contains("not found in manager", LogLevel.Warning));
    }

    [Fact]
    public void ALordsSecondActionDoesNotRunOnABuildingRemovedBeforeIt()
    {
        using var bench = new StageBench();
        var arms = bench.Build("ArmsMarket_1", 1, 1);
        var lord = bench.Villager("Villager_Player_Lord", new Vector2(10, 10));
        var gold = bench.Gold.GoldAmount.CurrentValue;

        // A lord's contact acts at once, for 2 gold, and again after a short delay. Removing the
        // building in between must cancel the second action.
        arms.OnCollisionFunction(lord);
        bench.Buildings.RemoveBuilding(arms);
        bench.Rig.StepSeconds(0.5);

        Assert.Equal(gold + 2, bench.Gold.GoldAmount.CurrentValue);
    }

    [Fact]
    public void EachOfALordsContactsMakesABuildingActTwiceAndAnotherVillagersOnce()
    {
        using var bench = new StageBench();
        var arms = bench.Build("ArmsMarket_1", 1, 1);
        var lord = bench.Villager("Villager_Player_Lord", new Vector2(10, 10));
        var gold = bench.Gold.GoldAmount.CurrentValue;

        arms.OnCollisionFunction(lord);
        // A second contact before the first one's second action: both second actions come.
        bench.Rig.StepSeconds(0.05);
        arms.OnCollisionFunction(lord);
        arms.OnCollisionFunction(bench.Villager("Villager_Player_Normal", new Vector2(10, 10)));
        arms.OnCollisionFunction(bench.Villager("Villager_Enemy_Normal", new Vector2(10, 10)));
        // Three actions so far at 2 gold each: the first of each lord contact and the normal
        // villager's only one. The enemy's contact earns nothing.
        Assert.Equal(gold + 3 * 2, bench.Gold.GoldAmount.CurrentValue);
        bench.Rig.StepSeconds(0.5);

        // The two delayed actions add 2 gold each, which makes five in all; the second contact has
        // not replaced the first one's pending action.
        Assert.Equal(gold + 5 * 2, bench.Gold.GoldAmount.CurrentValue);
    }

    [Fact]
    public void AnIdWithoutATemplateGivesNoBuildingAndTheErrorNamesIt()
    {
        using var bench = new StageBench();
        bench.Log.ExpectError("Palace_1");

        Assert.Null(bench.Factories.BuildingFactory.GetBuilding("Palace_1"));
        // Spawning passes the missing building on as null and must leave the tile free.
        Assert.Null(bench.Buildings.SpawnBuilding("Palace_1", bench.Tile(0, 0), false));

        Assert.Contains(bench.Log.Messages(LogLevel.Error), m => m.Contains("factoryType = Palace_1", StringComparison.Ordinal));
        Assert.True(bench.Tile(0, 0).IsEmpty);
    }

    [Fact]
    public void ATreeGivesGoldForEachSkinAndThenLeavesItsTile()
    {
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, OwnerType.Neutral));
        var tree = (Tree)bench.Build("Tree_1", 2, 2);
        var villager = bench.Villager("Villager_Player_Normal", new Vector2(10, 10));
        var gold = bench.Gold.GoldAmount.CurrentValue;

        // Each change of the tile by a villager is one chop. There is one chop more than the tree
        // pays for, to show that the gold stops.
        for (var chop = 0; chop < 4; chop++)
            bench.Tile(2, 2).ownerChangerController.Change(villager);

        // Three chops at 3 gold each, though there were four.
        Assert.Equal(gold + 3 * 3, bench.Gold.GoldAmount.CurrentValue);
        Assert.True(bench.Tile(2, 2).IsEmpty);
        Assert.False(tree.Node.ActiveSelf);
    }

    [Fact]
    public void AnAutoBuildingActsOnlyWhileItsTileIsThePlayers()
    {
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, col == 0 ? OwnerType.Enemy : OwnerType.Player));
        bench.Build("Market_1", 0, 0);
        bench.Build("Market_1", 2, 2);
        var gold = bench.Gold.GoldAmount.CurrentValue;
        var clock = bench.Clock;

        // Setting the tick by hand fires the timers due at it without running the stage's time.
        clock.CurrentTick.Value = 5;

        // Only the market at (2, 2) pays its 4 gold; the one in the enemy's column 0 pays nothing.
        Assert.Equal(gold + 4, bench.Gold.GoldAmount.CurrentValue);
        Assert.IsType<EarnGold>(bench.Tile(2, 2).Building!.BuildingFunction);
        Assert.Equal(2 + 100 * 2, bench.Tile(2, 2).Building!.buildingObj.GetComponent<Tessik.Engine.Drawing.SpriteRenderer>()!.SortingOrder);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEnemyHouseSendsOutItsVillagersOnceItHasPoppedUpEvenWhenHitMeanwhile(bool hit)
    {
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, OwnerType.Enemy));
        var house = bench.Build("EnemyHouse_1", 2, 2);

        if (hit)
        {
            // Early enough that the house is still popping up when the hit lands.
            bench.Rig.StepSeconds(0.1);
            house.TakeDamage(1);
        }
        bench.Rig.StepSeconds(0.5);

        Assert.Equal(2, bench.Villagers.EnemyVillagers.Count);
        bench.Rig.StepSeconds(1);
        // A further second brings no more, so the hit has neither lost nor doubled the villagers'
        // release.
        Assert.Equal(2, bench.Villagers.EnemyVillagers.Count);
    }
}
