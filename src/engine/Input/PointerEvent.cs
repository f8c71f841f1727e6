using System.Numerics;

namespace Tessik.Engine.Input;

public enum PointerKind
{
    Down,
    Move,
    Up,
    Cancel,

    /// <summary>A turn of the mouse wheel or a touchpad's scroll at <see cref="PointerEvent.Position"/>.</summary>
    Wheel,
}

/// <summary>
/// A pointer event in window pixels, y down, as the window reports it. A wheel event carries its turn in
/// <see cref="Wheel"/>: notches (fractions from a touchpad), y positive away from the user, x positive to the right.
/// </summary>
public readonly record struct PointerEvent(PointerKind Kind, Vector2 Position, int PointerId = 0, Vector2 Wheel = default);

/// <summary>A key event; <see cref="Key"/> is the key's name ("Escape", "A", "Return").</summary>
public readonly record struct KeyEvent(string Key, bool Down);
