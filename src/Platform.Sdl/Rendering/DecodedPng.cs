using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Rendering;

/// <summary>
/// A PNG file decoded to an SDL surface, or SDL's reason why not. The reason is taken on the
/// decoding thread because SDL keeps its last error per thread.
/// </summary>
internal readonly record struct DecodedPng(IntPtr Surface, string? Error)
{
    public static unsafe DecodedPng Load(string path)
    {
        var surface = SDL_LoadPNG(path);
        return new DecodedPng((IntPtr)surface, surface == null ? SDL_GetError() : null);
    }
}
