namespace LogicLands.Platform.Randomness;

/// <summary>
/// The game's one uniform random generator (the engine owns it). Game code only draws; seeding and
/// swapping the source are for tests. Used from the main thread.
/// </summary>
public sealed class GlobalRandom
{
    // A float has a 24-bit significand, so 2^24 equal steps are the finest grid over [0, 1] whose
    // every point is a distinct float; drawing one of the 2^24 + 1 grid points makes both ends
    // reachable with the same chance as any inner point.
    private const long FloatSteps = 1L << 24;

    private IRandomSource _source;

    /// <summary>A generator seeded unpredictably by the system.</summary>
    public GlobalRandom() : this(new SystemRandomSource()) { }

    /// <summary>A generator drawing from <paramref name="source"/>.</summary>
    public GlobalRandom(IRandomSource source) => _source = source;

    /// <summary>How many raw numbers have been drawn since this generator was made.</summary>
    public long DrawCount { get; private set; }

    /// <summary>A uniform integer in [<paramref name="a"/>, <paramref name="b"/>): b is never returned. Returns a, drawing nothing, when b &lt;= a.</summary>
    public int Range(int a, int b)
    {
        if (b <= a)
            return a;
        return (int)(a + Draw((long)b - a));
    }

    /// <summary>
    /// A uniform float between <paramref name="a"/> and <paramref name="b"/> with both ends possible.
    /// Returns a, drawing nothing, when a == b.
    /// </summary>
    public float Range(float a, float b)
    {
        if (a == b)
            return a;
        double t = Draw(FloatSteps + 1) / (double)FloatSteps;
        // Weighted this way, t == 0 gives exactly a and t == 1 exactly b.
        return (float)((a * (1 - t)) + (b * t));
    }

    /// <summary>Restarts the generator from <paramref name="seed"/>, for reproducible tests.</summary>
    public void Seed(int seed) => _source = new SystemRandomSource(seed);

    /// <summary>Draws from <paramref name="source"/> from now on, so a test can script exact draws.</summary>
    public void UseSource(IRandomSource source) => _source = source ?? throw new ArgumentNullException(nameof(source));

    private long Draw(long exclusiveBound)
    {
        DrawCount++;
        return _source.NextBelow(exclusiveBound);
    }
}
