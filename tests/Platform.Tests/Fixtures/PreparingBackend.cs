using LogicLands.Platform.Audio;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Input;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Services;

namespace LogicLands.Platform.Tests.Fixtures;

/// <summary>A headless backend that notes every texture it is asked to prepare.</summary>
public sealed class PreparingBackend : IPlatformBackend
{
    private readonly HeadlessBackend _inner = new(480, 320);

    public List<Texture> Prepared { get; } = [];

    public IDisplay Display => _inner.Display;
    public IAudioOutput Audio => _inner.Audio;
    public IUrlLauncher UrlLauncher => _inner.UrlLauncher;
    public IReadOnlyList<string> PreferredLocales => _inner.PreferredLocales;
    public void PollEvents(InputSystem input) => _inner.PollEvents(input);
    public void Present(FrameOutput frame) => _inner.Present(frame);
    public void Prepare(Texture texture) => Prepared.Add(texture);
}
