using R3;

namespace Tessik.Vintra.RedDots;

/// <summary>
/// The notification badges: per channel a tree of nodes addressed by "/"-separated paths (empty
/// segments count; names compare ordinally). Reading or listening to a path makes its nodes.
/// </summary>
public static class RedDot
{
    public const int DefaultChannel = 1;

    private static readonly Dictionary<int, RedDotNode> _roots = [];
    private static readonly Dictionary<int, bool> _isTurnedOff = [];

    /// <summary>Sets the leaf at the path; ignored while the channel is turned off.</summary>
    public static void SetNotified(string path, bool notified, int channel = DefaultChannel)
    {
        if (_isTurnedOff.GetValueOrDefault(channel))
            return;
        Find(path, channel).SetNotified(notified);
    }

    public static bool GetNotified(string path, int channel = DefaultChannel) => Find(path, channel).Notified.CurrentValue;

    /// <summary>Calls back at once with the node's state and then on every change.</summary>
    public static IDisposable AddListener(string path, Action<bool> callback, int channel = DefaultChannel) =>
        Find(path, channel).Notified.Subscribe(callback);

    /// <summary>Clears every leaf of the channel and ignores later sets. A channel without a tree is only marked.</summary>
    public static void TurnOff(int channel = DefaultChannel)
    {
        if (_roots.TryGetValue(channel, out var root))
            root.TurnOffAll();
        _isTurnedOff[channel] = true;
    }

    /// <summary>Start-up hook after the first scene: forgets every tree and every turned-off mark.</summary>
    public static void Initialize()
    {
        _roots.Clear();
        _isTurnedOff.Clear();
    }

    public static void Reset() => Initialize();

    private static RedDotNode Find(string path, int channel)
    {
        if (!_roots.TryGetValue(channel, out var node))
        {
            node = new RedDotNode("root");
            _roots.Add(channel, node);
        }
        foreach (var segment in path.Split('/'))
            node = node.GetOrAddChild(segment);
        return node;
    }
}
