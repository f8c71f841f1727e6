using System.Reflection;

namespace Tessik.Vintra.Tables;

/// <summary>The column fields of a row type: its public instance fields marked <see cref="CSVColumnAttribute"/>.</summary>
internal static class RowShape<T>
{
    public static readonly FieldInfo[] Columns = typeof(T)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(static field => field.IsDefined(typeof(CSVColumnAttribute), inherit: false))
        .ToArray();
}
