using LogicLands.Platform.Audio;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Input;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Sdl.Audio;
using LogicLands.Platform.Sdl.Input;
using LogicLands.Platform.Sdl.Rendering;
using LogicLands.Platform.Sdl.Services;
using LogicLands.Platform.Sdl.Text;
using LogicLands.Platform.Sdl.Video;
using LogicLands.Platform.Services;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl;

/// <summary>
/// The desktop backend: a resizable SDL3 window with its renderer, the event queue as input, a
/// mixed audio stream, screenshots, links and the user's locales. SDL's environment variables
/// (SDL_VIDEO_DRIVER, SDL_RENDER_DRIVER, SDL_AUDIO_DRIVER) pick the drivers, so tests can run it
/// off-screen with the software renderer and the disk audio driver.
/// </summary>
public sealed unsafe class SdlBackend : IPlatformBackend, IScreenCapture, IDisposable
{
    private const int FallbackFramesPerSecond = 60;

    private readonly Log _log;
    private readonly SdlWindow _window;
    private readonly SdlAudioOutput _audio;
    private readonly SdlEventPump _events;
    private readonly TextureCache _textures;
    private readonly TextRenderer _text;
    private readonly FrameRenderer _frameRenderer;
    private readonly FramePacer? _pacer;
    private SDL_Renderer* _renderer;
    private (string Path, int SuperSize)? _pendingCapture;
    private bool _disposed;

    public SdlBackend(SdlBackendOptions options, Log log)
    {
        _log = log;
        SDL_SetAppMetadata(options.Title, "1.0", AppInfo.Identifier);
        // A touch is delivered once, as a touch: no mouse events made up from fingers, and no
        // fingers made up from the mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw SdlError.Failure("Starting SDL video");

        _window = new SdlWindow(options, log);
        _renderer = SDL_CreateRenderer(_window.Handle, (byte*)null);
        if (_renderer == null)
            throw SdlError.Failure("Creating the renderer");
        bool vsync = options.LimitFrameRate && SDL_SetRenderVSync(_renderer, 1);
        if (options.LimitFrameRate)
            _pacer = new FramePacer(vsync ? DisplayRefreshRate() : FallbackFramesPerSecond);

        _textures = new TextureCache(_renderer, log);
        var defaultFont = options.DefaultFontPath is { } fontPath ? new FontAsset("default", fontPath) : null;
        _text = new TextRenderer(_renderer, defaultFont, log);
        _frameRenderer = new FrameRenderer(_renderer, _textures, _text);
        _events = new SdlEventPump(_window);
        _audio = options.Muted ? SdlAudioOutput.Silent(log) : SdlAudioOutput.Open(log);
        if (options.Muted)
            log.Info("Sound is off (started muted).");
        UrlLauncher = new SdlUrlLauncher(log);
        PreferredLocales = SdlLocales.Read();
        log.Info($"Window {_window.Width} x {_window.Height} px on the '{SDL_GetCurrentVideoDriver()}' video driver, " +
                 $"'{SDL_GetRendererName(_renderer)}' renderer, {FrameRateNote(vsync, options.LimitFrameRate)}.");
    }

    public IDisplay Display => _window;
    public IAudioOutput Audio => _audio;
    public IUrlLauncher UrlLauncher { get; }
    public IReadOnlyList<string> PreferredLocales { get; }

    /// <summary>Number of frames drawn and shown so far.</summary>
    public long PresentedFrames { get; private set; }

    /// <summary>Writes the next presented frame to a PNG file, <paramref name="superSize"/> times the window's pixel size.</summary>
    public void CaptureNextFrame(string path, int superSize = 1) => _pendingCapture = (path, superSize);

    /// <summary>Whether the last requested screenshot was written.</summary>
    public bool? LastCaptureSucceeded { get; private set; }

    public void PollEvents(InputSystem input) => _events.Poll(input);

    public void Present(FrameOutput frame)
    {
        if (_pendingCapture is var (path, superSize))
        {
            _pendingCapture = null;
            LastCaptureSucceeded = ScreenCapture.Save(_renderer, _frameRenderer, frame, _window.Width, _window.Height, superSize, path, _log);
        }
        _frameRenderer.Draw(frame, 1f);
        SDL_RenderPresent(_renderer);
        PresentedFrames++;
        _pacer?.WaitForNextFrame();
    }

    public void Prepare(Texture texture) => _textures.Prepare(texture);

    private static string FrameRateNote(bool vsync, bool limited) =>
        vsync ? "vsync on" : limited ? "no vsync (capped at 60 frames per second)" : "frame rate not limited";

    private int DisplayRefreshRate()
    {
        var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(_window.Handle));
        return mode != null && mode->refresh_rate >= 1f ? (int)MathF.Round(mode->refresh_rate) : FallbackFramesPerSecond;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _audio.Dispose();
        _text.Dispose();
        _textures.Dispose();
        SDL_DestroyRenderer(_renderer);
        _renderer = null;
        _window.Dispose();
        SDL_Quit();
    }
}
