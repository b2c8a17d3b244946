namespace LogicLands.Platform.Sdl.Audio;

/// <summary>One audio source in the mixer: its current clip (maybe looping) and its one-shots.</summary>
internal sealed class MixerVoice
{
    public ClipSamples? Clip;
    public int Position;
    public bool Loop;
    public bool Paused;
    public bool Muted;
    public float Volume = 1f;
    public readonly List<(ClipSamples Clip, int Position, float Scale)> OneShots = [];

    public void Stop()
    {
        Clip = null;
        Position = 0;
        OneShots.Clear();
    }
}
