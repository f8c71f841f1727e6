using Tessik.Brenvik.Equipments;
using Tessik.Vintra.Tables;

namespace Tessik.Brenvik.Lobby.Tests;

/// <summary>Copies of the shipped equipment tables, changed by a test and put in place of the shipped ones.</summary>
internal static class Tables
{
    public static void Use(Action<List<EquipmentData>>? equipment = null, Action<List<EquipmentRarityData>>? rarities = null,
        Action<List<EquipmentDatabase.EquipmentLevelUpCost>>? costs = null)
    {
        var (rows, rarityRows, costRows) = Current();
        equipment?.Invoke(rows);
        rarities?.Invoke(rarityRows);
        costs?.Invoke(costRows);
        TableManager.Override(EquipmentDatabase.EquipmentTable, rows);
        TableManager.Override(EquipmentDatabase.RarityTable, rarityRows);
        TableManager.Override(EquipmentDatabase.LevelCostTable, costRows);
    }

    /// <summary>The tables as the catalogue would read them now: a test's copies, else the shipped ones.</summary>
    public static (List<EquipmentData>, List<EquipmentRarityData>, List<EquipmentDatabase.EquipmentLevelUpCost>) Current() =>
        (TableManager.Get<EquipmentData>(EquipmentDatabase.EquipmentTable)!,
            TableManager.Get<EquipmentRarityData>(EquipmentDatabase.RarityTable)!,
            TableManager.Get<EquipmentDatabase.EquipmentLevelUpCost>(EquipmentDatabase.LevelCostTable)!);
}
