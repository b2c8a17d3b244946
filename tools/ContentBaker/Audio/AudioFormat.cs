namespace LogicLands.ContentBaker.Audio;

/// <summary>The one format every baked clip is written in: mono, 16-bit PCM.</summary>
public static class AudioFormat
{
    public const int SampleRate = 22050;

    public const int BitsPerSample = 16;

    public const int Channels = 1;
}
