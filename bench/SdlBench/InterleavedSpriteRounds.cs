using System.Diagnostics;
using System.Globalization;

namespace LogicLands.SdlBench;

/// <summary>
/// The 500-sprite pair of <see cref="SpriteFrameBenchmarks"/> timed by turns in one process.
/// BenchmarkDotNet measures the two sides one after the other, in separate processes; on a
/// shared machine the load moves more between them than the difference being measured, above
/// all with OpenGL on a CPU rasteriser that spreads every frame over all cores. Here both
/// windows are open at once and rounds of frames alternate; the figure is the median of the
/// rounds' ratios.
/// </summary>
internal static class InterleavedSpriteRounds
{
    public const string Flag = "--interleaved";
    private const int Rounds = 40;
    private const int FramesPerRound = 50;
    private const int SettlingFrames = 100;

    public static void Run(string renderer)
    {
        var pair = new SpriteFrameBenchmarks { Renderer = renderer };
        pair.SetUpEngine();
        pair.SetUpBare();
        try
        {
            for (int i = 0; i < SettlingFrames; i++)
            {
                pair.Bare_SDL3_loop();
                pair.Engine_frame();
            }
            var bare = new double[Rounds];
            var engine = new double[Rounds];
            var ratios = new double[Rounds];
            for (int r = 0; r < Rounds; r++)
            {
                bare[r] = Time(pair.Bare_SDL3_loop);
                engine[r] = Time(pair.Engine_frame);
                ratios[r] = engine[r] / bare[r];
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{renderer}: bare loop {Median(bare):0.000} ms, engine frame {Median(engine):0.000} ms, median ratio of {Rounds} rounds {Median(ratios):0.00} (fastest round {ratios.Min():0.00})"));
        }
        finally
        {
            pair.CleanUp();
        }
    }

    private static double Time(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < FramesPerRound; i++)
            frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerRound;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
