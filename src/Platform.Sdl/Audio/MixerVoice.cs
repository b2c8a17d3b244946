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

    /// <summary>A clip asked to play whose samples are still being decoded; it replaces <see cref="Clip"/> once ready.</summary>
    public Task<ClipSamples>? PendingClip;

    /// <summary>One-shots asked to play whose samples are still being decoded.</summary>
    public readonly List<(Task<ClipSamples> Clip, float Scale)> PendingOneShots = [];

    /// <summary>
    /// Starts the clips whose decoding has finished since the last mix, each from its beginning, so
    /// a long clip decoded off the main thread plays whole rather than skipping what it missed.
    /// A decode that failed outright is dropped (the decoder has logged it).
    /// </summary>
    public void StartDecoded()
    {
        if (PendingClip is { IsCompleted: true } pending)
        {
            Clip = pending.IsCompletedSuccessfully ? pending.Result : null;
            Position = 0;
            PendingClip = null;
        }
        for (int i = PendingOneShots.Count - 1; i >= 0; i--)
        {
            var (shot, scale) = PendingOneShots[i];
            if (!shot.IsCompleted)
                continue;
            if (shot.IsCompletedSuccessfully)
                OneShots.Add((shot.Result, 0, scale));
            PendingOneShots.RemoveAt(i);
        }
    }

    public void Stop()
    {
        Clip = null;
        PendingClip = null;
        Position = 0;
        OneShots.Clear();
        PendingOneShots.Clear();
    }
}
