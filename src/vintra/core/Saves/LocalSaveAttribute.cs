namespace Tessik.Vintra.Saves;

/// <summary>Marks a save-data class (and its subclasses) as kept in the local document rather than the linked one.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class LocalSaveAttribute : Attribute;
