using System.Numerics;
using LogicLands.Platform.Mathematics;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Rendering;

/// <summary>
/// Collects textured quads that share a texture and draws them with one geometry call, so
/// rotation, flips and tints all come from the vertices. Buffers grow once and are reused.
/// </summary>
internal sealed unsafe class QuadBatch(SDL_Renderer* renderer)
{
    private SDL_Vertex[] _vertices = new SDL_Vertex[4 * 256];
    private int[] _indices = new int[6 * 256];
    private int _quads;
    private SDL_Texture* _texture;

    /// <summary>Adds a quad given its four corners: bottom-left, bottom-right, top-left, top-right of the image.</summary>
    public void Add(SDL_Texture* texture, Vector2 p00, Vector2 p10, Vector2 p01, Vector2 p11, Vector2 uv00, Vector2 uv11, Color color)
    {
        if (texture != _texture)
        {
            Flush();
            _texture = texture;
        }
        EnsureRoom();
        var c = new SDL_FColor { r = color.R, g = color.G, b = color.B, a = color.A };
        int v = _quads * 4;
        _vertices[v] = Vertex(p00, uv00.X, uv00.Y, c);
        _vertices[v + 1] = Vertex(p10, uv11.X, uv00.Y, c);
        _vertices[v + 2] = Vertex(p01, uv00.X, uv11.Y, c);
        _vertices[v + 3] = Vertex(p11, uv11.X, uv11.Y, c);
        int i = _quads * 6;
        _indices[i] = v;
        _indices[i + 1] = v + 1;
        _indices[i + 2] = v + 2;
        _indices[i + 3] = v + 1;
        _indices[i + 4] = v + 3;
        _indices[i + 5] = v + 2;
        _quads++;
    }

    /// <summary>Adds an axis-aligned quad: a screen rectangle (origin top-left) showing a texture sub-rectangle (normalised, origin top-left).</summary>
    public void AddRect(SDL_Texture* texture, Rect screen, Rect uv, Color color) =>
        Add(texture,
            new Vector2(screen.X, screen.YMax), new Vector2(screen.XMax, screen.YMax),
            new Vector2(screen.X, screen.Y), new Vector2(screen.XMax, screen.Y),
            new Vector2(uv.X, uv.YMax), new Vector2(uv.XMax, uv.Y), color);

    public void Flush()
    {
        if (_quads == 0)
            return;
        fixed (SDL_Vertex* v = _vertices)
        fixed (int* i = _indices)
            SDL_RenderGeometry(renderer, _texture, v, _quads * 4, i, _quads * 6);
        _quads = 0;
    }

    private void EnsureRoom()
    {
        if ((_quads + 1) * 4 <= _vertices.Length)
            return;
        Array.Resize(ref _vertices, _vertices.Length * 2);
        Array.Resize(ref _indices, _indices.Length * 2);
    }

    private static SDL_Vertex Vertex(Vector2 p, float u, float v, SDL_FColor c) => new()
    {
        position = new SDL_FPoint { x = p.X, y = p.Y },
        color = c,
        tex_coord = new SDL_FPoint { x = u, y = v },
    };
}
