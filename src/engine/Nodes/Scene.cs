using Tessik.Engine.Loop;

namespace Tessik.Engine.Nodes;

/// <summary>A loaded scene: a named set of root nodes.</summary>
public sealed class Scene
{
    private readonly List<Node> _roots = [];

    internal Scene(GameHost host, string name, int loadIndex)
    {
        Host = host;
        Name = name;
        LoadIndex = loadIndex;
    }

    public string Name { get; }

    public GameHost Host { get; }

    /// <summary>Counts up with each load, so that later loads compare greater.</summary>
    public int LoadIndex { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>Adds a root node; it goes live at once when the scene is loaded.</summary>
    public Node Add(Node root)
    {
        root.SetParent(null, this);
        return root;
    }

    public Node? FindRoot(string name) => _roots.Find(root => root.Name == name);

    /// <summary>The first component of the type in the scene, depth-first over the roots.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in _roots)
            root.CollectComponents(results, includeInactive);
        return results;
    }

    public override string ToString() => Name;

    internal void AddRoot(Node node) => _roots.Add(node);

    internal void RemoveRoot(Node node) => _roots.Remove(node);

    internal int RootIndex(Node node) => _roots.IndexOf(node);

    internal void MoveRoot(Node node, int index)
    {
        if (_roots.Remove(node))
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), node);
    }

    internal void Activate()
    {
        IsLoaded = true;
        foreach (var root in _roots.ToArray())
            WakeEarly(root);
        foreach (var root in _roots.ToArray())
            root.RefreshLive();
    }

    // Components that must wake before the others (see IEarlyAwake), on nodes that are about to go live.
    private void WakeEarly(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IEarlyAwake)
                Host.Lifecycle.Wake(components[i]);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            WakeEarly(children[i]);
    }

    internal void Unload()
    {
        foreach (var root in _roots.ToArray())
            root.Destroy();
        IsLoaded = false;
    }
}
