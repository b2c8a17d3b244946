using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Rendering;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Rendering;

/// <summary>
/// Uploads engine textures to the renderer on first use (PNG files or pixels made in code) and
/// frees them with the renderer. A texture that cannot be loaded is logged once and then skipped.
/// A file decoded ahead (see <see cref="TextureDecodes"/>) is only uploaded here.
/// </summary>
internal sealed unsafe class TextureCache(SDL_Renderer* renderer, TextureDecodes decodes, Log log) : IDisposable
{
    private readonly List<Texture> _uploaded = [];

    public GpuTexture Get(Texture texture)
    {
        if (texture.BackendHandle is GpuTexture cached && cached.Owner == renderer)
            return cached;
        var uploaded = Upload(texture);
        texture.BackendHandle = uploaded;
        _uploaded.Add(texture);
        return uploaded;
    }

    private GpuTexture Upload(Texture texture)
    {
        var decoded = decodes.Take(texture)
            ?? (texture.FilePath is { } path ? DecodedPng.Load(path)
            : new DecodedPng((IntPtr)FromPixels(texture), null));
        var surface = (SDL_Surface*)decoded.Surface;
        if (surface == null)
        {
            log.Error($"Cannot load {texture} from {texture.FilePath ?? "its pixels"}: {decoded.Error ?? SDL_GetError()}");
            return new GpuTexture(renderer, null, texture.Width, texture.Height);
        }
        var handle = SDL_CreateTextureFromSurface(renderer, surface);
        int width = surface->w, height = surface->h;
        SDL_DestroySurface(surface);
        if (handle == null)
        {
            log.Error($"Cannot upload {texture}: {SDL_GetError()}");
            return new GpuTexture(renderer, null, width, height);
        }
        SDL_SetTextureBlendMode(handle, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        // Art files are smoothed when scaled; textures made in code are flat panels of a few
        // pixels, which smoothing would smear into gradients.
        SDL_SetTextureScaleMode(handle, texture.FilePath is null ? SDL_ScaleMode.SDL_SCALEMODE_NEAREST : SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        return new GpuTexture(renderer, handle, width, height);
    }

    private SDL_Surface* FromPixels(Texture texture)
    {
        var pixels = texture.Pixels;
        if (pixels is null || pixels.Length < texture.Width * texture.Height * 4 || texture.Width <= 0 || texture.Height <= 0)
        {
            log.Error($"{texture} has neither a file nor enough pixels.");
            return null;
        }
        fixed (byte* p = pixels)
        {
            // The borrowed surface is copied into a new one so the pixels can stay managed.
            var borrowed = SDL_CreateSurfaceFrom(texture.Width, texture.Height, SDL_PIXELFORMAT_RGBA32, (IntPtr)p, texture.Width * 4);
            if (borrowed == null)
                return null;
            var copy = SDL_DuplicateSurface(borrowed);
            SDL_DestroySurface(borrowed);
            return copy;
        }
    }

    public void Dispose()
    {
        // Handles are cleared too: a later renderer may get the same address and must not reuse them.
        foreach (var texture in _uploaded)
        {
            if (texture.BackendHandle is GpuTexture t && t.Owner == renderer)
            {
                if (t.Handle != null)
                    SDL_DestroyTexture(t.Handle);
                texture.BackendHandle = null;
            }
        }
        _uploaded.Clear();
    }
}
