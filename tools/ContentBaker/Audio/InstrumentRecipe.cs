namespace LogicLands.ContentBaker.Audio;

/// <summary>A synthesised instrument: additive partials under one ADSR envelope; times in seconds.</summary>
public sealed record InstrumentRecipe
{
    public IReadOnlyList<PartialRecipe> Partials { get; init; } = [];

    public double Attack { get; init; } = 0.01;

    public double Decay { get; init; } = 0.1;

    /// <summary>Level held after the decay while the note is held, 0 to 1.</summary>
    public double Sustain { get; init; } = 0.7;

    public double Release { get; init; } = 0.2;

    /// <summary>Semitones the pitch slides while the note is held (negative slides down).</summary>
    public int Glide { get; init; }
}
