namespace LogicLands.Platform.Randomness;

/// <summary>
/// Hands out queued draws in order, so a test decides exactly what "random" code gets. Running out,
/// or a queued draw outside the bound asked for, throws: a test never silently gets other numbers.
/// </summary>
public sealed class ScriptedRandomSource : IRandomSource
{
    private readonly Queue<long> _draws;

    /// <summary>Queues <paramref name="draws"/>; each is the raw value returned by <see cref="NextBelow"/>.</summary>
    public ScriptedRandomSource(params long[] draws) => _draws = new Queue<long>(draws);

    /// <summary>How many queued draws have not been used yet.</summary>
    public int Remaining => _draws.Count;

    /// <summary>Adds draws to the end of the queue.</summary>
    public void Enqueue(params long[] draws)
    {
        foreach (var draw in draws)
            _draws.Enqueue(draw);
    }

    /// <inheritdoc />
    public long NextBelow(long exclusiveBound)
    {
        if (!_draws.TryDequeue(out var draw))
            throw new InvalidOperationException($"The scripted random source ran out of draws (asked for one below {exclusiveBound}).");
        if (draw < 0 || draw >= exclusiveBound)
            throw new InvalidOperationException($"The scripted draw {draw} is outside [0, {exclusiveBound}).");
        return draw;
    }
}
