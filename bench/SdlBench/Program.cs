using BenchmarkDotNet.Running;
using LogicLands.SdlBench;

if (args.Length == 1 && args[0] == BareWindow.Mode)
    return BareWindow.Run();
BenchmarkSwitcher.FromAssembly(typeof(ColdStartBenchmarks).Assembly).Run(args);
return 0;
