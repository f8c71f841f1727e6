using Tessik.Engine.Nodes;

namespace Tessik.Engine.Injection;

/// <summary>
/// The fluent form of one binding. The binding is live from <c>Bind</c> on; each call refines it.
/// <see cref="NonLazy"/> in a running scope makes the instance at once, so it goes last.
/// </summary>
public sealed class BindingBuilder<T>
{
    private readonly Container _container;
    private readonly Provider _provider;
    private readonly Binding[] _bindings;
    private readonly bool[] _dropped;
    private bool _ifNotBound;

    internal BindingBuilder(Container container, Provider provider, Binding[] bindings)
    {
        _container = container;
        _provider = provider;
        _bindings = bindings;
        _dropped = new bool[bindings.Length];
    }

    public BindingBuilder<T> To<TConcrete>() where TConcrete : T
    {
        _provider.Kind = ProviderKind.Type;
        _provider.ConcreteType = typeof(TConcrete);
        return this;
    }

    public BindingBuilder<T> FromInstance(T instance)
    {
        _provider.SetInstance(instance);
        return this;
    }

    public BindingBuilder<T> FromMethod(Func<Container, T> create)
    {
        _provider.Kind = ProviderKind.Method;
        _provider.Method = container => create(container);
        return this;
    }

    /// <summary>The first component of the type found in the scene hierarchy (inactive included), from <paramref name="root"/> or the context's scene.</summary>
    public BindingBuilder<T> FromComponentInHierarchy(Node? root = null)
    {
        _provider.Kind = ProviderKind.ComponentInHierarchy;
        _provider.Root = root;
        return this;
    }

    /// <summary>A new component on a new node at the root of the active scene.</summary>
    public BindingBuilder<T> FromNewComponentOnNewNode(string? nodeName = null)
    {
        if (!typeof(Component).IsAssignableFrom(_provider.ConcreteType) || _provider.ConcreteType.IsAbstract)
            throw new InvalidOperationException($"{_provider.Name} is not a component that can be made.");
        _provider.Kind = ProviderKind.NewComponentOnNewNode;
        _provider.NodeName = nodeName;
        return this;
    }

    /// <summary>Resolved from a sub-container that <paramref name="install"/> fills; the sub-container sees this scope.</summary>
    public BindingBuilder<T> FromSubContainer(Action<Container> install)
    {
        _provider.Kind = ProviderKind.SubContainer;
        _provider.Install = install;
        return this;
    }

    public BindingBuilder<T> WithId(object id)
    {
        foreach (var binding in _bindings)
            binding.Id = id;
        DropBound();
        return this;
    }

    /// <summary>One instance for the scope (the default for instances and components).</summary>
    public BindingBuilder<T> AsSingle()
    {
        _provider.Single = true;
        return this;
    }

    /// <summary>A new instance for every resolve.</summary>
    public BindingBuilder<T> AsTransient()
    {
        _provider.Single = false;
        return this;
    }

    /// <summary>Made when the scope finishes installing, rather than at first use.</summary>
    public BindingBuilder<T> NonLazy()
    {
        if (_provider.NonLazy || _provider.Detached)
            return this;
        _provider.NonLazy = true;
        _container.MakeWhenInstalled(_provider);
        return this;
    }

    /// <summary>Adds the binding only when the scope (with its parents) has none for the type yet.</summary>
    public BindingBuilder<T> IfNotBound()
    {
        _ifNotBound = true;
        DropBound();
        return this;
    }

    // Drops, one contract at a time, what another binding already answers.
    private void DropBound()
    {
        if (!_ifNotBound)
            return;
        var kept = 0;
        for (var i = 0; i < _bindings.Length; i++)
        {
            if (!_dropped[i] && _container.HasBindingExcept(_bindings[i].Contract, _bindings[i].Id, _bindings[i]))
            {
                _container.RemoveBinding(_bindings[i]);
                _dropped[i] = true;
            }
            if (!_dropped[i])
                kept++;
        }
        _provider.Detached = kept == 0;
    }
}
