namespace LogicLands.Platform.Sdl.Audio;

/// <summary>A decoded clip: interleaved stereo float samples at the mixer's rate.</summary>
internal sealed class ClipSamples(float[] samples)
{
    public static readonly ClipSamples Empty = new([]);

    public float[] Samples { get; } = samples;

    /// <summary>Length in stereo frames.</summary>
    public int Frames => Samples.Length / 2;
}
