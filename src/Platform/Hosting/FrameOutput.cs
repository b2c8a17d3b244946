using LogicLands.Platform.Gui;
using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Hosting;

/// <summary>Everything a backend presents for one frame: each camera's render list, then the GUI on top.</summary>
public sealed class FrameOutput
{
    public List<CameraView> Cameras { get; } = [];
    public int CameraCount { get; internal set; }
    public DrawList Gui { get; } = new();
    public int Width { get; internal set; }
    public int Height { get; internal set; }
}
