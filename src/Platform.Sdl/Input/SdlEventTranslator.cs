using System.Numerics;
using LogicLands.Platform.Input;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Input;

/// <summary>
/// Turns one SDL event into the engine's input event: positions in drawable pixels with the
/// origin at the top-left, SDL's button numbers as the engine's, fingers from normalised to
/// pixels. Mouse events that SDL makes up from touches are dropped, so a tap counts once.
/// </summary>
internal static class SdlEventTranslator
{
    public static bool TryTranslate(in SDL_Event e, PointerScale scale, out InputEvent translated)
    {
        translated = default;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                translated = InputEvent.Quit();
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                translated = InputEvent.PointerMove(ToPixels(e.motion.x, e.motion.y, scale));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.which != SDL_TOUCH_MOUSEID:
                int button = ToButton(e.button.button);
                if (button < 0)
                    return false;
                var p = ToPixels(e.button.x, e.button.y, scale);
                translated = e.button.down ? InputEvent.PointerDown(p, button) : InputEvent.PointerUp(p, button);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                translated = InputEvent.TouchDown((long)e.tfinger.fingerID, FingerToPixels(e.tfinger, scale));
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                translated = InputEvent.TouchMove((long)e.tfinger.fingerID, FingerToPixels(e.tfinger, scale));
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                translated = InputEvent.TouchUp((long)e.tfinger.fingerID, FingerToPixels(e.tfinger, scale));
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                translated = InputEvent.TouchCancel((long)e.tfinger.fingerID, FingerToPixels(e.tfinger, scale));
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !e.key.repeat:
                var key = SdlKeyMap.ToKey(e.key.key);
                if (key == Key.None)
                    return false;
                translated = e.key.down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key);
                return true;
            default:
                return false;
        }
    }

    /// <summary>SDL numbers buttons left 1, middle 2, right 3; the engine uses 0 left, 1 right, 2 middle.</summary>
    private static int ToButton(byte sdlButton) => sdlButton switch
    {
        1 => 0,
        3 => 1,
        2 => 2,
        _ => -1,
    };

    private static Vector2 ToPixels(float x, float y, PointerScale scale) => new(x * scale.PointsToPixelsX, y * scale.PointsToPixelsY);

    private static Vector2 FingerToPixels(in SDL_TouchFingerEvent f, PointerScale scale) => new(f.x * scale.Width, f.y * scale.Height);
}
