/*
 * Hands the command line to BenchmarkDotNet, which runs the chosen benchmarks from this assembly.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(LogicLands.Benchmarks.FrameStepBenchmark).Assembly).Run(args);
