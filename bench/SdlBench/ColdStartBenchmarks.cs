using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace LogicLands.SdlBench;

/// <summary>
/// Process start to the first presented frame: the game (runtime, log, SDL window and renderer,
/// engine, the demo scene with its textures, skin, fonts and sound, one frame) against the bare
/// SDL3 window program, both precompiled the same way and run off-screen. The clock stops when
/// the program prints its first-frame line, right after its first present; waiting for it to exit
/// is left out. The game keeps a record of what it compiled at start-up in its data folder, which
/// makes every start after the first quicker, so the very first start after installing
/// (<see cref="Game_first_start"/>, an empty data folder each time) is measured too.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 10, invocationCount: 1)]
public class ColdStartBenchmarks
{
    private const string FirstFrameLine = "First frame presented";

    private string _dataDir = "";
    private string _freshDataDir = "";
    private Process? _running;

    [GlobalSetup]
    public void Setup() => _dataDir = Directory.CreateTempSubdirectory("logiclands-bench").FullName;

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataDir, recursive: true);

    [IterationSetup]
    public void MakeFreshDataFolder() => _freshDataDir = Directory.CreateTempSubdirectory("logiclands-bench-fresh").FullName;

    [IterationCleanup]
    public void FinishRun()
    {
        var process = _running!;
        _running = null;
        process.WaitForExit();
        int exitCode = process.ExitCode;
        process.Dispose();
        Directory.Delete(_freshDataDir, recursive: true);
        if (exitCode != 0)
            throw new InvalidOperationException($"The measured program exited with {exitCode}.");
    }

    [Benchmark(Baseline = true)]
    public void Bare_SDL3_window() => StartUntilFirstFrame(BuildOutputs.BareWindow);

    [Benchmark]
    public void Game_later_start() => StartUntilFirstFrame(BuildOutputs.Game,
        "--frames", "1", "--mute", "--windowed", "960x640", "--data-dir", _dataDir);

    [Benchmark]
    public void Game_first_start() => StartUntilFirstFrame(BuildOutputs.Game,
        "--frames", "1", "--mute", "--windowed", "960x640", "--data-dir", _freshDataDir);

    private void StartUntilFirstFrame(string assembly, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(assembly);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        foreach (var (name, value) in Headless.Environment)
            info.Environment[name] = value;
        var process = Process.Start(info)!;
        _running = process;
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Contains(FirstFrameLine, StringComparison.Ordinal))
            {
                // The rest of the output is drained so the program never blocks on a full pipe.
                _ = process.StandardOutput.ReadToEndAsync();
                return;
            }
        }
        throw new InvalidOperationException($"{Path.GetFileName(assembly)} ended without showing a frame.");
    }
}
