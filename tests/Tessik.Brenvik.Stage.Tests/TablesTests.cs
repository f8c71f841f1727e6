/*
 * Checks the lookups on the shipped tables and the image cache: what a hit returns, what a miss
 * returns and whether it is logged. StageBench has loaded the tables and images before each test
 * body starts, so the tests query the static containers directly and use the bench mainly for its
 * log. One test breaks a table afterwards and loads it again to see the failure.
 */
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.TestRig;
using Tessik.Vintra.Tables;

namespace Tessik.Brenvik.Stage.Tests;

public sealed class TablesTests
{
    [Fact]
    public void ChainsKnowTheirLastLevelAndTheNextLevelIsFoundWithoutLogging()
    {
        using var bench = new StageBench();
        var buildings = StageTables.Buildings;

        // maxLevel belongs to the chain and not to the row: each House row says 3, though the ids
        // run from level 1 to 3.
        Assert.All(["House_1", "House_2", "House_3"], id => Assert.Equal(3, buildings.GetBuildingTable(id)!.maxLevel));
        Assert.Equal(1, buildings.GetBuildingTable("Bank_1")!.maxLevel);
        Assert.Equal("House_2", buildings.GetBuildingTableByGroup("House", 2)!.id);
        // Level 4 lies past the end of the House chain. Asking for a next level is a normal
        // question, so the answer is null without an error.
        Assert.Null(buildings.GetBuildingTableByGroup("House", 4));
        Assert.Empty(bench.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AMissingKeyIsLoggedAtEveryLookupAndSettingsAreFoundByTheirCapitalId()
    {
        using var bench = new StageBench();
        // This fragment occurs in both the building and the villager message, so one call covers
        // all three misses below.
        bench.Log.ExpectError("not found");

        Assert.Null(StageTables.Buildings.GetBuildingTable("Palace_1"));
        Assert.Null(StageTables.Buildings.GetBuildingTable("Palace_1"));
        Assert.Null(StageTables.Villagers.GetVillagerTable(VillagerType.Lord, OwnerType.Enemy));

        // Two lookups of the same missing id must give two entries; a miss is not remembered and
        // silenced.
        Assert.Equal(2, bench.Log.Messages(LogLevel.Error).Count(m => m == "BuildingTable not found. id: Palace_1"));
        Assert.Contains("VillagerTableList not found. villagerType: Lord, ownerType: Enemy", bench.Log.Messages(LogLevel.Error));
        Assert.Equal([180f, 0.55f], StageTables.Etc.GetEtcTable("stageClearCondition")!.values);
        // A type that is not a table list gives null instead of an exception.
        Assert.Null(TableListContainer.Get<string>());
    }

    [Fact]
    public void ThePoolTableIsHandedOutAsAFreshListAndEmptyListCellsAreNeverNull()
    {
        using var bench = new StageBench();
        var first = StageTables.Pool.GetTables();
        // The row is removed from the list handed to the caller. Were it the table's own list, the
        // next count would be 11.
        first.RemoveAt(0);

        Assert.Equal(12, StageTables.Pool.GetTables().Count);
        Assert.NotNull(StageTables.Buildings.GetBuildingTable("House_1")!.values);
        // House_3 is the last level of its chain, and its levelUpCost is a value that
        // IsMagicNumber recognises.
        Assert.True(TableManager.IsMagicNumber(StageTables.Buildings.GetBuildingTable("House_3")!.levelUpCost));
    }

    [Fact]
    public void ATableThatCannotBeReadFailsTheLoad()
    {
        using var bench = new StageBench();
        // Overridden only after the bench is up, because the bench loads the tables too and would
        // fail in its constructor.
        TableManager.Override<EtcTable>(EtcTableList.TableName, null);
        bench.Log.ExpectError("Table Etc failed to load");

        // A new list is loaded, separate from the one the stage already holds.
        var load = new EtcTableList().Init();

        var failure = Assert.ThrowsAny<InvalidOperationException>(() => bench.Rig.Await(load));
        Assert.Equal("Table Etc failed to load", failure.Message);
    }

    [Fact]
    public void AnUncachedSpriteIsLoggedAtEveryLookupAndGivesTheTempSprite()
    {
        using var bench = new StageBench();
        bench.Log.ExpectError("Sprite : Icon_Palace_1");

        // The cached sprite is checked first, while the error log is still empty.
        Assert.Equal("stage/Tree_Full", ImageContainer.GetImage("Tree_Full"));
        Assert.Empty(bench.Log.Messages(LogLevel.Error));
        // A missing key gives the same sprite as TempKey does, so callers get an image and not
        // null.
        Assert.Equal(ImageContainer.GetImage(ImageContainer.TempKey), ImageContainer.GetImage("Icon_Palace_1"));
        ImageContainer.GetImage("Icon_Palace_1");

        Assert.Equal(2, bench.Log.Messages(LogLevel.Error).Count(m => m == "Sprite : Icon_Palace_1가 없습니다."));
    }
}
