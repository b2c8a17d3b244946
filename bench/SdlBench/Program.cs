/*
 * Runs the interleaved sprite rounds when their flag comes first, otherwise BenchmarkDotNet's
 * switcher.
 */
using BenchmarkDotNet.Running;
using LogicLands.SdlBench;

if (args.Length is 1 or 2 && args[0] == InterleavedSpriteRounds.Flag)
{
    InterleavedSpriteRounds.Run(args.Length == 2 ? args[1] : "opengl");
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(ColdStartBenchmarks).Assembly).Run(args);
