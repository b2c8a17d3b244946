using LogicLands.Platform.Input;
using LogicLands.Platform.Sdl.Video;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Input;

/// <summary>
/// Drains SDL's event queue into the engine's input queue, in order, so a press and a release
/// that both arrive between two frames are both delivered. Size changes re-read the window first.
/// </summary>
internal sealed unsafe class SdlEventPump(SdlWindow window)
{
    public void Poll(InputSystem input)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED)
            {
                if (window.RefreshPixelSize())
                    input.Enqueue(InputEvent.Resize(window.Width, window.Height));
                continue;
            }
            var scale = new PointerScale(window.PointsToPixelsX, window.PointsToPixelsY, window.Width, window.Height);
            if (SdlEventTranslator.TryTranslate(in e, scale, out var translated))
                input.Enqueue(translated);
        }
    }
}
