using LogicLands.Platform.Audio;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Input;
using LogicLands.Platform.Services;

namespace LogicLands.Platform.Headless;

/// <summary>A backend without a window: scripted input, a fixed-size display, recorded sound and links.</summary>
public sealed class HeadlessBackend(int width = 960, int height = 640) : IPlatformBackend
{
    private readonly Queue<InputEvent> _script = new();

    public HeadlessDisplay HeadlessDisplay { get; } = new(width, height);
    public RecordingAudioOutput RecordingAudio { get; } = new();
    public IDisplay Display => HeadlessDisplay;
    public IAudioOutput Audio => RecordingAudio;
    public RecordingUrlLauncher Links { get; } = new();
    public IUrlLauncher UrlLauncher => Links;
    public List<string> Locales { get; } = ["en-US"];
    public IReadOnlyList<string> PreferredLocales => Locales;
    public int PresentedFrames { get; private set; }

    /// <summary>Queues an event as if the operating system had just delivered it.</summary>
    public void Send(InputEvent e) => _script.Enqueue(e);

    public void PollEvents(InputSystem input)
    {
        while (_script.Count > 0)
            input.Enqueue(_script.Dequeue());
    }

    public void Present(FrameOutput frame) => PresentedFrames++;
}
