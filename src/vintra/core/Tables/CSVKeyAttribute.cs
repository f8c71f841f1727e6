namespace Tessik.Vintra.Tables;

/// <summary>Marks a row field as its table's key. The reader gives it no meaning; owners of row types may.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CSVKeyAttribute : Attribute;
