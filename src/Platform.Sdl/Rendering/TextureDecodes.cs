using LogicLands.Platform.Rendering;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Rendering;

/// <summary>
/// PNG files decoded to surfaces on worker threads ahead of their upload, which has to wait for
/// the renderer's thread (and, at start-up, for the window). Decodes are started by whichever
/// thread loads the textures: the host's start-up worker before the window opens, the main
/// thread afterwards, never both at once.
/// </summary>
internal sealed unsafe class TextureDecodes : IDisposable
{
    private readonly Dictionary<Texture, Task<DecodedPng>> _decoding = [];

    /// <summary>Starts decoding a texture's file in the background, once; textures made in code or already uploaded are left alone.</summary>
    public void Start(Texture texture)
    {
        if (texture.FilePath is not { } path || texture.BackendHandle is GpuTexture || _decoding.ContainsKey(texture))
            return;
        _decoding[texture] = Task.Run(() => DecodedPng.Load(path));
    }

    /// <summary>The decoded file of a texture whose decode was started, waiting for it if needed; null when none was started.</summary>
    public DecodedPng? Take(Texture texture) => _decoding.Remove(texture, out var decoding) ? decoding.Result : null;

    public void Dispose()
    {
        foreach (var decoding in _decoding.Values)
            SDL_DestroySurface((SDL_Surface*)decoding.Result.Surface);
        _decoding.Clear();
    }
}
