/*
 * Cross-checks the stage's tables against its templates, images and texts, then checks the tiles
 * of the board that a stage run builds. A row's id doubles as its template's address, so the first
 * test builds each building's template and compares its components with the columns of the row.
 * The second test starts from the tiles and follows their building ids back to the table and the
 * templates.
 */
using Brenvik.Tests.Stage;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Buildings.Behaviours;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Passives;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Texts;

namespace Brenvik.Tests.Content;

/// <summary>Every id, template, sprite and text key that the six tables and the stage name exists, and the rows agree.</summary>
public sealed class StageContentTests
{
    [Fact]
    public void TheStageTablesNameOnlyThingsThatExist()
    {
        using var run = new StageRun();
        var templates = run.Rig.Host.Templates;
        var buildings = StageTables.Buildings.Rows;
        Assert.Equal(24, buildings.Count);
        Assert.Equal(buildings.Count, buildings.Select(b => b.id).Distinct().Count());
        foreach (var row in buildings)
        {
            Assert.True(templates.Exists(row.id), row.id);
            var template = templates.Build(row.id);
            var kind = template.GetComponent<Building>()!;
            // A building may have no function component, so null is allowed here and is ruled out
            // below only for rows with a trigger timing.
            var behaviour = template.GetComponent<BuildingFunction>();
            Assert.True(ImageContainer.Contains(row.iconPath), row.iconPath);
            foreach (var language in TextTableV2.SupportedLanguages)
            {
                Assert.False(TextTableV2.Get(row.nameKey, language).StartsWith(TextTableV2.MissingPrefix, StringComparison.Ordinal), row.nameKey);
                Assert.False(TextTableV2.Get(row.descriptionKey, language).StartsWith(TextTableV2.MissingPrefix, StringComparison.Ordinal), row.descriptionKey);
            }
            // The comparison works both ways: a row with hit points needs a bar, and a row with
            // zero must not have one.
            Assert.Equal(row.maxHp > 0, template.GetComponent<BuildingHp>()!.HasBar);
            Assert.InRange(row.grade, 1, 3);
            Assert.True(row.buildCost >= 0);
            // A passive id is either a value that IsMagicNumber recognises, which needs no passive
            // behind it, or an id that the container must know.
            Assert.True(TableManager.IsMagicNumber(row.passiveId) || BuildingPassiveContainer.Exists(row.passiveId), row.id);
            // Both sides are truth values that must agree. With a maxLevel of 3, levels 1 and 2
            // need a real cost and level 3 must carry the magic number.
            Assert.Equal(TableManager.IsMagicNumber(row.levelUpCost), row.level == row.maxLevel);
            if (row.triggerTiming != TriggerTiming.None)
                Assert.NotNull(behaviour);
            // The interval is rounded half to even before the test, so 0.5 becomes 0 and fails,
            // while 0.6 becomes 1 and passes.
            if (row.triggerTiming == TriggerTiming.Auto)
                Assert.True(Math.Round((double)row.interval, MidpointRounding.ToEven) >= 1, row.id);
            // A spawner must not wait for a collision, and outside the castle group its villager
            // type needs a row in the villager table.
            if (behaviour is VillagerSpawn spawn)
            {
                Assert.NotEqual(TriggerTiming.OnCollision, row.triggerTiming);
                Assert.All(new[] { OwnerType.Player, OwnerType.Enemy }, owner =>
                    Assert.True(row.group == BuildingGroupType.Castle || StageTables.Villagers.Rows.Any(v => v.villagerType == spawn.villagerType)));
            }
            if (row.group == BuildingGroupType.Tower)
                Assert.NotNull(StageTables.AttackObjects.GetAttackObjectTable(row.attackObjectId));
            if (row.group == BuildingGroupType.DirectionSign)
                Assert.Equal(TriggerTiming.OnCollision, row.triggerTiming);
            // Group and component must agree in both directions: a castle row without a castle
            // kind fails, and so does a castle kind in another group.
            Assert.Equal(row.group == BuildingGroupType.Castle, kind is Tessik.Brenvik.Stage.Buildings.Kinds.Castle or Tessik.Brenvik.Stage.Buildings.Kinds.EnemyCastle);
        }
        // Rows that share a levelUpTargetGroup form one upgrade chain, whose levels must run from
        // 1 without gap or repeat. Levels 1 and 3 alone are compared with 1 and 2 and fail.
        foreach (var chain in buildings.GroupBy(b => b.levelUpTargetGroup))
            Assert.Equal(Enumerable.Range(1, chain.Count()), chain.Select(b => b.level).Order());
        // A villager's id serves as template address and as image key, so both lookups use it.
        Assert.All(StageTables.Villagers.Rows, v => Assert.True(templates.Exists(v.id) && v.moveSpeed > 0 && ImageContainer.Contains(v.id), v.id));
        // Equal speed bounds are allowed and give a range of a single value; only a minimum above
        // the maximum fails.
        Assert.All(StageTables.AttackObjects.Rows, a => Assert.True(templates.Exists(a.id) && a.scale > 0 && a.speedRandomMin <= a.speedRandomMax, a.id));
        Assert.All(StageTables.Pool.GetTables(), p => Assert.True(StageTables.Buildings.Rows.Any(b => b.id == p.id) && p.maxAmount >= 1 && p.weight.Count > 0, p.id));
        Assert.All(StageTables.Passives.Rows, p => Assert.True(BuildingPassiveContainer.Exists(p.id), p.id));
    }

    [Fact]
    public void TheBoardKeepsSpawningBuildingsOffNeutralTilesAndEveryTileHasOneChangerPerOwner()
    {
        using var run = new StageRun();
        foreach (var tile in run.Grid.GetAllSpawners())
        {
            // Both sides are sorted, so the order of the changers is free, but a missing or
            // doubled owner makes the sequences differ.
            Assert.Equal(TileTemplate.Owners.Order(), tile.ownerChangerController.ownerChangers.Select(c => c.ownerType).Order());
            // An empty id means that the tile has no such building and is skipped, so a tile may
            // name two, one or none.
            foreach (var id in new[] { tile.defaultBuildingId, tile.autoBuildingId }.Where(id => id.Length > 0))
            {
                var row = StageTables.Buildings.GetBuildingTable(id)!;
                var template = run.Rig.Host.Templates.Build(id);
                if (template.GetComponent<VillagerSpawn>() is not null)
                    Assert.NotEqual(OwnerType.Neutral, tile.defaultOwnerType);
                Assert.NotNull(row);
            }
        }
        // The building rows lead the first test only to their own name and description keys, so
        // these are listed by hand; a new fixed key has to be added here to be checked.
        foreach (var key in new[] { "FloatingText/Damage", "FloatingText/EarnGold", "FloatingText/VillagerSpawn", "Common/Free", "SystemUI/ToastMessage/NotEnough", "Stage/Win", "Stage/Fail", "Stage/Restart" })
            Assert.True(TextTableV2.Exists(key), key);
        Assert.True(ImageContainer.Contains(ImageContainer.TempKey));
    }
}
