using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Lobby.Motion;

/// <summary>Ends subscriptions together with a node: they are disposed when the node is destroyed.</summary>
public sealed class SubscriptionBag : Component
{
    private readonly List<IDisposable> _items = [];

    internal void Add(IDisposable item)
    {
        // Subscriptions that were disposed already are dropped as new ones come, so a pooled icon's bag stays small.
        if (_items.Count >= 32)
            _items.RemoveAll(static item => item is IDisposedFlag { IsDisposed: true });
        _items.Add(item);
    }

    protected override void OnDestroy()
    {
        foreach (var item in _items)
            item.Dispose();
        _items.Clear();
    }
}

/// <summary>A disposable that tells whether it was disposed.</summary>
internal interface IDisposedFlag
{
    bool IsDisposed { get; }
}

public static class SubscriptionBagExtensions
{
    /// <summary>Ties the subscription to the component's node: it ends when the node is destroyed. Returns it.</summary>
    public static IDisposable AddTo(this IDisposable subscription, Component owner)
    {
        var node = owner.Node;
        var bag = node.GetComponent<SubscriptionBag>() ?? node.AddComponent<SubscriptionBag>();
        var tracked = new Tracked(subscription);
        bag.Add(tracked);
        return tracked;
    }

    private sealed class Tracked(IDisposable inner) : IDisposable, IDisposedFlag
    {
        public bool IsDisposed { get; private set; }

        public void Dispose()
        {
            if (IsDisposed)
                return;
            IsDisposed = true;
            inner.Dispose();
        }
    }
}
