using LogicLands.Platform.Hosting;

namespace LogicLands.Platform.Headless;

/// <summary>A display of a fixed, settable size with a made-up list of modes (the last one is the desktop's).</summary>
public sealed class HeadlessDisplay(int width, int height) : IDisplay
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public bool IsFullScreen { get; private set; }
    public bool KeepAwake { get; set; }

    public List<Resolution> Modes { get; } = [new(800, 600, 60), new(1280, 720, 60), new(1920, 1080, 60)];
    public IReadOnlyList<Resolution> SupportedResolutions => Modes;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        Width = width;
        Height = height;
        IsFullScreen = fullScreen;
    }
}
