namespace LogicLands.ContentBaker.Audio;

/// <summary>A sound effect or music piece as the baker reads it from content-src/audio/NAME.json.</summary>
public sealed record SoundRecipe
{
    /// <summary>Beats per minute; note lengths are in beats.</summary>
    public double Tempo { get; init; } = 120;

    /// <summary>Loudest sample as a fraction of full scale (0.5 is about -6 dBFS).</summary>
    public double Peak { get; init; } = 0.5;

    /// <summary>Seconds kept after the last note has died away, for the echo to fade.</summary>
    public double Tail { get; init; } = 0.3;

    /// <summary>For music: the loop's length in beats; whatever rings past the end wraps to the start. 0 = not a loop.</summary>
    public double LoopBeats { get; init; }

    /// <summary>Seed of the noise generator.</summary>
    public uint Seed { get; init; } = 1;

    public IReadOnlyList<EchoRecipe> Echoes { get; init; } = [];

    public IReadOnlyList<VoiceRecipe> Voices { get; init; } = [];
}
