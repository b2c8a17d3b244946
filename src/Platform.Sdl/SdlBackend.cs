using LogicLands.Platform.Audio;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Input;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Sdl.Audio;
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
/// <remarks>
/// Made in two steps: the constructor starts SDL and the sound, <see cref="OpenWindow"/> opens
/// the window and its renderer. Opening the window is the slowest part of a start (the graphics
/// driver loads), so the game builds its start scene on a worker thread meanwhile; textures that
/// scene loads, and the default font, start loading before the window exists.
/// </remarks>
public sealed unsafe class SdlBackend : IPlatformBackend, IScreenCapture, IDisposable
{
    private readonly SdlBackendOptions _options;
    private readonly Log _log;
    private readonly SdlAudioOutput _audio;
    private readonly TextureDecodes _decodes = new();
    private readonly PreloadedFont? _defaultFont;
    private SdlScreen? _screen;
    private (string Path, int SuperSize)? _pendingCapture;
    private bool _disposed;

    public SdlBackend(SdlBackendOptions options, Log log)
    {
        _options = options;
        _log = log;
        _defaultFont = options.DefaultFontPath is { } fontPath ? new PreloadedFont(new FontAsset("default", fontPath)) : null;
        SDL_SetAppMetadata(options.Title, "1.0", AppInfo.Identifier);
        // A touch is delivered once, as a touch: no mouse events made up from fingers, and no
        // fingers made up from the mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw SdlError.Failure("Starting SDL video");

        _audio = options.Muted ? SdlAudioOutput.Silent(log) : SdlAudioOutput.Open(log);
        if (options.Muted)
            log.Info("Sound is off (started muted).");
        UrlLauncher = new SdlUrlLauncher(log);
        PreferredLocales = SdlLocales.Read();
    }

    /// <summary>
    /// Opens the window and its renderer; once, on the thread that started SDL, before the first
    /// frame. Throws <see cref="InvalidOperationException"/> with SDL's reason when it cannot.
    /// </summary>
    public void OpenWindow()
    {
        if (_screen is not null)
            throw new InvalidOperationException("The window is already open.");
        _screen = new SdlScreen(_options, _decodes, _defaultFont, _log);
    }

    private SdlScreen Screen => _screen ?? throw new InvalidOperationException("The window is not open yet: OpenWindow comes first.");

    public IDisplay Display => Screen.Window;
    public IAudioOutput Audio => _audio;
    public IUrlLauncher UrlLauncher { get; }
    public IReadOnlyList<string> PreferredLocales { get; }

    /// <summary>Number of frames drawn and shown so far.</summary>
    public long PresentedFrames { get; private set; }

    /// <summary>Writes the next presented frame to a PNG file, <paramref name="superSize"/> times the window's pixel size.</summary>
    public void CaptureNextFrame(string path, int superSize = 1) => _pendingCapture = (path, superSize);

    /// <summary>Whether the last requested screenshot was written.</summary>
    public bool? LastCaptureSucceeded { get; private set; }

    public void PollEvents(InputSystem input) => Screen.Events.Poll(input);

    public void Present(FrameOutput frame)
    {
        var screen = Screen;
        if (_pendingCapture is var (path, superSize))
        {
            _pendingCapture = null;
            LastCaptureSucceeded = ScreenCapture.Save(screen.Renderer, screen.FrameRenderer, frame, screen.Window.Width, screen.Window.Height, superSize, path, _log);
        }
        screen.FrameRenderer.Draw(frame, 1f);
        SDL_RenderPresent(screen.Renderer);
        PresentedFrames++;
        screen.Pacer?.WaitForNextFrame();
    }

    public void Prepare(Texture texture) => _decodes.Start(texture);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _audio.Dispose();
        _screen?.Dispose();
        _decodes.Dispose();
        SDL_Quit();
    }
}
