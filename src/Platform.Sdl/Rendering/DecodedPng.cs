using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Rendering;

/// <summary>
/// A PNG file decoded to an SDL surface, or SDL's reason why not. The reason is taken on the
/// decoding thread because SDL keeps its last error per thread.
/// </summary>
/// <remarks>A class: a task of it runs the runtime's precompiled shared code, a task of a value of ours would not.</remarks>
internal sealed record DecodedPng(IntPtr Surface, string? Error)
{
    public static unsafe DecodedPng Load(string path)
    {
        var surface = SDL_LoadPNG(path);
        return new DecodedPng((IntPtr)surface, surface == null ? SDL_GetError() : null);
    }
}
