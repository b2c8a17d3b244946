using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using LogicLands.Platform.Audio;
using LogicLands.Platform.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Audio;

/// <summary>
/// The sound device: one SDL audio stream that pulls from our mixer on SDL's audio thread. When
/// no device can be opened (or the game starts muted) the mixer still tracks every voice, so the
/// game behaves the same, silently.
/// </summary>
internal sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private readonly AudioMixer _mixer = new();
    private readonly Lock _gate = new();
    private readonly Log _log;
    private float[] _buffer = new float[4096];
    private SDL_AudioStream* _stream;
    private GCHandle _self;

    private SdlAudioOutput(Log log) => _log = log;

    /// <summary>Opens the default playback device; on failure logs one warning and runs silently.</summary>
    public static SdlAudioOutput Open(Log log)
    {
        var output = new SdlAudioOutput(log);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Warning($"No sound: the audio system did not start ({SDL_GetError()}). The game runs silently.");
            return output;
        }
        output._self = GCHandle.Alloc(output);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        output._stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle.ToIntPtr(output._self));
        if (output._stream == null)
        {
            log.Warning($"No sound: no audio device could be opened ({SDL_GetError()}). The game runs silently.");
            output._self.Free();
            return output;
        }
        SDL_ResumeAudioStreamDevice(output._stream);
        log.Info($"Sound on the '{SDL_GetCurrentAudioDriver()}' audio driver.");
        return output;
    }

    /// <summary>An output that never opens a device (started muted).</summary>
    public static SdlAudioOutput Silent(Log log) => new(log);

    public bool IsAvailable => _stream != null;

    public int CreateVoice()
    {
        lock (_gate)
            return _mixer.CreateVoice();
    }

    public void ReleaseVoice(int voice)
    {
        lock (_gate)
            _mixer.ReleaseVoice(voice);
    }

    public void PlayOneShot(int voice, SoundClip clip, float volumeScale)
    {
        if (DecodeForPlaying(clip) is not { } decoding)
            return;
        lock (_gate)
        {
            if (_mixer.Voice(voice) is not { } v)
                return;
            v.PendingOneShots.Add((decoding, volumeScale));
            v.StartDecoded();
        }
    }

    public void Play(int voice, SoundClip clip, bool loop)
    {
        var decoding = DecodeForPlaying(clip);
        lock (_gate)
        {
            if (_mixer.Voice(voice) is not { } v)
                return;
            v.Clip = null;
            v.Position = 0;
            v.PendingClip = decoding;
            v.Loop = loop;
            v.Paused = false;
            v.StartDecoded();
        }
    }

    // Without a device nothing is ever mixed: the voices keep their state, but no clip is
    // decoded (a minute of music is some 20 MB of samples and tens of milliseconds of work).
    private Task<ClipSamples>? DecodeForPlaying(SoundClip clip) => IsAvailable ? ClipDecoder.Decode(clip, _log) : null;

    public void Pause(int voice) => Change(voice, static v => v.Paused = true);
    public void Resume(int voice) => Change(voice, static v => v.Paused = false);
    public void Stop(int voice) => Change(voice, static v => v.Stop());

    public void SetVolume(int voice, float volume)
    {
        lock (_gate)
        {
            if (_mixer.Voice(voice) is { } v)
                v.Volume = Math.Clamp(volume, 0f, 1f);
        }
    }

    public void SetMuted(int voice, bool muted)
    {
        lock (_gate)
        {
            if (_mixer.Voice(voice) is { } v)
                v.Muted = muted;
        }
    }

    private void Change(int voice, Action<MixerVoice> change)
    {
        lock (_gate)
        {
            if (_mixer.Voice(voice) is { } v)
                change(v);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr userdata, SDL_AudioStream* stream, int additionalAmount, int totalAmount)
    {
        if (additionalAmount <= 0 || GCHandle.FromIntPtr(userdata).Target is not SdlAudioOutput output)
            return;
        output.Fill(stream, additionalAmount);
    }

    private void Fill(SDL_AudioStream* stream, int bytes)
    {
        int count = bytes / sizeof(float);
        lock (_gate)
        {
            if (_buffer.Length < count)
                _buffer = new float[count];
            _mixer.Mix(_buffer.AsSpan(0, count));
        }
        fixed (float* p = _buffer)
            SDL_PutAudioStreamData(stream, (IntPtr)p, count * sizeof(float));
    }

    public void Dispose()
    {
        if (_stream != null)
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
            _self.Free();
        }
    }
}
