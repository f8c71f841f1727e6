using System.Numerics;
using SDL;
using Tessik.Engine.Input;

namespace Tessik.Desktop;

/// <summary>
/// Turns SDL's mouse, wheel, touch, key and text events into the engine's. Positions are in drawable pixels,
/// y down: mouse positions come in window units and are scaled for high pixel density; touch
/// positions come normalised to the window.
/// </summary>
internal sealed class SdlInput
{
    /// <summary>The mouse is pointer 0; fingers are numbered from 1 while they touch.</summary>
    private readonly Dictionary<ulong, int> _fingers = [];
    private float _scaleX = 1;
    private float _scaleY = 1;
    private int _pixelWidth = 1;
    private int _pixelHeight = 1;

    public void SetSizes(int windowWidth, int windowHeight, int pixelWidth, int pixelHeight)
    {
        _pixelWidth = Math.Max(1, pixelWidth);
        _pixelHeight = Math.Max(1, pixelHeight);
        _scaleX = windowWidth > 0 ? (float)_pixelWidth / windowWidth : 1;
        _scaleY = windowHeight > 0 ? (float)_pixelHeight / windowHeight : 1;
    }

    /// <summary>Posts the event when it is input; returns false for any other event.</summary>
    public bool Handle(in SDL_Event sdlEvent, InputQueue input)
    {
        switch (sdlEvent.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // Touches also arrive as mouse events; the finger events are the ones used.
                if (sdlEvent.motion.which != SDL3.SDL_TOUCH_MOUSEID)
                    input.Post(new PointerEvent(PointerKind.Move, Mouse(sdlEvent.motion.x, sdlEvent.motion.y)));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                var button = sdlEvent.button;
                if (button.Button == SDLButton.SDL_BUTTON_LEFT && button.which != SDL3.SDL_TOUCH_MOUSEID)
                    input.Post(new PointerEvent(button.down ? PointerKind.Down : PointerKind.Up, Mouse(button.x, button.y)));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A touchpad's two-finger scroll comes the same way, in fractions of a notch. The turn is
                // kept as reported, with the system's natural scrolling already applied, as the user chose it.
                var wheel = sdlEvent.wheel;
                if (wheel.x != 0 || wheel.y != 0)
                    input.Post(new PointerEvent(PointerKind.Wheel, Mouse(wheel.mouse_x, wheel.mouse_y), Wheel: new Vector2(wheel.x, wheel.y)));
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                HandleFinger(sdlEvent.tfinger, PointerKind.Down, input);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                HandleFinger(sdlEvent.tfinger, PointerKind.Move, input);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                HandleFinger(sdlEvent.tfinger, PointerKind.Up, input);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                HandleFinger(sdlEvent.tfinger, PointerKind.Cancel, input);
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                // Held keys repeat their press; the engine wants one press and one release.
                if (!sdlEvent.key.repeat)
                    input.Post(new KeyEvent(SDL3.SDL_GetKeyName(sdlEvent.key.key) ?? "", sdlEvent.key.down));
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // Typed text, composed by the system's input method when one is at work (Korean, say).
                if (sdlEvent.text.GetText() is { Length: > 0 } text)
                    input.PostText(text);
                return true;
            default:
                return false;
        }
    }

    private Vector2 Mouse(float x, float y) => new(x * _scaleX, y * _scaleY);

    private void HandleFinger(in SDL_TouchFingerEvent finger, PointerKind kind, InputQueue input)
    {
        var key = (ulong)finger.fingerID;
        int id;
        if (kind == PointerKind.Down)
        {
            id = NextFreeId();
            _fingers[key] = id;
        }
        else if (!_fingers.TryGetValue(key, out id))
        {
            return;
        }
        if (kind is PointerKind.Up or PointerKind.Cancel)
            _fingers.Remove(key);
        input.Post(new PointerEvent(kind, new Vector2(finger.x * _pixelWidth, finger.y * _pixelHeight), id));
    }

    private int NextFreeId()
    {
        for (var id = 1; ; id++)
            if (!_fingers.ContainsValue(id))
                return id;
    }
}
