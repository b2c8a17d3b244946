using LogicLands.Platform.Audio;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Input;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Services;

namespace LogicLands.Platform.Tests.Fixtures;

/// <summary>
/// A backend that passes everything to a headless one but is not one itself, so it offers only
/// what <see cref="IPlatformBackend"/> has (no screen capture); tests override what they watch.
/// </summary>
public abstract class HeadlessWrapper : IPlatformBackend
{
    private readonly HeadlessBackend _inner = new(480, 320);

    public IDisplay Display => _inner.Display;
    public IAudioOutput Audio => _inner.Audio;
    public IUrlLauncher UrlLauncher => _inner.UrlLauncher;
    public IReadOnlyList<string> PreferredLocales => _inner.PreferredLocales;
    public void PollEvents(InputSystem input) => _inner.PollEvents(input);
    public void Present(FrameOutput frame) => _inner.Present(frame);
    public virtual void Prepare(Texture texture)
    {
    }
}
