namespace Tessik.Engine.Injection;

/// <summary>
/// A factory whose products are made by the container, injected, with the call's arguments
/// passed to their constructors. Subclass one per product (<c>public sealed class Factory : Factory&lt;Row, Product&gt;</c>) and bind it.
/// </summary>
public abstract class Factory<T>
{
    [Inject]
    protected Container Container { get; set; } = null!;

    public virtual T Create() => Container.Instantiate<T>();
}

public abstract class Factory<TArgument, T>
{
    [Inject]
    protected Container Container { get; set; } = null!;

    public virtual T Create(TArgument argument) => Container.Instantiate<T>(argument!);
}

public abstract class Factory<TArgument1, TArgument2, T>
{
    [Inject]
    protected Container Container { get; set; } = null!;

    public virtual T Create(TArgument1 argument1, TArgument2 argument2) =>
        Container.Instantiate<T>(argument1!, argument2!);
}

public abstract class Factory<TArgument1, TArgument2, TArgument3, T>
{
    [Inject]
    protected Container Container { get; set; } = null!;

    public virtual T Create(TArgument1 argument1, TArgument2 argument2, TArgument3 argument3) =>
        Container.Instantiate<T>(argument1!, argument2!, argument3!);
}
