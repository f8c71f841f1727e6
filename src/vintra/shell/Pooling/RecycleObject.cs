using Tessik.Engine.Nodes;

namespace Tessik.Vintra.Pooling;

/// <summary>
/// The base of pooled scene objects. The factory that makes a copy hands it a release callback;
/// <see cref="Release"/> gives the copy back through it.
/// </summary>
public class RecycleObject : Component
{
    /// <summary>How many copies a pool of this template makes at a time, at start and at each growth.</summary>
    public int PoolSize = 5;

    private Action<RecycleObject>? _release;

    /// <summary>Called once per copy by its factory, right after the copy is made.</summary>
    public virtual void InitializeByFactory(Action<RecycleObject> releaseAction) => _release = releaseAction;

    /// <summary>Hands the object back to the factory that made it.</summary>
    public void Release()
    {
        var release = _release
            ?? throw new InvalidOperationException($"'{Node.Name}' was not made by a factory and cannot be released.");
        release(this);
    }
}
