using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Sdl;
using static SDL.SDL3;

namespace LogicLands.App.Tests.Running;

/// <summary>
/// The SDL backend inside the test process, off-screen with the software renderer. SDL's video
/// state is global, so every test class using it joins <see cref="Collection"/> and runs alone.
/// </summary>
public static class InProcessSdl
{
    public const string Collection = "SDL inside the test process";

    public static SdlBackend Start(int width, int height, Log log)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        SDL_SetHint(SDL_HINT_RENDER_DRIVER, "software");
        var font = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Andika-Regular.ttf");
        var backend = new SdlBackend(new SdlBackendOptions { WindowWidth = width, WindowHeight = height, Muted = true, LimitFrameRate = false, DefaultFontPath = font }, log);
        backend.OpenWindow();
        return backend;
    }
}
