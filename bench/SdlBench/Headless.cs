using static SDL.SDL3;

namespace LogicLands.SdlBench;

/// <summary>Runs SDL without a display or sound card: offscreen video, the software renderer, the dummy audio driver.</summary>
internal static class Headless
{
    public static readonly Dictionary<string, string> Environment = new()
    {
        ["SDL_VIDEODRIVER"] = "offscreen",
        ["SDL_RENDER_DRIVER"] = "software",
        ["SDL_AUDIO_DRIVER"] = "dummy",
    };

    /// <summary>The same choice as hints, for SDL started inside this process, with a renderer of choice.</summary>
    public static void UseHeadlessDrivers(string renderer = "software")
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        SDL_SetHint(SDL_HINT_RENDER_DRIVER, renderer);
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
    }
}
