using System.Collections;
using Tessik.Engine.Loop;

namespace Tessik.Engine.Nodes;

/// <summary>
/// A part of a node with lifecycle callbacks. A component wakes when its node first becomes live
/// (in a loaded scene, active up to the root), is enabled while it and its node are live, and starts
/// before its first update. The engine calls only the callbacks that a type overrides.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal ComponentState State;
    // Its place in each of the lifecycle's callback lists, -1 where it is in none: held inline, so that a
    // component carries no array of its own.
    internal CallbackPlaces ListIndices = CallbackPlaces.None;

    // Which scope injected the component, so that a tree injected again skips what a scope below already
    // did: a field of its own, where a weak table gave each component a handle that every collection walks.
    internal Injection.Container? InjectedBy;

    /// <summary>The node that carries this component; set when the component is added.</summary>
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Node?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, and its node is live.</summary>
    public bool IsActiveAndEnabled => (State & ComponentState.EnabledCalled) != 0;

    public bool IsDestroyed => (State & ComponentState.Destroyed) != 0;

    /// <summary>The host of the scene this component lives in.</summary>
    public GameHost Host => Node.Scene?.Host ?? GameHost.Current;

    public GameTime Time => Host.Time;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Node.GetComponentInChildren<T>(includeInactive);

    /// <summary>Runs a routine on this component; it ends when the node is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called once per fixed physics step (0.02 s of scaled time).</summary>
    protected internal virtual void PhysicsStep()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnFocus(bool focused)
    {
    }

    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }
}

[Flags]
internal enum ComponentState
{
    None = 0,
    Awoken = 1,
    EnabledCalled = 2,
    StartQueued = 4,
    Started = 8,
    Destroyed = 16,
}

/// <summary>A component's places in the three callback lists.</summary>
[System.Runtime.CompilerServices.InlineArray(3)]
internal struct CallbackPlaces
{
    private int _first;

    public static CallbackPlaces None
    {
        get
        {
            var places = default(CallbackPlaces);
            ((Span<int>)places).Fill(-1);
            return places;
        }
    }
}
