using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace LogicLands.SdlBench;

/// <summary>
/// Process start to the first presented frame and out again: the game (engine, services, demo
/// scene, fonts, sound) against the bare SDL3 window program, both off-screen. The game keeps a
/// record of what it compiled at start-up in its data folder, which makes every start after the
/// first quicker; <see cref="Game_first_start"/> gets an empty data folder each time to show the
/// very first start too.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 8, invocationCount: 1)]
public class ColdStartBenchmarks
{
    private string _dataDir = "";
    private string _freshDataDir = "";

    [GlobalSetup]
    public void Setup() => _dataDir = Directory.CreateTempSubdirectory("logiclands-bench").FullName;

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataDir, recursive: true);

    [IterationSetup(Target = nameof(Game_first_start))]
    public void MakeFreshDataFolder() => _freshDataDir = Directory.CreateTempSubdirectory("logiclands-bench-fresh").FullName;

    [IterationCleanup(Target = nameof(Game_first_start))]
    public void RemoveFreshDataFolder() => Directory.Delete(_freshDataDir, recursive: true);

    [Benchmark(Baseline = true)]
    public int Bare_SDL3_window() => RunToExit(Path.Combine(AppContext.BaseDirectory, "SdlBench.dll"), BareWindow.Mode);

    [Benchmark]
    public int Game_first_frame() => RunToExit(Path.Combine(AppContext.BaseDirectory, "LogicLands.App.dll"),
        "--frames", "1", "--mute", "--windowed", "960x640", "--data-dir", _dataDir);

    [Benchmark]
    public int Game_first_start() => RunToExit(Path.Combine(AppContext.BaseDirectory, "LogicLands.App.dll"),
        "--frames", "1", "--mute", "--windowed", "960x640", "--data-dir", _freshDataDir);

    private static int RunToExit(string assembly, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(assembly);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        foreach (var (name, value) in Headless.Environment)
            info.Environment[name] = value;
        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }
}
