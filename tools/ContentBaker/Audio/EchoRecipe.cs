namespace LogicLands.ContentBaker.Audio;

/// <summary>A feedback echo mixed under the dry sound; short ones read as a small room.</summary>
public sealed record EchoRecipe
{
    /// <summary>Seconds between repeats.</summary>
    public double Delay { get; init; } = 0.25;

    /// <summary>Level of each repeat relative to the one before, below 1.</summary>
    public double Feedback { get; init; } = 0.3;

    /// <summary>Level of the echo against the dry sound.</summary>
    public double Mix { get; init; } = 0.25;

    /// <summary>Low-pass corner in Hz inside the loop, so repeats grow softer and darker (0 = none).</summary>
    public double Cutoff { get; init; }
}
