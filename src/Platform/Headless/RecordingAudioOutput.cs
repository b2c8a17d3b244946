/*
 * Turns each playback call into an AudioCall appended to one list, in call order, without checking
 * the voice number. PlayedClips filters that list by operation name when enumerated, so its two
 * strings must match those the play methods record.
 */
using LogicLands.Platform.Audio;

namespace LogicLands.Platform.Headless;

/// <summary>An audio output that plays nothing and records every call, for tests.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private int _nextVoice = 1;

    public List<AudioCall> Calls { get; } = [];
    public bool IsAvailable => true;

    /// <summary>Names of the clips started (one-shots and current clips), in order.</summary>
    public IEnumerable<string> PlayedClips => Calls.Where(c => c.Operation is "PlayOneShot" or "Play").Select(c => c.Clip!);

    /// <summary>
    /// Adds nothing to Calls; numbers run 1, 2, 3 and a released one is not reused.
    /// </summary>
    public int CreateVoice() => _nextVoice++;
    public void ReleaseVoice(int voice) => Calls.Add(new("ReleaseVoice", voice));
    public void PlayOneShot(int voice, SoundClip clip, float volumeScale) => Calls.Add(new("PlayOneShot", voice, clip.Name, volumeScale));
    public void Play(int voice, SoundClip clip, bool loop) => Calls.Add(new("Play", voice, clip.Name, 1f, loop));
    public void Pause(int voice) => Calls.Add(new("Pause", voice));
    public void Resume(int voice) => Calls.Add(new("Resume", voice));
    public void Stop(int voice) => Calls.Add(new("Stop", voice));
    public void SetVolume(int voice, float volume) => Calls.Add(new("SetVolume", voice, null, volume));
    /// <summary>
    /// The flag travels in Value: 1 for muted, 0 for unmuted.
    /// </summary>
    public void SetMuted(int voice, bool muted) => Calls.Add(new("SetMuted", voice, null, muted ? 1f : 0f));
}
