namespace LogicLands.Platform.Audio;

/// <summary>
/// The sound device as the engine sees it: numbered voices (one per audio source), each with one
/// current clip that may loop plus any number of overlapping one-shots.
/// </summary>
public interface IAudioOutput
{
    /// <summary>False when no device could be opened; every call still works and is tracked.</summary>
    bool IsAvailable { get; }

    int CreateVoice();
    void ReleaseVoice(int voice);

    /// <summary>Plays a clip once over whatever the voice already plays, at a volume scale.</summary>
    void PlayOneShot(int voice, SoundClip clip, float volumeScale);

    /// <summary>Makes the clip the voice's current clip and starts it from the beginning, lifting a pause.</summary>
    void Play(int voice, SoundClip clip, bool loop);

    void Pause(int voice);
    void Resume(int voice);

    /// <summary>Stops the current clip and every one-shot of the voice.</summary>
    void Stop(int voice);

    void SetVolume(int voice, float volume);
    void SetMuted(int voice, bool muted);
}
