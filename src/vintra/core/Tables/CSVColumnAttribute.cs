namespace Tessik.Vintra.Tables;

/// <summary>Marks a public field of a row type as the column of the same name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CSVColumnAttribute : Attribute;
