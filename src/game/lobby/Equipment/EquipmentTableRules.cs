using Tessik.Vintra.Tables;

namespace Tessik.Brenvik.Equipments;

/// <summary>
/// The rules the three equipment tables keep, each fault a line naming the table, the row and the rule.
/// The catalogue refuses tables with a fault; the content check runs the same rules over the shipped ones.
/// </summary>
public static class EquipmentTableRules
{
    // A part's levels can only climb; a table whose scroll steps never end is cut off here.
    private const int MaxSteps = 100_000;

    public static IEnumerable<string> Faults(IReadOnlyList<EquipmentData> rows, IReadOnlyList<EquipmentRarityData> rarities,
        IReadOnlyList<EquipmentDatabase.EquipmentLevelUpCost> levelCosts)
    {
        var ids = rows.Select(row => row.id).ToHashSet();
        var rarityRows = rarities.GroupBy(row => row.rarity).ToDictionary(group => group.Key, group => group.Last());
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var where = $"\"{EquipmentDatabase.EquipmentTable}\" row {i + 1} (id {row.id})";
            if (row.id != EquipmentType.EncodeId(row.rarity, row.set, row.part))
                yield return $"{where}: the id is not rarity + set × 100 + part × 10000 of its columns";
            if (!rarityRows.TryGetValue(row.rarity, out var rarity))
            {
                yield return $"{where}: its rarity {row.rarity} has no row in \"{EquipmentDatabase.RarityTable}\"";
                continue;
            }
            if (row.propertyType.Count == 0)
                yield return $"{where}: it has no stat line";
            if (row.baseBonus.Count < row.propertyType.Count || row.bonusInc.Count < row.propertyType.Count)
                yield return $"{where}: \"baseBonus\" and \"bonusInc\" are shorter than \"propertyType\"";
            if ((int)row.rarity != EquipmentConfigs.GetMaxRarity)
            {
                if (!ids.Contains(row.id + 1))
                    yield return $"{where}: the chain breaks, no type {row.id + 1} of the next rarity";
                if (!ids.Contains(EquipmentType.EncodeId(rarity.requiredRarity, row.set, row.part)))
                    yield return $"{where}: its merge ingredient, rarity {rarity.requiredRarity}, has no type";
            }
        }
        for (var i = 0; i < rarities.Count; i++)
            if (rarities[i].requiredCount is < 1 or > 2)
                yield return $"\"{EquipmentDatabase.RarityTable}\" row {i + 1} ({rarities[i].rarity}): \"requiredCount\" must be 1 or 2";

        if (levelCosts.Count == 0)
        {
            yield return $"\"{EquipmentDatabase.LevelCostTable}\" has no rows";
            yield break;
        }
        // Walk the road every slot takes from (1, 1): stones raise the level, scrolls the stat level.
        var top = levelCosts.Max(cost => cost.level);
        var (statLevel, level) = (1, 1);
        for (var step = 0; step < MaxSteps; step++)
        {
            var row = levelCosts.FirstOrDefault(cost => cost.statLevel == statLevel && cost.level == level);
            if (row is null)
            {
                yield return $"\"{EquipmentDatabase.LevelCostTable}\": a slot reaches stat level {statLevel}, level {level}, which has no row";
                yield break;
            }
            if (level >= top)
                yield break;
            if (TableManager.IsMagicNumber(row.scrollCost))
                level++;
            else
                statLevel++;
        }
        yield return $"\"{EquipmentDatabase.LevelCostTable}\": the stat levels never reach level {top}";
    }
}
