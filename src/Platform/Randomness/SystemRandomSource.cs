namespace LogicLands.Platform.Randomness;

/// <summary>The .NET generator; seeded, it repeats the same draws on every run and machine.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random _random;

    /// <summary>An unpredictable generator, seeded by the system.</summary>
    public SystemRandomSource() => _random = new Random();

    /// <summary>A generator that repeats the same sequence for the same <paramref name="seed"/>.</summary>
    public SystemRandomSource(int seed) => _random = new Random(seed);

    /// <inheritdoc />
    public long NextBelow(long exclusiveBound) => _random.NextInt64(exclusiveBound);
}
