namespace LogicLands.Platform.Sdl;

/// <summary>How the desktop backend opens its window and sound device.</summary>
public sealed record SdlBackendOptions
{
    public string Title { get; init; } = "Logic Lands";

    /// <summary>Window size in screen points; null picks 960 x 640 fitted to the display.</summary>
    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }

    /// <summary>Starts in full screen at the display's native resolution.</summary>
    public bool FullScreen { get; init; }

    /// <summary>The TrueType file for GUI text that names no font of its own.</summary>
    public string? DefaultFontPath { get; init; }

    /// <summary>
    /// Waits for vsync (or caps at 60 frames per second) after each frame; benchmarks turn it off
    /// to measure the work of a frame rather than the display's rate.
    /// </summary>
    public bool LimitFrameRate { get; init; } = true;

    /// <summary>Starts without opening a sound device; the audio state is still tracked.</summary>
    public bool Muted { get; init; }
}
