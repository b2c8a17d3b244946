using SDL;

namespace LogicLands.Platform.Sdl.Rendering;

/// <summary>A texture uploaded to one renderer, kept in the engine texture's backend handle.</summary>
internal sealed unsafe class GpuTexture(SDL_Renderer* owner, SDL_Texture* handle, int width, int height)
{
    public SDL_Renderer* Owner { get; } = owner;

    /// <summary>Null when the image could not be loaded; the texture is then skipped without more log lines.</summary>
    public SDL_Texture* Handle { get; } = handle;
    public int Width { get; } = width;
    public int Height { get; } = height;
}
