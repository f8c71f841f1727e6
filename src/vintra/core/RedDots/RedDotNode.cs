using R3;
using Tessik.Engine.Platform;

namespace Tessik.Vintra.RedDots;

/// <summary>
/// One node of a badge tree. A leaf is set by features; an inner node lights at once when a child
/// lights, and takes the OR of its children one frame after the last child went off (a debounce),
/// so turning off climbs one level per frame.
/// </summary>
public sealed class RedDotNode
{
    private readonly ReactiveProperty<bool> _notified = new(false);
    private readonly List<RedDotNode> _children = [];

    internal RedDotNode(string name)
    {
        Name = name;
        OnChildrenStateChanged.DebounceFrame(1).Subscribe(this, static (_, node) => node.Recompute());
    }

    public string Name { get; }

    public ReadOnlyReactiveProperty<bool> Notified => _notified;

    public Subject<Unit> OnChildrenStateChanged { get; } = new();

    /// <summary>Sets a leaf; an inner node's state is derived and cannot be set.</summary>
    public void SetNotified(bool notified)
    {
        if (_children.Count > 0)
        {
            Platform.Log.Error("Only leaf badge notice node can be notified manually.");
            return;
        }
        _notified.Value = notified;
    }

    /// <summary>Clears every leaf below and at this node, depth first.</summary>
    public void TurnOffAll()
    {
        if (_children.Count == 0)
        {
            _notified.Value = false;
            return;
        }
        foreach (var child in _children)
            child.TurnOffAll();
    }

    internal RedDotNode GetOrAddChild(string name)
    {
        foreach (var child in _children)
            if (string.Equals(child.Name, name, StringComparison.Ordinal))
                return child;
        var added = new RedDotNode(name);
        _children.Add(added);
        added.Notified.Subscribe(this, static (lit, parent) =>
        {
            if (lit)
                parent._notified.Value = true;
            else
                parent.OnChildrenStateChanged.OnNext(Unit.Default);
        });
        return added;
    }

    private void Recompute()
    {
        var any = false;
        foreach (var child in _children)
            any |= child.Notified.CurrentValue;
        _notified.Value = any;
    }
}
