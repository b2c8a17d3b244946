/*
 * Wraps one SDL window and converts between the points SDL sizes windows in and the drawable
 * pixels the engine uses. The constructor picks a size, creates the window and reads its pixel
 * size; SetResolution later switches between windowed, borderless and exclusive full screen.
 * Width, Height and the point-to-pixel factors are cached, so RefreshPixelSize must run after
 * every change of size. The display modes are read once, on first use.
 */
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Hosting;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Video;

/// <summary>
/// The game window as the engine's display: sizes in drawable pixels (real pixels on high-density
/// screens), the display's modes, windowed and full-screen switching, and the screen saver.
/// </summary>
internal sealed unsafe class SdlWindow : IDisplay, IDisposable
{
    private const int DefaultWidth = 960;
    private const int DefaultHeight = 640;
    /// <summary>
    /// Leaves room around a window of default size on a small display.
    /// </summary>
    private const float MaxShareOfDisplay = 0.9f;

    private readonly Log _log;
    private Resolution[]? _modes;
    private bool _keepAwake;

    public SdlWindow(SdlBackendOptions options, Log log)
    {
        _log = log;
        // A configured size counts only when both width and height are given.
        var (width, height) = options.WindowWidth is int w && options.WindowHeight is int h ? (w, h) : FitDefaultSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        // Created full screen rather than switched after, so it works without a window manager too.
        if (options.FullScreen)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
            (width, height) = DesktopSize() ?? (width, height);
        }
        Handle = SDL_CreateWindow(options.Title, width, height, flags);
        if (Handle == null)
            throw SdlError.Failure("Creating the window");
        SDL_SetWindowMinimumSize(Handle, 240, 160);
        // Makes Width, Height and the conversion factors valid before the constructor returns.
        RefreshPixelSize();
        // Runs the setter, so the screen saver is off from the start until this is changed or the
        // window is disposed.
        KeepAwake = true;
    }

    public SDL_Window* Handle { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>
    /// Asks SDL each time, so a change made outside SetResolution shows too.
    /// </summary>
    public bool IsFullScreen => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
    public IReadOnlyList<Resolution> SupportedResolutions => Modes;

    // Read when first asked for (the resolution screen), not while the window opens.
    private Resolution[] Modes => _modes ??= ReadModes();

    public Resolution CurrentResolution
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            // Falls back from the display's current mode to the last entry of the mode list, and
            // then to the window's own size.
            return mode != null ? ToResolution(mode) : Modes.Length > 0 ? Modes[^1] : new Resolution(Width, Height);
        }
    }

    /// <summary>Pointer events arrive in window points; this converts them to drawable pixels.</summary>
    public float PointsToPixelsX { get; private set; } = 1f;
    public float PointsToPixelsY { get; private set; } = 1f;

    public bool KeepAwake
    {
        get => _keepAwake;
        set
        {
            _keepAwake = value;
            // The SDL calls return true on success, hence the negations. A failure is only logged,
            // and the property keeps the requested value.
            if (value ? !SDL_DisableScreenSaver() : !SDL_EnableScreenSaver())
                _log.Warning($"Cannot {(value ? "disable" : "enable")} the screen saver: {SDL_GetError()}");
        }
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0)
        {
            _log.Warning($"Ignoring the resolution {width} x {height}: sizes must be positive.");
            return;
        }
        if (fullScreen)
        {
            // Compares the size with the last entry of the mode list; the refresh rate plays no
            // part.
            var native = Modes.Length > 0 && Modes[^1].Width == width && Modes[^1].Height == height;
            EnterFullScreen(native, width, height);
            return;
        }
        // Full screen is left first, so that the new size applies to the window.
        SDL_SetWindowFullscreen(Handle, false);
        // The engine speaks drawable pixels; SDL sizes windows in points.
        float density = SDL_GetWindowPixelDensity(Handle);
        // SDL reports 0 on failure; 1 then treats points as pixels and avoids a division by zero.
        // At a density of 2, a request for 1600 pixels becomes 800 points.
        if (density <= 0f)
            density = 1f;
        if (!SDL_SetWindowSize(Handle, (int)MathF.Round(width / density), (int)MathF.Round(height / density)))
            _log.Warning($"Cannot resize the window to {width} x {height}: {SDL_GetError()}");
        // Window changes may be carried out later by the system, so this waits for them before the
        // size is read back.
        SDL_SyncWindow(Handle);
        RefreshPixelSize();
    }

    /// <summary>Re-reads the drawable size after the window changed; returns true when it differs.</summary>
    public bool RefreshPixelSize()
    {
        int pw, ph, ww, wh;
        SDL_GetWindowSizeInPixels(Handle, &pw, &ph);
        SDL_GetWindowSize(Handle, &ww, &wh);
        // 1920 pixels across 960 points give a factor of 2. A window without width or height gets
        // 1 instead of a division by zero.
        PointsToPixelsX = ww > 0 ? (float)pw / ww : 1f;
        PointsToPixelsY = wh > 0 ? (float)ph / wh : 1f;
        bool changed = pw != Width || ph != Height;
        Width = pw;
        Height = ph;
        return changed;
    }

    private void EnterFullScreen(bool native, int width, int height)
    {
        var display = SDL_GetDisplayForWindow(Handle);
        SDL_DisplayMode mode;
        // A null mode is borderless full screen at the desktop's (native) resolution.
        bool exclusive = !native && SDL_GetClosestFullscreenDisplayMode(display, width, height, 0f, true, &mode);
        // The mode is filled in only when SDL found a close match, and exclusive is true only
        // then. When no match is found, the window goes borderless instead.
        if (!SDL_SetWindowFullscreenMode(Handle, exclusive ? &mode : null) || !SDL_SetWindowFullscreen(Handle, true))
            _log.Warning($"Cannot switch to full screen: {SDL_GetError()}");
        SDL_SyncWindow(Handle);
        RefreshPixelSize();
    }

    /// <summary>The primary display's modes, smallest first, its native (desktop) mode last.</summary>
    private static Resolution[] ReadModes()
    {
        var display = SDL_GetPrimaryDisplay();
        var modes = new List<Resolution>();
        int count;
        var list = SDL_GetFullscreenDisplayModes(display, &count);
        if (list != null)
        {
            for (int i = 0; i < count; i++)
                modes.Add(ToResolution(list[i]));
            // The array belongs to the caller and is freed once its values have been copied.
            SDL_free(list);
        }
        var desktop = SDL_GetDesktopDisplayMode(display);
        var native = desktop != null ? ToResolution(desktop) : (Resolution?)null;
        if (native is Resolution n)
            modes.Remove(n);
        // Orders by pixel count, then by refresh rate: 1280 x 720 comes before 1920 x 1080, and 60
        // Hz before 144 Hz at the same size.
        modes.Sort(static (a, b) => (a.Width * a.Height, a.RefreshRate).CompareTo((b.Width * b.Height, b.RefreshRate)));
        if (native is Resolution last)
            modes.Add(last);
        // Rounded refresh rates can make two modes equal, such as 59.94 and 60 Hz, so repeats are
        // dropped.
        return [.. modes.Distinct()];
    }

    private static Resolution ToResolution(SDL_DisplayMode* mode) =>
        new(mode->w, mode->h, (int)MathF.Round(mode->refresh_rate));

    /// <summary>
    /// Null when SDL has no usable desktop mode, which lets the constructor keep its earlier size.
    /// </summary>
    private static (int Width, int Height)? DesktopSize()
    {
        var mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        return mode != null && mode->w > 0 && mode->h > 0 ? (mode->w, mode->h) : null;
    }

    private static (int Width, int Height) FitDefaultSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.w <= 0 || usable.h <= 0)
            return (DefaultWidth, DefaultHeight);
        // One factor for both sides keeps the 3:2 shape, and the cap of 1 never enlarges the
        // default. A usable area of 800 x 600 allows 0.75 across and about 0.84 down, so the
        // window becomes 720 x 480.
        float fit = MathF.Min(1f, MathF.Min(usable.w * MaxShareOfDisplay / DefaultWidth, usable.h * MaxShareOfDisplay / DefaultHeight));
        return ((int)(DefaultWidth * fit), (int)(DefaultHeight * fit));
    }

    public void Dispose()
    {
        // A null handle marks the window as already disposed.
        if (Handle == null)
            return;
        // The screen saver setting is not tied to the window, so it is turned back on explicitly.
        SDL_EnableScreenSaver();
        SDL_DestroyWindow(Handle);
        Handle = null;
    }
}
