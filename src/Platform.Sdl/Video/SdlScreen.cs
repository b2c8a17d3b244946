/*
 * Builds the parts of an open window in the order they depend on each other: window, renderer,
 * then the caches and frame renderer that draw through it, and the event pump. It also decides how
 * frames are paced, and Dispose takes the SDL resources down in reverse.
 */
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Sdl.Input;
using LogicLands.Platform.Sdl.Rendering;
using LogicLands.Platform.Sdl.Text;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Video;

/// <summary>
/// The open window and everything that draws into it or reads from it: the renderer, uploaded
/// textures, glyph atlases, the frame renderer, the event pump and the frame pacer.
/// </summary>
internal sealed unsafe class SdlScreen : IDisposable
{
    private const int FallbackFramesPerSecond = 60;

    public SdlScreen(SdlBackendOptions options, TextureDecodes decodes, PreloadedFont? defaultFont, Log log)
    {
        Window = new SdlWindow(options, log);
        Renderer = SDL_CreateRenderer(Window.Handle, (byte*)null);
        if (Renderer == null)
        {
            // The exception is made before the window is disposed, since further SDL calls may
            // replace SDL's last error.
            var failure = SdlError.Failure("Creating the renderer");
            Window.Dispose();
            throw failure;
        }
        // Vsync is requested only when the rate is to be limited, and stays false if SDL refuses
        // it. Without a limit there is no pacer at all.
        bool vsync = options.LimitFrameRate && SDL_SetRenderVSync(Renderer, 1);
        if (options.LimitFrameRate)
            Pacer = new FramePacer(vsync ? DisplayRefreshRate() : FallbackFramesPerSecond);
        Textures = new TextureCache(Renderer, decodes, log);
        Text = new TextRenderer(Renderer, defaultFont, log);
        FrameRenderer = new FrameRenderer(Renderer, Textures, Text);
        Events = new SdlEventPump(Window);
        log.Info($"Window {Window.Width} x {Window.Height} px on the '{SDL_GetCurrentVideoDriver()}' video driver, " +
                 $"'{SDL_GetRendererName(Renderer)}' renderer, {FrameRateNote(vsync, options.LimitFrameRate)}.");
    }

    public SdlWindow Window { get; }
    public SDL_Renderer* Renderer { get; private set; }
    public TextureCache Textures { get; }
    public TextRenderer Text { get; }
    public FrameRenderer FrameRenderer { get; }
    public SdlEventPump Events { get; }
    public FramePacer? Pacer { get; }

    private static string FrameRateNote(bool vsync, bool limited) =>
        vsync ? "vsync on" : limited ? "no vsync (capped at 60 frames per second)" : "frame rate not limited";

    /// <summary>
    /// Rounds the desktop rate, so 59.94 becomes 60. An unknown mode or a rate below 1 gives the
    /// fallback.
    /// </summary>
    private int DisplayRefreshRate()
    {
        var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(Window.Handle));
        return mode != null && mode->refresh_rate >= 1f ? (int)MathF.Round(mode->refresh_rate) : FallbackFramesPerSecond;
    }

    public void Dispose()
    {
        // A null renderer marks the screen as already disposed.
        if (Renderer == null)
            return;
        // Textures go before the renderer that owns them, and the renderer before its window.
        Text.Dispose();
        Textures.Dispose();
        SDL_DestroyRenderer(Renderer);
        Renderer = null;
        Window.Dispose();
    }
}
