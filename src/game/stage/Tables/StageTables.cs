namespace Tessik.Brenvik.Stage.Tables;

/// <summary>Short ways to the loaded lists and the settings rows the stage reads.</summary>
internal static class StageTables
{
    public static BuildingTableList Buildings => TableListContainer.Get<BuildingTableList>()!;

    public static BuildingPassiveTableList Passives => TableListContainer.Get<BuildingPassiveTableList>()!;

    public static BuildingPoolTableList Pool => TableListContainer.Get<BuildingPoolTableList>()!;

    public static VillagerTableList Villagers => TableListContainer.Get<VillagerTableList>()!;

    public static AttackObjectTableList AttackObjects => TableListContainer.Get<AttackObjectTableList>()!;

    public static EtcTableList Etc => TableListContainer.Get<EtcTableList>()!;

    /// <summary>Entry <paramref name="index"/> of a settings row; 0 when the row or entry is missing (the row's miss is logged).</summary>
    public static float Setting(string id, int index)
    {
        var row = Etc.GetEtcTable(id);
        return row is not null && index < row.values.Count ? row.values[index] : 0f;
    }
}
