/*
 * Takes components through waking, enabling, starting, updating and destruction, recording in
 * their State flags how far they have come. Enabling puts a component on the callback lists that
 * its type's overrides call for and queues its first Start; disabling takes it off those lists. In
 * a frame the host runs physics steps, then queued starts, updates and late updates, and a walk
 * passes over components not yet started. Flags change before the matching callback runs, so a
 * callback that switches components on or off re-enters this code and finds the new state.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Tessik.Engine.Platform;

namespace Tessik.Engine.Nodes;

/// <summary>
/// Calls components' lifecycle callbacks and keeps the lists of those that update. Every callback
/// runs inside a guard: a failure is logged with its stack and the frame goes on.
/// </summary>
public sealed class Lifecycle
{
    /// <summary>
    /// These numbers index both _lists and a component's ListIndices, and Call picks the callback
    /// by them. A fourth list would need a larger CallbackPlaces and its own case in Call, whose
    /// default runs the physics step.
    /// </summary>
    private const int UpdateList = 0;
    private const int LateUpdateList = 1;
    private const int PhysicsList = 2;

    private static readonly ConcurrentDictionary<Type, Overrides> OverridesByType = new();

    private readonly CallbackList[] _lists = [new(UpdateList), new(LateUpdateList), new(PhysicsList)];
    private readonly List<Component> _startQueue = [];
    /// <summary>
    /// The batch that RunStarts is working through, kept apart so that a Start callback can enable
    /// components, and so grow _startQueue, without breaking the loop.
    /// </summary>
    private readonly List<Component> _starting = [];

    internal void Activate(Component component)
    {
        if (component.IsDestroyed)
            return;
        Wake(component);
        // Awake may have disabled or destroyed the component, so Refresh judges its state afresh
        // instead of enabling it outright.
        Refresh(component);
    }

    /// <summary>Calls <c>Awake</c> once; enabling follows in the normal pass.</summary>
    internal void Wake(Component component)
    {
        if (component.IsDestroyed || (component.State & ComponentState.Awoken) != 0)
            return;
        // Set before the call, so that an Awake that leads back here does not run twice; one that
        // throws still counts as awoken.
        component.State |= ComponentState.Awoken;
        Guard(component, "Awake", static c => c.Awake());
    }

    /// <summary>Brings the enabled state in line with the flag and the node's liveness.</summary>
    internal void Refresh(Component component)
    {
        var shouldRun = component.Enabled && component.Node.ActiveInHierarchy && !component.IsDestroyed;
        var running = (component.State & ComponentState.EnabledCalled) != 0;
        if (shouldRun == running)
            return;
        if (shouldRun)
        {
            // Activate wakes the component and calls back into Refresh, which then passes this
            // branch because Awoken is set, so the recursion goes one level deep.
            if ((component.State & ComponentState.Awoken) == 0)
            {
                Activate(component);
                return;
            }
            // If OnEnable sets Enabled to false, the nested Refresh must find the component
            // running and listed; it then unlists it and calls OnDisable before OnEnable has
            // returned.
            component.State |= ComponentState.EnabledCalled;
            Register(component);
            Guard(component, "OnEnable", static c => c.OnEnable());
        }
        else
        {
            component.State &= ~ComponentState.EnabledCalled;
            Unregister(component);
            Guard(component, "OnDisable", static c => c.OnDisable());
        }
    }

    /// <summary>
    /// Goes by the running flag alone: during destruction Enabled and the node's liveness may both
    /// still hold, and Refresh would then leave the component running.
    /// </summary>
    internal void Deactivate(Component component)
    {
        if ((component.State & ComponentState.EnabledCalled) == 0)
            return;
        component.State &= ~ComponentState.EnabledCalled;
        Unregister(component);
        Guard(component, "OnDisable", static c => c.OnDisable());
    }

    internal void Destroy(Component component)
    {
        if (component.IsDestroyed)
            return;
        // OnDisable runs while IsDestroyed is still false, OnDestroy once it is true. A component
        // that was never awoken gets no OnDestroy.
        Deactivate(component);
        var awoken = (component.State & ComponentState.Awoken) != 0;
        component.State |= ComponentState.Destroyed;
        if (awoken)
            Guard(component, "OnDestroy", static c => c.OnDestroy());
    }

    internal void DestroyTree(Node node)
    {
        // Children go before the node's own components; the copy lets their callbacks change the
        // child list during the loop.
        foreach (var child in node.Children.ToArray())
            DestroyTree(child);
        foreach (var component in node.Components)
            Destroy(component);
    }

    internal void RunStarts()
    {
        if (_startQueue.Count == 0)
            return;
        _starting.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var component in _starting)
        {
            // Once cleared, a component skipped below can be queued again by Register. While it is
            // set, disabling and re-enabling adds no second entry.
            component.State &= ~ComponentState.StartQueued;
            if (!component.IsActiveAndEnabled)
            {
                // Disabled before it started: it starts when next enabled.
                continue;
            }
            component.State |= ComponentState.Started;
            Guard(component, "Start", static c => c.Start());
        }
        _starting.Clear();
    }

    internal void RunUpdates() => Run(_lists[UpdateList], "Update");

    internal void RunLateUpdates() => Run(_lists[LateUpdateList], "LateUpdate");

    internal void RunPhysicsSteps() => Run(_lists[PhysicsList], "PhysicsStep");

    /// <summary>Calls a notice (focus, pause, quit) on every live component of the given scenes.</summary>
    internal static void Broadcast(IEnumerable<Scene> scenes, string name, Action<Component> call)
    {
        // Gathered before the first call, since a callback may load scenes or change nodes;
        // liveness is checked only at each component's turn, so one disabled by an earlier
        // callback is skipped.
        var components = new List<Component>();
        foreach (var scene in scenes.ToArray())
            components.AddRange(scene.FindComponents<Component>());
        foreach (var component in components)
            if (component.IsActiveAndEnabled)
                Guard(component, name, call);
    }

    internal static void Guard(Component component, string callback, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception exception)
        {
            LogFailure(component, callback, exception);
        }
    }

    private static void LogFailure(Component component, string callback, Exception exception) =>
        Platform.Platform.Log.Error(
            $"{component.GetType().Name}.{callback} failed on '{component.Node?.Name}': {exception.Message}", exception);

    private static void Run(CallbackList list, string name)
    {
        // While this is above zero, Remove leaves null holes and Compact does nothing, so
        // positions below count stay valid throughout the walk.
        list.Iterating++;
        try
        {
            // Components added during the walk wait for the next frame. One guard holds the whole walk
            // rather than each call: a failure is logged as the guard logs it, and the walk goes on after it.
            var count = list.Items.Count;
            // Kept outside the try so that the walk can resume: with three items and a failure at
            // 1, the catch logs it, moves i to 2 and the loop carries on there.
            var i = 0;
            while (i < count)
            {
                Component? component = null;
                try
                {
                    for (; i < count; i++)
                    {
                        if (i + 2 < count)
                            Prefetch.Object(list.Items[i + 2]);
                        component = list.Items[i];
                        if (component is not null && component.IsActiveAndEnabled
                            && (component.State & ComponentState.Started) != 0)
                            Call(component, list.Slot);
                    }
                }
                catch (Exception exception)
                {
                    LogFailure(component!, name, exception);
                    i++;
                }
            }
        }
        finally
        {
            list.Iterating--;
        }
        // Has to follow the decrement, as Compact refuses to work during a walk.
        list.Compact();
    }

    private static void Call(Component component, int slot)
    {
        switch (slot)
        {
            case UpdateList:
                component.Update();
                break;
            case LateUpdateList:
                component.LateUpdate();
                break;
            default:
                component.PhysicsStep();
                break;
        }
    }

    /// <summary>
    /// Finds which callbacks the component's type declares when the component joins a node, so that a copy
    /// made ahead (a pool's) of a type not yet seen awake allocates nothing when it first wakes.
    /// </summary>
    internal static void Learn(Component component) => OverridesByType.GetOrAdd(component.GetType(), Overrides.Of);

    private void Register(Component component)
    {
        var overrides = OverridesByType.GetOrAdd(component.GetType(), Overrides.Of);
        if (overrides.Update)
            _lists[UpdateList].Add(component);
        if (overrides.LateUpdate)
            _lists[LateUpdateList].Add(component);
        if (overrides.PhysicsStep)
            _lists[PhysicsList].Add(component);
        // Start is queued only for a component neither started nor waiting, so re-enabling a
        // started one does not start it again.
        if ((component.State & (ComponentState.Started | ComponentState.StartQueued)) == 0)
        {
            component.State |= ComponentState.StartQueued;
            _startQueue.Add(component);
        }
    }

    private void Unregister(Component component)
    {
        foreach (var list in _lists)
            list.Remove(component);
    }

    private sealed record Overrides(bool Update, bool LateUpdate, bool PhysicsStep)
    {
        public static Overrides Of(Type type) =>
            new(Declares(type, nameof(Component.Update)), Declares(type, nameof(Component.LateUpdate)),
                Declares(type, nameof(Component.PhysicsStep)));

        /// <summary>
        /// True for an override of Component's method, inherited overrides included. A method that
        /// merely hides it with "new" has itself as base definition and fails the first test; an
        /// untouched one fails the second.
        /// </summary>
        private static bool Declares(Type type, string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
                ?.GetBaseDefinition().DeclaringType == typeof(Component)
            && type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
                ?.DeclaringType != typeof(Component);
    }

    /// <summary>A list that tolerates removal while it is walked; holes are closed afterwards.</summary>
    private sealed class CallbackList(int slot)
    {
        public readonly List<Component?> Items = [];
        public readonly int Slot = slot;
        public int Iterating;
        private int _holes;

        public void Add(Component component)
        {
            if (component.ListIndices[Slot] >= 0)
                return;
            // The component remembers its position, so Remove needs no search. Re-enabling appends
            // it at the end: done during a walk, that lies beyond count and waits for the next
            // one.
            component.ListIndices[Slot] = Items.Count;
            Items.Add(component);
        }

        public void Remove(Component component)
        {
            var index = component.ListIndices[Slot];
            if (index < 0)
                return;
            Items[index] = null;
            component.ListIndices[Slot] = -1;
            _holes++;
            if (Iterating == 0)
                Compact();
        }

        public void Compact()
        {
            if (_holes == 0 || Iterating > 0)
                return;
            // Closes holes while keeping order: [A, null, C] becomes [A, C], C's stored position
            // drops from 2 to 1, and the one leftover slot is cut off.
            var write = 0;
            for (var read = 0; read < Items.Count; read++)
            {
                var item = Items[read];
                if (item is null)
                    continue;
                item.ListIndices[Slot] = write;
                Items[write++] = item;
            }
            Items.RemoveRange(write, Items.Count - write);
            _holes = 0;
        }
    }
}
