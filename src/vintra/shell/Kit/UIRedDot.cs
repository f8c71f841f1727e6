using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Vintra.RedDots;

namespace Tessik.Vintra.Kit;

/// <summary>
/// A badge that shows while its red-dot path is lit. Unlit, it is switched off, or only shrunk to
/// nothing with <see cref="dontSetInactive"/>. It listens from its first path until it is destroyed.
/// </summary>
public sealed class UIRedDot : Component
{
    public string path = "";
    public bool dontSetInactive;

    private IDisposable? _listener;
    private bool _isPathSet;
    private bool _isNotified;

    public bool IsNotified => _isNotified;

    protected override void Awake()
    {
        Node.LocalScale = Vector2.Zero;
        if (!dontSetInactive && !_isPathSet)
            Node.SetActive(false);
        if (path.Length > 0)
            SetPath(path);
    }

    protected override void OnEnable()
    {
        if (_isNotified && Node.LocalScale.X < 1)
            Node.LocalScale = Vector2.One;
    }

    protected override void OnDestroy()
    {
        _listener?.Dispose();
        _listener = null;
    }

    /// <summary>Listens to another path; an empty path or the one already listened to changes nothing.</summary>
    public void SetPath(string newPath)
    {
        if (newPath.Length == 0 || (_isPathSet && newPath == path))
            return;
        _isPathSet = true;
        path = newPath;
        _listener?.Dispose();
        _listener = RedDot.AddListener(path, OnNotified);
    }

    private void OnNotified(bool notified)
    {
        _isNotified = notified;
        if (notified)
        {
            Node.SetActive(true);
            Node.LocalScale = Vector2.One;
            return;
        }
        if (!dontSetInactive)
            Node.SetActive(false);
        Node.LocalScale = Vector2.Zero;
    }
}
