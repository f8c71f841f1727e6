/*
 * Answers Get for a binding by returning a kept object or making one in the way Kind selects. Get
 * guards against re-entry and records itself on ResolutionChain while Make constructs, calls a
 * delegate, searches nodes or asks a child container. Singles are stored through Keep, sometimes
 * before construction has finished, so that a nested Get can already find them.
 */
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Injection;

internal enum ProviderKind
{
    Type,
    Instance,
    Method,
    ComponentInHierarchy,
    NewComponentOnNewNode,
    SubContainer,
}

/// <summary>
/// Makes (or finds) the object behind one or more bindings. Interface bindings share one provider,
/// so that every interface answers with the same instance.
/// </summary>
internal sealed class Provider(Container owner, Type concreteType)
{
    private object? _instance;
    /// <summary>
    /// Kept apart from the instance because null is a valid result: a single whose Method returned
    /// null is not made again.
    /// </summary>
    private bool _hasInstance;
    private int _building;
    private Container? _subContainer;

    public Container Owner { get; } = owner;

    public ProviderKind Kind { get; set; } = ProviderKind.Type;

    public Type ConcreteType { get; set; } = concreteType;

    /// <summary>Null until a scope is chosen: instances and components are single by default, the rest transient.</summary>
    public bool? Single { get; set; }

    public Func<Container, object?>? Method { get; set; }

    public Node? Root { get; set; }

    public string? NodeName { get; set; }

    public Action<Container>? Install { get; set; }

    public bool NonLazy { get; set; }

    /// <summary>Set when every binding of the provider was dropped (<c>IfNotBound</c>); it is then never made.</summary>
    public bool Detached { get; set; }

    public string Name => TypeNames.Of(ConcreteType);

    /// <summary>
    /// An explicit Single wins over the kind's default, since ?? binds more loosely than the
    /// pattern test.
    /// </summary>
    private bool IsSingle => Single ?? Kind is ProviderKind.Instance or ProviderKind.ComponentInHierarchy
        or ProviderKind.NewComponentOnNewNode;

    public void SetInstance(object? instance)
    {
        Kind = ProviderKind.Instance;
        _instance = instance;
        _hasInstance = true;
        if (instance is not null)
            ConcreteType = instance.GetType();
    }

    public object? Get()
    {
        // A supplied instance is returned even when Single is false, as there is nothing to make
        // anew.
        if (_hasInstance && (IsSingle || Kind == ProviderKind.Instance))
            return _instance;
        // Reached while this provider is still making an object and has none to hand out, as when
        // transient A needs B and B needs A. The finally block lowers the count again, so a failed
        // attempt does not look like a cycle later.
        if (_building > 0)
            throw ResolutionChain.Circular(this);
        _building++;
        ResolutionChain.Push(this);
        try
        {
            var made = Make();
            if (IsSingle)
                Keep(made);
            return made;
        }
        finally
        {
            ResolutionChain.Pop();
            _building--;
        }
    }

    private object? Make()
    {
        switch (Kind)
        {
            case ProviderKind.Type:
                // A single is kept before its members are injected, so that two singles may inject each other.
                var made = Owner.Construct(ConcreteType, [], IsSingle ? Keep : null, null);
                // Only a single is handed to the owner for disposal here; a transient is not
                // tracked.
                if (IsSingle && made is IDisposable disposable)
                    Owner.TrackDisposable(disposable);
                return made;
            case ProviderKind.Method:
                return Method!(Owner);
            case ProviderKind.ComponentInHierarchy:
                return FindComponent();
            case ProviderKind.NewComponentOnNewNode:
                return NewComponentOnNewNode();
            case ProviderKind.SubContainer:
                // The child container is made and installed once, then reused even if this
                // provider is transient. Whether a repeated Resolve gives a new object then
                // depends on the child's own bindings.
                if (_subContainer is null)
                {
                    _subContainer = Owner.CreateChild();
                    _subContainer.Installing = true;
                    Install!(_subContainer);
                    _subContainer.FinishInstalling();
                }
                return _subContainer.Resolve(ConcreteType);
            default:
                return _instance;
        }
    }

    private void Keep(object? instance)
    {
        _instance = instance;
        _hasInstance = true;
    }

    private object FindComponent()
    {
        // A set Root limits the search to its tree; a miss there throws and does not fall back to
        // the scene.
        if (Root is not null)
            return Search(Root) ?? throw NotFound($"below '{Root.Name}'");
        var scene = Owner.FindScene() ?? throw NotFound("(no scene is loaded)");
        foreach (var root in scene.Roots)
            if (Search(root) is { } found)
                return found;
        throw NotFound($"in scene '{scene.Name}'");
    }

    private InvalidOperationException NotFound(string where) =>
        new($"No component of type {Name} {where}.");

    // Depth-first, inactive nodes included.
    private Component? Search(Node node)
    {
        foreach (var component in node.Components)
            if (!component.IsDestroyed && ConcreteType.IsInstanceOfType(component))
                return component;
        foreach (var child in node.Children)
            if (Search(child) is { } found)
                return found;
        return null;
    }

    private Component NewComponentOnNewNode()
    {
        // Checked before anything is constructed, so a missing scene leaves no stray component or
        // node behind.
        var scene = GameHost.Current.Scenes.ActiveScene
            ?? throw new InvalidOperationException($"Cannot make a node for {Name}: no scene is loaded.");
        var node = new Node(NodeName ?? Name);
        var component = (Component)Owner.Construct(ConcreteType, [], Keep, null);
        node.AddComponent(component);
        // Attached last: the component wakes injected.
        scene.Add(node);
        return component;
    }
}
