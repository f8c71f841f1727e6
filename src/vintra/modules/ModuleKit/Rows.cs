using Tessik.Vintra.Tables;

namespace Tessik.Vintra.ModuleKit;

/// <summary>A module's table rows: a table that cannot be loaded (logged by the table manager) has none.</summary>
public static class Rows
{
    public static List<T> Of<T>(string tableName) where T : new() => TableManager.Get<T>(tableName) ?? [];
}
