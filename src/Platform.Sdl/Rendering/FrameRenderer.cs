using System.Numerics;
using LogicLands.Platform.Gui;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Sdl.Text;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Rendering;

/// <summary>
/// Draws a frame: each camera's render list (already sorted far to near) inside its viewport,
/// then the GUI draw list on top. Everything can be drawn at a whole-number scale for
/// super-sized screenshots; text is then rasterised at the larger size, not stretched.
/// </summary>
internal sealed unsafe class FrameRenderer(SDL_Renderer* renderer, TextureCache textures, TextRenderer text)
{
    private static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);
    private const float RightAngleTolerance = 1e-3f;
    private readonly QuadBatch _batch = new(renderer);

    public void Draw(FrameOutput frame, float scale)
    {
        SDL_SetRenderClipRect(renderer, null);
        var target = new Rect(0f, 0f, frame.Width * scale, frame.Height * scale);
        // A first camera that fills the window with its background is drawn by the clear itself,
        // saving a second pass over every pixel (the most costly step of a sprite frame on a CPU
        // rasteriser).
        bool clearedByFirst = frame.CameraCount > 0 && frame.Cameras.Count > 0
            && frame.Cameras[0].ClearsBackground && Covers(Scale(frame.Cameras[0].Viewport, scale), target);
        if (clearedByFirst)
        {
            var bg = frame.Cameras[0].BackgroundColor;
            SDL_SetRenderDrawColorFloat(renderer, bg.R, bg.G, bg.B, 1f);
        }
        else
            SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
        for (int c = 0; c < frame.CameraCount && c < frame.Cameras.Count; c++)
            DrawCamera(frame.Cameras[c], scale, target, backgroundDrawn: c == 0 && clearedByFirst);
        SDL_SetRenderClipRect(renderer, null);
        DrawGui(frame.Gui, scale);
        _batch.Flush();
    }

    private void DrawCamera(CameraView view, float scale, Rect target, bool backgroundDrawn)
    {
        var viewport = Scale(view.Viewport, scale);
        if (Covers(viewport, target))
            SDL_SetRenderClipRect(renderer, null);
        else
        {
            var clip = ToPixelRect(viewport);
            SDL_SetRenderClipRect(renderer, &clip);
        }
        if (view.ClearsBackground && !backgroundDrawn)
        {
            var bg = view.BackgroundColor;
            SDL_SetRenderDrawColorFloat(renderer, bg.R, bg.G, bg.B, 1f);
            var fill = new SDL_FRect { x = viewport.X, y = viewport.Y, w = viewport.Width, h = viewport.Height };
            SDL_RenderFillRect(renderer, &fill);
        }
        // Read in place: an item is a whole matrix, too big to copy out of the list per sprite.
        var items = view.Items;
        for (int i = 0; i < items.Count; i++)
            DrawItem(items[i], scale);
        _batch.Flush();
    }

    private void DrawItem(in RenderItem item, float scale)
    {
        var gpu = textures.Get(item.Texture);
        if (gpu.Handle == null)
            return;
        // The quad is flat, so its corners in pixels come straight from the matrix: the translation
        // row maps the unit square's origin, the first two rows its sides.
        var m = item.QuadToScreen;
        var origin = new Vector2(m.M41, m.M42) * scale;
        var across = new Vector2(m.M11, m.M12) * scale;
        var up = new Vector2(m.M21, m.M22) * scale;
        if (IsTurnedRectangle(across, up))
        {
            DrawTurnedRectangle(gpu, item, origin, across, up);
            return;
        }
        var src = item.Source;
        float w = gpu.Width, h = gpu.Height;
        // Local (0, 0) shows the bottom-left of the source rectangle, whose rows run top-down.
        _batch.Add(gpu.Handle, origin, origin + across, origin + up, origin + across + up,
            new Vector2(src.X / w, src.YMax / h), new Vector2(src.XMax / w, src.Y / h), item.Color);
    }

    /// <summary>Whether the quad's sides are at right angles (any turn, scale and flip; no shear).</summary>
    private static bool IsTurnedRectangle(Vector2 across, Vector2 up)
    {
        float lengths = across.Length() * up.Length();
        return lengths > 0f && MathF.Abs(Vector2.Dot(across, up)) <= RightAngleTolerance * lengths;
    }

    /// <summary>
    /// Sprites without shear go through SDL's rotated copy, which every renderer (the software one
    /// above all) draws faster than general triangles; SDL still batches them on the GPU.
    /// </summary>
    private void DrawTurnedRectangle(GpuTexture gpu, in RenderItem item, Vector2 origin, Vector2 across, Vector2 up)
    {
        _batch.Flush();
        float w = across.Length(), h = up.Length();
        var center = origin + (across + up) * 0.5f;
        var dst = new SDL_FRect { x = center.X - w * 0.5f, y = center.Y - h * 0.5f, w = w, h = h };
        var src = new SDL_FRect { x = item.Source.X, y = item.Source.Y, w = item.Source.Width, h = item.Source.Height };
        double degrees = Math.Atan2(across.Y, across.X) * (180.0 / Math.PI);
        // Unflipped, the image's up runs a quarter turn anticlockwise (on screen) from its across.
        var flip = across.X * up.Y - across.Y * up.X > 0f ? SDL_FlipMode.SDL_FLIP_VERTICAL : SDL_FlipMode.SDL_FLIP_NONE;
        var c = item.Color;
        bool tinted = c != Color.White;
        if (tinted)
        {
            SDL_SetTextureColorModFloat(gpu.Handle, c.R, c.G, c.B);
            SDL_SetTextureAlphaModFloat(gpu.Handle, c.A);
        }
        SDL_RenderTextureRotated(renderer, gpu.Handle, &src, &dst, degrees, null, flip);
        if (tinted)
        {
            // The batch tints through its vertices, so the texture goes back to untinted.
            SDL_SetTextureColorModFloat(gpu.Handle, 1f, 1f, 1f);
            SDL_SetTextureAlphaModFloat(gpu.Handle, 1f);
        }
    }

    private void DrawGui(DrawList gui, float scale)
    {
        var commands = gui.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Image when command.Texture is not null:
                    DrawImage(command, scale);
                    break;
                case DrawCommandKind.NineSlice when command.Texture is not null:
                    DrawNineSlice(command, scale);
                    break;
                case DrawCommandKind.Text:
                    text.Draw(_batch, command, scale);
                    break;
            }
        }
    }

    private void DrawImage(in DrawCommand command, float scale)
    {
        var gpu = textures.Get(command.Texture!);
        if (gpu.Handle != null)
            _batch.AddRect(gpu.Handle, Scale(command.Rect, scale), UvOf(command), command.Color);
    }

    private void DrawNineSlice(in DrawCommand command, float scale)
    {
        var gpu = textures.Get(command.Texture!);
        if (gpu.Handle == null)
            return;
        var rect = Scale(command.Rect, scale);
        var uv = UvOf(command);
        var source = command.SourceBorder;
        var target = command.TargetBorder;
        if (source is not null && target == default)
            target = new Edges(source.Left, source.Right, source.Top, source.Bottom);
        target = FitBorders(new Edges(target.Left * scale, target.Right * scale, target.Top * scale, target.Bottom * scale), rect);

        // The nine cells meet on whole pixels: neighbouring quads with a shared fractional edge
        // leave a faint seam in some rasterisers (the software one among them). The edges are
        // stack arrays rather than collection expressions, whose inline-array helpers would be
        // compiled at run time on every first start.
        Span<float> xs = stackalloc float[] { MathF.Round(rect.X), MathF.Round(rect.X + target.Left), MathF.Round(rect.XMax - target.Right), MathF.Round(rect.XMax) };
        Span<float> ys = stackalloc float[] { MathF.Round(rect.Y), MathF.Round(rect.Y + target.Top), MathF.Round(rect.YMax - target.Bottom), MathF.Round(rect.YMax) };
        float sl = (source?.Left ?? 0) / (float)gpu.Width, sr = (source?.Right ?? 0) / (float)gpu.Width;
        float st = (source?.Top ?? 0) / (float)gpu.Height, sb = (source?.Bottom ?? 0) / (float)gpu.Height;
        Span<float> us = stackalloc float[] { uv.X, uv.X + sl, uv.XMax - sr, uv.XMax };
        Span<float> vs = stackalloc float[] { uv.Y, uv.Y + st, uv.YMax - sb, uv.YMax };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var cell = Rect.MinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]);
                if (cell.Width <= 0f || cell.Height <= 0f)
                    continue;
                _batch.AddRect(gpu.Handle, cell, Rect.MinMax(us[col], vs[row], us[col + 1], vs[row + 1]), command.Color);
            }
        }
    }

    /// <summary>Borders wider than the rectangle shrink in proportion so the corners never overlap.</summary>
    private static Edges FitBorders(Edges e, Rect rect)
    {
        float fx = e.Left + e.Right > rect.Width && e.Left + e.Right > 0f ? rect.Width / (e.Left + e.Right) : 1f;
        float fy = e.Top + e.Bottom > rect.Height && e.Top + e.Bottom > 0f ? rect.Height / (e.Top + e.Bottom) : 1f;
        return new Edges(e.Left * fx, e.Right * fx, e.Top * fy, e.Bottom * fy);
    }

    private static Rect UvOf(in DrawCommand command) =>
        command.TexCoords.Width == 0f && command.TexCoords.Height == 0f ? WholeTexture : command.TexCoords;

    /// <summary>Whether a viewport reaches every pixel of the target, so clipping to it changes nothing.</summary>
    private static bool Covers(Rect viewport, Rect target) =>
        viewport.X <= target.X && viewport.Y <= target.Y && viewport.XMax >= target.XMax && viewport.YMax >= target.YMax;

    private static Rect Scale(Rect r, float s) => new(r.X * s, r.Y * s, r.Width * s, r.Height * s);

    private static SDL_Rect ToPixelRect(Rect r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        return new SDL_Rect { x = x0, y = y0, w = (int)MathF.Ceiling(r.XMax) - x0, h = (int)MathF.Ceiling(r.YMax) - y0 };
    }
}
