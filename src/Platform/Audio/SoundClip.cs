namespace LogicLands.Platform.Audio;

/// <summary>A sound asset: a WAV file with its format and length; the backend decodes it on first use.</summary>
public sealed class SoundClip(string name, string filePath, int channels, int sampleRate, float lengthSeconds)
{
    public string Name { get; } = name;
    public string FilePath { get; } = filePath;
    public int Channels { get; } = channels;
    public int SampleRate { get; } = sampleRate;
    public float LengthSeconds { get; } = lengthSeconds;
    public object? BackendHandle { get; set; }

    public override string ToString() => $"SoundClip {Name} ({LengthSeconds:0.00} s)";
}
