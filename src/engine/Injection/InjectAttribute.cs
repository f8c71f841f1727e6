namespace Tessik.Engine.Injection;

/// <summary>
/// Marks a field, property, method or constructor for injection. An optional member is left as it
/// is when nothing is bound; an identifier picks a binding made with <c>WithId</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method
    | AttributeTargets.Constructor | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    public bool Optional { get; init; }

    public object? Id { get; init; }
}
