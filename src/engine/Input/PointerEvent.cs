using System.Numerics;

namespace Tessik.Engine.Input;

public enum PointerKind
{
    Down,
    Move,
    Up,
    Cancel,
}

/// <summary>A pointer event in window pixels, y down, as the window reports it.</summary>
public readonly record struct PointerEvent(PointerKind Kind, Vector2 Position, int PointerId = 0);

/// <summary>A key event; <see cref="Key"/> is the key's name ("Escape", "A", "Return").</summary>
public readonly record struct KeyEvent(string Key, bool Down);
