using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Services;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Services;

/// <summary>
/// Hands an address to the system's browser or mail program through SDL, which starts the
/// handler without a shell. Only addresses the platform's opener has already checked arrive here;
/// the scheme is checked again so nothing else can ever reach the system.
/// </summary>
internal sealed class SdlUrlLauncher(Log log) : IUrlLauncher
{
    public bool Launch(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            log.Warning($"Not opening '{url}': only http, https and mailto addresses are opened.");
            return false;
        }
        if (SDL_OpenURL(url))
            return true;
        log.Warning($"Cannot open '{url}': {SDL_GetError()}");
        return false;
    }
}
