using BenchmarkDotNet.Attributes;
using LogicLands.Platform.Headless;

namespace LogicLands.Benchmarks;

/// <summary>One op is one engine frame of the synthetic scene, after it has settled.</summary>
[MemoryDiagnoser]
public class FrameStepBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = SyntheticScene.Build();
        // Let every list reach its working size so only steady-state frames are measured.
        _host.RunFrames(120);
        SyntheticScene.Check(_host);
    }

    [Benchmark]
    public void Step() => _host.Engine.Step(1f / 60f);
}
