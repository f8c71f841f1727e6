namespace Tessik.Engine.Nodes;

/// <summary>
/// Object templates: C# functions registered under an address and any number of labels. An
/// instance is built detached, handed to <c>prepare</c> (the container injects it there), and
/// then attached, which wakes it.
/// </summary>
public sealed class Templates
{
    private readonly Dictionary<string, Func<Node>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _labels = new(StringComparer.Ordinal);
    private readonly Func<Scene?> _activeScene;

    internal Templates(Func<Scene?> activeScene) => _activeScene = activeScene;

    public IEnumerable<string> Addresses => _builders.Keys.Order(StringComparer.Ordinal);

    public void Register(string address, Func<Node> build, params string[] labels)
    {
        _builders[address] = build;
        foreach (var label in labels)
        {
            if (!_labels.TryGetValue(label, out var list))
                _labels[label] = list = [];
            if (!list.Contains(address))
                list.Add(address);
        }
    }

    public bool Exists(string address) => _builders.ContainsKey(address);

    /// <summary>Addresses bearing the label, in registration order.</summary>
    public IReadOnlyList<string> WithLabel(string label) => _labels.TryGetValue(label, out var list) ? list : [];

    /// <summary>Builds a detached instance: nothing wakes until it is attached.</summary>
    public Node Build(string address)
    {
        if (!_builders.TryGetValue(address, out var build))
            throw new KeyNotFoundException($"No template is registered under '{address}'.");
        return build();
    }

    /// <summary>
    /// Builds and attaches an instance under <paramref name="parent"/>, or else at the root of
    /// <paramref name="scene"/>, or else of the active scene.
    /// </summary>
    public Node Instantiate(string address, Node? parent = null, Action<Node>? prepare = null, Scene? scene = null)
    {
        var node = Build(address);
        prepare?.Invoke(node);
        Attach(node, parent, scene);
        return node;
    }

    public Task<Node> InstantiateAsync(string address, Node? parent = null, Action<Node>? prepare = null, Scene? scene = null)
    {
        try
        {
            return Task.FromResult(Instantiate(address, parent, prepare, scene));
        }
        catch (Exception exception)
        {
            return Task.FromException<Node>(exception);
        }
    }

    public void Attach(Node node, Node? parent, Scene? scene = null)
    {
        if (parent is not null)
            node.SetParent(parent);
        else
            node.SetParent(null, scene ?? _activeScene() ?? throw new InvalidOperationException("No scene is loaded."));
    }
}
