using LogicLands.Platform.Audio;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Input;
using LogicLands.Platform.Services;

namespace LogicLands.Platform.Headless;

/// <summary>
/// A backend without a window: scripted input, a fixed-size display, recorded sound, links and
/// screenshots (there are no pixels, so no file is written).
/// </summary>
public sealed class HeadlessBackend(int width = 960, int height = 640) : IPlatformBackend, IScreenCapture
{
    private readonly Queue<InputEvent> _script = new();
    private (string Path, int SuperSize)? _pendingCapture;

    public HeadlessDisplay HeadlessDisplay { get; } = new(width, height);
    public RecordingAudioOutput RecordingAudio { get; } = new();
    public IDisplay Display => HeadlessDisplay;
    public IAudioOutput Audio => RecordingAudio;
    public RecordingUrlLauncher Links { get; } = new();
    public IUrlLauncher UrlLauncher => Links;
    public List<string> Locales { get; } = ["en-US"];
    public IReadOnlyList<string> PreferredLocales => Locales;
    public int PresentedFrames { get; private set; }

    /// <summary>The screenshots taken, each recorded when its frame was presented.</summary>
    public List<ScreenshotRequest> Screenshots { get; } = [];

    /// <summary>Queues an event as if the operating system had just delivered it.</summary>
    public void Send(InputEvent e) => _script.Enqueue(e);

    public void PollEvents(InputSystem input)
    {
        while (_script.Count > 0)
            input.Enqueue(_script.Dequeue());
    }

    public void CaptureNextFrame(string path, int superSize = 1) => _pendingCapture = (path, superSize);

    public void Present(FrameOutput frame)
    {
        if (_pendingCapture is var (path, superSize))
        {
            _pendingCapture = null;
            Screenshots.Add(new ScreenshotRequest(path, superSize, frame.Width * superSize, frame.Height * superSize));
        }
        PresentedFrames++;
    }
}
