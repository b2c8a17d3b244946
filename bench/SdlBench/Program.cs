using BenchmarkDotNet.Running;
using LogicLands.SdlBench;

BenchmarkSwitcher.FromAssembly(typeof(ColdStartBenchmarks).Assembly).Run(args);
