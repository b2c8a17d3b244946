namespace LogicLands.Platform.Randomness;

/// <summary>Where <see cref="GlobalRandom"/> takes its raw draws from: a real generator or a test's script.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [0, <paramref name="exclusiveBound"/>); the bound is always at least 2.</summary>
    long NextBelow(long exclusiveBound);
}
