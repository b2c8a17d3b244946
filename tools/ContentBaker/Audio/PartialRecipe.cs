namespace LogicLands.ContentBaker.Audio;

/// <summary>One additive voice of an instrument: a wave at a multiple of the note's pitch.</summary>
public sealed record PartialRecipe
{
    /// <summary>"sine", "triangle" or "noise" (noise ignores the pitch and is softened by <see cref="Cutoff"/>).</summary>
    public string Shape { get; init; } = "sine";

    /// <summary>Frequency as a multiple of the note's pitch.</summary>
    public double Ratio { get; init; } = 1.0;

    public double Gain { get; init; } = 1.0;

    /// <summary>Extra fading per second, so bright partials die before the fundamental (0 = none).</summary>
    public double Damp { get; init; }

    /// <summary>Low-pass corner in Hz for noise (0 = unfiltered).</summary>
    public double Cutoff { get; init; }
}
