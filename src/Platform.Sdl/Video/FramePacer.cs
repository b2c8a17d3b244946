using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Video;

/// <summary>
/// Keeps frames to the display's rate. With vsync the present call already waits and this never
/// sleeps; without it (or where vsync is a no-op) it sleeps to the next frame boundary. A frame
/// that ran late restarts the schedule rather than rushing to catch up.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    private readonly ulong _period = 1_000_000_000UL / (ulong)Math.Max(1, framesPerSecond);
    private ulong _next;

    public void WaitForNextFrame()
    {
        ulong now = SDL_GetTicksNS();
        if (_next == 0 || now > _next + _period)
        {
            _next = now + _period;
            return;
        }
        if (now < _next)
            SDL_DelayNS(_next - now);
        _next += _period;
    }
}
