using System.Numerics;
using LogicLands.Platform.Input;
using LogicLands.Platform.Sdl.Video;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Input;

/// <summary>
/// Drains SDL's event queue into the engine's input queue, in order, so a press and a release
/// that both arrive between two frames are both delivered. Positions become drawable pixels with
/// the origin at the top-left.
/// </summary>
internal sealed unsafe class SdlEventPump(SdlWindow window)
{
    public void Poll(InputSystem input)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (Translate(in e, out var translated))
                input.Enqueue(translated);
        }
    }

    private bool Translate(in SDL_Event e, out InputEvent translated)
    {
        translated = default;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                translated = InputEvent.Quit();
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                if (!window.RefreshPixelSize())
                    return false;
                translated = InputEvent.Resize(window.Width, window.Height);
                return true;
            // Touch screens report fingers; the mouse events SDL would make up from them are
            // switched off by hint, and any that still arrive are dropped so a tap counts once.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                translated = InputEvent.PointerMove(ToPixels(e.motion.x, e.motion.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.which != SDL_TOUCH_MOUSEID:
                int button = ToButton(e.button.button);
                if (button < 0)
                    return false;
                var p = ToPixels(e.button.x, e.button.y);
                translated = e.button.down ? InputEvent.PointerDown(p, button) : InputEvent.PointerUp(p, button);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                translated = InputEvent.TouchDown((long)e.tfinger.fingerID, FingerToPixels(e.tfinger));
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                translated = InputEvent.TouchMove((long)e.tfinger.fingerID, FingerToPixels(e.tfinger));
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                translated = InputEvent.TouchUp((long)e.tfinger.fingerID, FingerToPixels(e.tfinger));
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                translated = InputEvent.TouchCancel((long)e.tfinger.fingerID, FingerToPixels(e.tfinger));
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

    private Vector2 ToPixels(float x, float y) => new(x * window.PointsToPixelsX, y * window.PointsToPixelsY);

    /// <summary>Finger positions are normalised to the window (0..1).</summary>
    private Vector2 FingerToPixels(in SDL_TouchFingerEvent f) => new(f.x * window.Width, f.y * window.Height);
}
