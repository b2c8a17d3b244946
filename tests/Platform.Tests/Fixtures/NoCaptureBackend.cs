using LogicLands.Platform.Audio;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Input;
using LogicLands.Platform.Services;

namespace LogicLands.Platform.Tests.Fixtures;

/// <summary>A backend that draws but cannot save pictures, as a plain window backend might.</summary>
public sealed class NoCaptureBackend : IPlatformBackend
{
    private readonly HeadlessBackend _inner = new(480, 320);

    public IDisplay Display => _inner.Display;
    public IAudioOutput Audio => _inner.Audio;
    public IUrlLauncher UrlLauncher => _inner.UrlLauncher;
    public IReadOnlyList<string> PreferredLocales => _inner.PreferredLocales;
    public void PollEvents(InputSystem input) => _inner.PollEvents(input);
    public void Present(FrameOutput frame) => _inner.Present(frame);
}
