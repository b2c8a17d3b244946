using static SDL.SDL3;

namespace LogicLands.Platform.Sdl;

/// <summary>Turns SDL's last error into an exception with a message that says what failed.</summary>
internal static class SdlError
{
    public static InvalidOperationException Failure(string what) => new($"{what} failed: {SDL_GetError()}");
}
