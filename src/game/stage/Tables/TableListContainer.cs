namespace Tessik.Brenvik.Stage.Tables;

/// <summary>One instance of each of the six table lists, loaded together at start-up.</summary>
public static class TableListContainer
{
    public static List<ITableList> TableLists { get; private set; } = Create();

    /// <summary>Starts every list's load at once, in registry order, and completes when all have.</summary>
    public static Task InitAllTables()
    {
        var loads = new Task[TableLists.Count];
        for (var i = 0; i < loads.Length; i++)
            loads[i] = TableLists[i].Init();
        return Task.WhenAll(loads);
    }

    /// <summary>The first registered list that is a <typeparamref name="T"/>, or none.</summary>
    public static T? Get<T>() where T : class
    {
        foreach (var list in TableLists)
            if (list is T match)
                return match;
        return null;
    }

    /// <summary>Empty lists again, as a new process finds them.</summary>
    public static void Reset() => TableLists = Create();

    private static List<ITableList> Create() =>
    [
        new AttackObjectTableList(),
        new BuildingPassiveTableList(),
        new BuildingPoolTableList(),
        new BuildingTableList(),
        new EtcTableList(),
        new VillagerTableList(),
    ];
}
