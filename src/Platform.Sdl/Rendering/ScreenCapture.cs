/*
 * Save points the renderer at a temporary texture, has FrameRenderer draw into it, copies the
 * pixels to a surface and encodes that. Nested finally blocks free the surface first, then the
 * texture. SDL failures and file-system exceptions end in Fail, which logs the reason and returns
 * false.
 */
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Hosting;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Rendering;

/// <summary>
/// Writes a frame to a PNG file, drawn again into an off-screen target at a whole-number
/// super-size factor (so a 960 x 640 window captured at 2 gives a sharp 1920 x 1280 image).
/// </summary>
internal static unsafe class ScreenCapture
{
    public static bool Save(SDL_Renderer* renderer, FrameRenderer frameRenderer, FrameOutput frame, int width, int height, int superSize, string path, Log log)
    {
        // Factors below 1 count as 1, so 0 still gives an image of the window's size.
        superSize = Math.Max(1, superSize);
        int w = width * superSize, h = height * superSize;
        var target = SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, w, h);
        if (target == null)
            return Fail(log, path, "cannot create the capture target");
        try
        {
            SDL_SetRenderTarget(renderer, target);
            frameRenderer.Draw(frame, superSize);
            // Reads whatever target is current, so it has to come before the switch back to the
            // window (null).
            var surface = SDL_RenderReadPixels(renderer, null);
            SDL_SetRenderTarget(renderer, null);
            if (surface == null)
                return Fail(log, path, "cannot read the pixels");
            try
            {
                // The full path gives a bare name such as "shot.png" a folder too: the working
                // directory.
                var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder))
                    Directory.CreateDirectory(folder);
                if (!SDL_SavePNG(surface, path))
                    return Fail(log, path, "cannot write the file");
            }
            finally
            {
                SDL_DestroySurface(surface);
            }
            log.Info($"Screenshot saved to {path} ({w} x {h}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Covers an exception thrown while drawing, before the reset above; after that reset,
            // this one changes nothing.
            SDL_SetRenderTarget(renderer, null);
            return Fail(log, path, e.Message);
        }
        finally
        {
            SDL_DestroyTexture(target);
        }
    }

    private static bool Fail(Log log, string path, string why)
    {
        log.Error($"Screenshot to {path} failed: {why} ({SDL_GetError()}).");
        return false;
    }
}
