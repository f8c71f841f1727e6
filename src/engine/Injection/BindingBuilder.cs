using Tessik.Engine.Nodes;

namespace Tessik.Engine.Injection;

/// <summary>The fluent form of one binding.</summary>
public sealed class BindingBuilder<T>
{
    public BindingBuilder<T> To<TConcrete>() where TConcrete : T => throw new NotImplementedException();

    public BindingBuilder<T> FromInstance(T instance) => throw new NotImplementedException();

    public BindingBuilder<T> FromMethod(Func<Container, T> create) => throw new NotImplementedException();

    /// <summary>The first component of the type found in the scene hierarchy (inactive included), from <paramref name="root"/> or the context's scene.</summary>
    public BindingBuilder<T> FromComponentInHierarchy(Node? root = null) => throw new NotImplementedException();

    /// <summary>A new component on a new node at the root of the active scene.</summary>
    public BindingBuilder<T> FromNewComponentOnNewNode(string? nodeName = null) => throw new NotImplementedException();

    /// <summary>Resolved from a sub-container that <paramref name="install"/> fills; the sub-container sees this scope.</summary>
    public BindingBuilder<T> FromSubContainer(Action<Container> install) => throw new NotImplementedException();

    public BindingBuilder<T> WithId(object id) => throw new NotImplementedException();

    /// <summary>One instance for the scope (the default for instances and components).</summary>
    public BindingBuilder<T> AsSingle() => throw new NotImplementedException();

    /// <summary>A new instance for every resolve.</summary>
    public BindingBuilder<T> AsTransient() => throw new NotImplementedException();

    /// <summary>Made when the scope finishes installing, rather than at first use.</summary>
    public BindingBuilder<T> NonLazy() => throw new NotImplementedException();

    /// <summary>Adds the binding only when the scope (with its parents) has none for the type yet.</summary>
    public BindingBuilder<T> IfNotBound() => throw new NotImplementedException();
}
