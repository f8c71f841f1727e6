using System.Collections.Concurrent;
using System.Numerics;

namespace Tessik.Engine.Input;

/// <summary>
/// Pointer and keyboard input handed in by the window or a test. Events wait here until the
/// next frame's input phase, where the pointer router hands them on.
/// </summary>
public sealed class InputQueue
{
    private readonly ConcurrentQueue<PointerEvent> _pointer = new();
    // Keys and typed text share one queue, so that a Backspace between two pieces of text keeps its place.
    private readonly ConcurrentQueue<(KeyEvent Key, string? Text)> _keys = new();
    private readonly HashSet<string> _held = new(StringComparer.Ordinal);

    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The primary pointer (id 0) went down in this frame's input phase.</summary>
    public bool PrimaryPressedThisFrame { get; private set; }

    /// <summary>The primary pointer was released (or cancelled) in this frame's input phase.</summary>
    public bool PrimaryReleasedThisFrame { get; private set; }

    /// <summary>Where the primary pointer last went down, in window pixels.</summary>
    public Vector2 PrimaryPressPosition { get; private set; }

    /// <summary>Called in the input phase for each key event, after the held set is updated.</summary>
    public event Action<KeyEvent>? KeyPressed;

    public void Post(PointerEvent pointerEvent) => _pointer.Enqueue(pointerEvent);

    /// <summary>Called in the input phase for each piece of typed text, as the platform composed it (any script).</summary>
    public event Action<string>? TextTyped;

    public void Post(KeyEvent keyEvent) => _keys.Enqueue((keyEvent, null));

    /// <summary>Hands in typed text: what the keyboard or the system's input method produced, not key codes.</summary>
    public void PostText(string text)
    {
        if (!string.IsNullOrEmpty(text))
            _keys.Enqueue((default, text));
    }

    public bool IsKeyHeld(string key) => _held.Contains(key);

    internal void Dispatch(PointerRouter router)
    {
        PrimaryPressedThisFrame = false;
        PrimaryReleasedThisFrame = false;
        while (_pointer.TryDequeue(out var pointerEvent))
        {
            PointerPosition = pointerEvent.Position;
            if (pointerEvent.PointerId == 0)
            {
                if (pointerEvent.Kind == PointerKind.Down)
                {
                    PrimaryPressedThisFrame = true;
                    PrimaryPressPosition = pointerEvent.Position;
                }
                else if (pointerEvent.Kind is PointerKind.Up or PointerKind.Cancel)
                {
                    PrimaryReleasedThisFrame = true;
                }
            }
            IsPointerDown = pointerEvent.Kind switch
            {
                PointerKind.Down => true,
                PointerKind.Up or PointerKind.Cancel => false,
                _ => IsPointerDown,
            };
            router.Dispatch(pointerEvent);
        }
        while (_keys.TryDequeue(out var item))
        {
            if (item.Text is { } text)
            {
                TextTyped?.Invoke(text);
                continue;
            }
            var keyEvent = item.Key;
            if (keyEvent.Down)
                _held.Add(keyEvent.Key);
            else
                _held.Remove(keyEvent.Key);
            KeyPressed?.Invoke(keyEvent);
        }
    }
}
