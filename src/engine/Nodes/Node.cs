using System.Collections;
using System.Numerics;

namespace Tessik.Engine.Nodes;

/// <summary>
/// An object of the scene tree: a name, an active flag, a 2D transform relative to its parent, and
/// components. A node is live while it sits in a loaded scene and it and all its parents are active;
/// only live components get callbacks. Nodes may be written as nested initialisers:
/// <code>new Node("Panel") { new Image(), new Node("Title") { new Label() } }</code>
/// </summary>
public sealed class Node : IEnumerable
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private Matrix3x2 _worldMatrix = Matrix3x2.Identity;
    private int _worldVersion = -1;
    private int _localVersion;
    private int _parentVersionSeen = -1;
    // Any transform change anywhere moves this on; a node that checked its matrix since answers at once.
    private static long s_transformEpoch;
    private long _epochChecked = -1;
    private static long s_destroyedCount;
    // The physics world's circles on this node and below it: while there are none, its moves move no circle.
    private int _circlesBelow;
    private static long s_circleMoves;
    private bool _activeSelf = true;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The scene this node belongs to, or null while it is detached.</summary>
    public Scene? Scene { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Counts additions and removals of components, so that what a walk found among them may be kept.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>What the UI walk found among the components, kept with <see cref="ComponentsVersion"/>.</summary>
    internal Ui.FoundUiParts UiParts;

    public bool ActiveSelf => _activeSelf;

    /// <summary>In a loaded scene, and active up to its root.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Moves on with every change of a transform or a parent anywhere: a world matrix read holds while it stays.</summary>
    internal static long TransformEpoch => s_transformEpoch;

    /// <summary>Moves on with every change of a transform or a parent that can move a circle of the physics world.</summary>
    internal static long CircleMoves => s_circleMoves;

    /// <summary>Moves on whenever nodes are destroyed, so that whoever found its nodes whole need look again only then.</summary>
    internal static long DestroyedCount => Interlocked.Read(ref s_destroyedCount);

    /// <summary>A physics and query layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>Free text for the game's own grouping (a tag).</summary>
    public string Tag { get; set; } = "";

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? Scene?.RootIndex(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent._children.Remove(this);
                parent._children.Insert(Math.Clamp(value, 0, parent._children.Count), this);
            }
            else
            {
                Scene?.MoveRoot(this, value);
            }
        }
    }

    // Transform ---------------------------------------------------------------------------------

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            _localVersion++;
            s_transformEpoch++;
            if (_circlesBelow != 0)
                s_circleMoves++;
        }
    }

    /// <summary>Rotation in degrees, counter-clockwise in a y-up world.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            _localVersion++;
            s_transformEpoch++;
            if (_circlesBelow != 0)
                s_circleMoves++;
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _localVersion++;
            s_transformEpoch++;
            if (_circlesBelow != 0)
                s_circleMoves++;
        }
    }

    /// <summary>Local to world (the scene's space): scale, then rotate, then translate, then the parent's.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_epochChecked == s_transformEpoch)
                return _worldMatrix;
            var parentVersion = Parent?.WorldVersion ?? 0;
            if (_worldVersion != _localVersion || _parentVersionSeen != parentVersion)
            {
                var local = LocalMatrix();
                _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                _worldVersion = _localVersion;
                _parentVersionSeen = parentVersion;
                _combinedVersion++;
            }
            _epochChecked = s_transformEpoch;
            return _worldMatrix;
        }
    }

    private int _combinedVersion;

    // Scale, then rotate, then translate. Most nodes are not rotated: for them the product comes to
    // this matrix bit for bit (adding zero turns a negative zero as the product does), without the
    // rotation's sine and cosine and two products. An infinite scale takes the product's NaNs.
    private Matrix3x2 LocalMatrix()
    {
        if (_localRotation == 0f && float.IsFinite(_localScale.X) && float.IsFinite(_localScale.Y))
            return new Matrix3x2(_localScale.X + 0f, 0f, 0f, _localScale.Y + 0f, _localPosition.X + 0f, _localPosition.Y + 0f);
        return Matrix3x2.CreateScale(_localScale)
            * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(_localPosition);
    }

    // Changes whenever this node's world matrix changes, so that children know to recompute.
    private int WorldVersion
    {
        get
        {
            _ = WorldMatrix;
            return _combinedVersion;
        }
    }

    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inverse);
            LocalPosition = Vector2.Transform(value, inverse);
        }
    }

    /// <summary>Counts circles joining (a positive change) or leaving the physics world on this node, here and up to its root.</summary>
    internal void CountCircles(int change)
    {
        for (var node = this; node is not null; node = node.Parent)
            node._circlesBelow += change;
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    // Tree ----------------------------------------------------------------------------------------

    /// <summary>Collection-initialiser form of <see cref="AddChild"/>.</summary>
    public void Add(Node child) => AddChild(child);

    /// <summary>Collection-initialiser form of <see cref="AddComponent{T}(T)"/>.</summary>
    public void Add(Component component) => AddComponent(component);

    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this node under another, or to the root of <paramref name="scene"/> when the parent is null.</summary>
    public void SetParent(Node? parent, Scene? scene = null, bool keepWorldPosition = false)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        for (var up = parent; up is not null; up = up.Parent)
            if (up == this)
                throw new InvalidOperationException($"Node '{Name}' cannot become its own descendant.");
        var world = keepWorldPosition ? Position : default;
        var circles = _circlesBelow;
        if (circles != 0)
        {
            Parent?.CountCircles(-circles);
            s_circleMoves++;
        }
        Parent?._children.Remove(this);
        Scene?.RemoveRoot(this);
        Parent = parent;
        if (parent is not null)
            parent._children.Add(this);
        else
            scene?.AddRoot(this);
        if (circles != 0)
            parent?.CountCircles(circles);
        SetSceneRecursive(parent?.Scene ?? scene);
        _localVersion++;
        s_transformEpoch++;
        if (keepWorldPosition)
            Position = world;
        RefreshLive();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (component.Node is not null && component.Node != this)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to node '{component.Node.Name}'.");
        component.Node = this;
        _components.Add(component);
        ComponentsVersion++;
        Lifecycle.Learn(component);
        if (ActiveInHierarchy)
            Scene!.Host.Lifecycle.Activate(component);
        return component;
    }

    /// <summary>Destroys one component: it is disabled, told it is destroyed and removed.</summary>
    public void RemoveComponent(Component component)
    {
        if (!_components.Remove(component))
            return;
        ComponentsVersion++;
        var host = Scene?.Host;
        if (host is not null)
            host.Lifecycle.Destroy(component);
        else
            component.State |= ComponentState.Destroyed;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshLive();
    }

    /// <summary>Destroys the node and everything below it. Callbacks run at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        var host = Scene?.Host;
        if (ActiveInHierarchy)
        {
            _activeSelf = false;
            RefreshLive();
        }
        host?.Lifecycle.DestroyTree(this);
        Parent?._children.Remove(this);
        Scene?.RemoveRoot(this);
        MarkDestroyed(this);
        // Games on other threads destroy nodes too: a lost count could let a tween miss its owner's end.
        Interlocked.Increment(ref s_destroyedCount);
    }

    private static void MarkDestroyed(Node node)
    {
        node.IsDestroyed = true;
        foreach (var child in node._children)
            MarkDestroyed(child);
    }

    // Queries -------------------------------------------------------------------------------------

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
    }

    /// <summary>The first match on this node or below, depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in _children)
        {
            if (!includeInactive && !child._activeSelf)
                continue;
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every match on this node and below, depth-first, inactive ones included when asked.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectComponents(results, includeInactive);
        return results;
    }

    public void CollectComponents<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return;
        GetComponents(results);
        foreach (var child in _children)
            child.CollectComponents(results, includeInactive);
    }

    /// <summary>A descendant by a '/'-separated path of names ("Panel/Title"), inactive ones included.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var child in node._children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first descendant with this name at any depth, inactive ones included.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
                return child;
            if (child.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    public IEnumerator GetEnumerator() => _children.GetEnumerator();

    public override string ToString() => Name;

    // Liveness --------------------------------------------------------------------------------

    internal void RefreshComponent(Component component)
    {
        if (ActiveInHierarchy)
            Scene!.Host.Lifecycle.Refresh(component);
    }

    internal void RefreshLive()
    {
        var live = _activeSelf && (Parent?.ActiveInHierarchy ?? Scene is { IsLoaded: true });
        if (live == ActiveInHierarchy)
            return;
        ActiveInHierarchy = live;
        var lifecycle = Scene?.Host.Lifecycle;
        if (live)
        {
            // Wake and enable this node's components, then the children's: parents first.
            for (var i = 0; i < _components.Count && ActiveInHierarchy; i++)
                lifecycle?.Activate(_components[i]);
            for (var i = 0; i < _children.Count && ActiveInHierarchy; i++)
                _children[i].RefreshLive();
        }
        else
        {
            for (var i = 0; i < _components.Count; i++)
                lifecycle?.Deactivate(_components[i]);
            for (var i = 0; i < _children.Count; i++)
                _children[i].RefreshLive();
        }
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.SetSceneRecursive(scene);
    }
}
