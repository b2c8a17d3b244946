using BenchmarkDotNet.Attributes;
using LogicLands.App.Demo;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Sdl;

namespace LogicLands.SdlBench;

/// <summary>
/// Managed memory of a steady-state frame of the running game: the demo scene (sprites, GUI
/// button, text, looping sound) in the real SDL backend, off-screen. The goal is 0 bytes.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class DemoFrameBenchmarks
{
    private SdlBackend? _backend;
    private Engine? _engine;

    [GlobalSetup]
    public void SetUp()
    {
        Headless.UseHeadlessDrivers();
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var log = new Log();
        _backend = new SdlBackend(new SdlBackendOptions
        {
            WindowWidth = 960,
            WindowHeight = 640,
            LimitFrameRate = false,
            DefaultFontPath = Path.Combine(content, "fonts", "Andika-Regular.ttf"),
        }, log);
        _backend.OpenWindow();
        _engine = new Engine(_backend, log, new EngineSettings { ContentRoot = content });
        _engine.Scenes.RegisterAssembly(typeof(ClickCounter).Assembly);
        _engine.Scenes.LoadScene("Demo");
        // Past the load, the first draws and every glyph's first rasterisation.
        for (int i = 0; i < 30; i++)
            _engine.Step(1f / 60f);
        if (_engine.Scenes.CurrentSceneName != "Demo" || _engine.LastFrame.CameraCount == 0 || _engine.LastFrame.Cameras[0].Items.Count == 0 || _engine.LastFrame.Gui.Count == 0)
            throw new InvalidOperationException("The demo scene did not load, so there is nothing to measure.");
    }

    [Benchmark]
    public void Demo_frame() => _engine!.Step(1f / 60f);

    [GlobalCleanup]
    public void CleanUp()
    {
        _engine?.Dispose();
        _backend?.Dispose();
    }
}
