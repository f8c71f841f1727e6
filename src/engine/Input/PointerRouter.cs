namespace Tessik.Engine.Input;

/// <summary>
/// Hands pointer events to whoever takes them: handlers are asked in order, and the first that
/// takes a press owns that pointer until it is released.
/// </summary>
public sealed class PointerRouter
{
    private readonly List<IPointerTarget> _targets = [];
    private readonly Dictionary<int, IPointerTarget> _owners = [];

    /// <summary>
    /// The global input switch: while off, no new press, hover or wheel reaches anyone; a press under
    /// way still gets its release, so nothing stays held.
    /// </summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Adds a target; targets added earlier are asked first.</summary>
    public void Add(IPointerTarget target) => _targets.Add(target);

    public void Remove(IPointerTarget target)
    {
        _targets.Remove(target);
        foreach (var (id, owner) in _owners.ToArray())
            if (owner == target)
                _owners.Remove(id);
    }

    internal void Dispatch(PointerEvent pointerEvent)
    {
        if (!Enabled && pointerEvent.Kind is not (PointerKind.Up or PointerKind.Cancel))
            return;
        if (pointerEvent.Kind == PointerKind.Down)
        {
            foreach (var target in _targets)
            {
                if (target.OnPointer(pointerEvent))
                {
                    _owners[pointerEvent.PointerId] = target;
                    return;
                }
            }
            return;
        }
        // The wheel goes to what lies under the pointer, pressed or not: it is offered like a hover.
        if (pointerEvent.Kind == PointerKind.Wheel)
        {
            foreach (var target in _targets)
                if (target.OnPointer(pointerEvent))
                    return;
            return;
        }
        if (_owners.TryGetValue(pointerEvent.PointerId, out var owner))
        {
            owner.OnPointer(pointerEvent);
            if (pointerEvent.Kind is PointerKind.Up or PointerKind.Cancel)
                _owners.Remove(pointerEvent.PointerId);
            return;
        }
        // Moves with no press are offered to everyone (hover); releases without an owner are dropped.
        if (pointerEvent.Kind == PointerKind.Move)
            foreach (var target in _targets)
                if (target.OnPointer(pointerEvent))
                    return;
    }
}

public interface IPointerTarget
{
    /// <summary>True when the target takes the event (for a press: it owns the pointer until release).</summary>
    bool OnPointer(PointerEvent pointerEvent);
}
