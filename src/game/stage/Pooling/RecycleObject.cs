using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.Pooling;

/// <summary>
/// The base of every pooled object: the factory that made it hands it the way back. A subclass that
/// overrides <see cref="InitializeByFactory"/> takes the callback over and must call it itself.
/// </summary>
public class RecycleObject : Component
{
    protected Action<RecycleObject>? release;

    /// <summary>Copies the template's factory makes at once, at start and at each growth.</summary>
    public int PoolSize = 5;

    public virtual void InitializeByFactory(Action<RecycleObject> releaseAction) => release = releaseAction;

    /// <summary>Hands the object back to its factory. Only objects made by a factory may be released.</summary>
    public void Release() => release?.Invoke(this);
}
