namespace LogicLands.Platform.Hosting;

/// <summary>The window or screen the game draws into.</summary>
public interface IDisplay
{
    /// <summary>Drawable size in pixels (high-density displays report real pixels).</summary>
    int Width { get; }
    int Height { get; }

    bool IsFullScreen { get; }

    /// <summary>The display's modes from lowest to highest; the last is the native one.</summary>
    IReadOnlyList<Resolution> SupportedResolutions { get; }

    /// <summary>
    /// The display's own current mode (the desktop's size, not the window's). A backend that cannot
    /// tell reports the native mode, or the window's size when it lists no modes.
    /// </summary>
    Resolution CurrentResolution => SupportedResolutions.Count > 0 ? SupportedResolutions[^1] : new Resolution(Width, Height);

    /// <summary>Switches to a window of this size, or to full screen at this resolution.</summary>
    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>Keeps the display awake while the game runs when true.</summary>
    bool KeepAwake { get; set; }
}
