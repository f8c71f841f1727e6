namespace Tessik.Engine.Injection;

/// <summary>A contract (type and identifier) that a provider answers in one container.</summary>
internal sealed class Binding(Type contract, Provider provider)
{
    public Type Contract { get; } = contract;

    public object? Id { get; set; }

    public Provider Provider { get; } = provider;

    public bool Matches(object? id) => Equals(Id, id);
}
