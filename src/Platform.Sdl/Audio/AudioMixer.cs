namespace LogicLands.Platform.Sdl.Audio;

/// <summary>
/// Mixes every voice into one interleaved stereo float buffer: each voice's current clip (looping
/// or not) plus its overlapping one-shots at their volume scale, times the voice's volume. Muted
/// and paused voices keep their place. Not thread-safe; the audio output locks around it.
/// </summary>
internal sealed class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private readonly Dictionary<int, MixerVoice> _voices = [];
    private int _nextVoice = 1;

    public int CreateVoice()
    {
        int id = _nextVoice++;
        _voices[id] = new MixerVoice();
        return id;
    }

    public void ReleaseVoice(int voice) => _voices.Remove(voice);

    /// <summary>The voice, or null for a released or unknown one (calls on those do nothing).</summary>
    public MixerVoice? Voice(int voice) => _voices.TryGetValue(voice, out var found) ? found : null;

    public void Mix(Span<float> output)
    {
        output.Clear();
        foreach (var voice in _voices.Values)
        {
            voice.StartDecoded();
            if (voice.Paused)
                continue;
            float gain = voice.Muted ? 0f : voice.Volume;
            if (voice.Clip is { } clip)
            {
                voice.Position = Add(output, clip, voice.Position, gain, voice.Loop);
                if (voice.Position >= clip.Frames && !voice.Loop)
                    voice.Clip = null;
            }
            for (int i = voice.OneShots.Count - 1; i >= 0; i--)
            {
                var (shot, position, scale) = voice.OneShots[i];
                position = Add(output, shot, position, gain * scale, loop: false);
                if (position >= shot.Frames)
                    voice.OneShots.RemoveAt(i);
                else
                    voice.OneShots[i] = (shot, position, scale);
            }
        }
        for (int i = 0; i < output.Length; i++)
            output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>Adds a clip from a frame position into the output; returns the new position.</summary>
    private static int Add(Span<float> output, ClipSamples clip, int position, float gain, bool loop)
    {
        var samples = clip.Samples;
        int frames = output.Length / Channels;
        if (clip.Frames == 0)
            return 0;
        for (int f = 0; f < frames; f++)
        {
            if (position >= clip.Frames)
            {
                if (!loop)
                    return position;
                position = 0;
            }
            output[f * 2] += samples[position * 2] * gain;
            output[f * 2 + 1] += samples[position * 2 + 1] * gain;
            position++;
        }
        return position;
    }
}
