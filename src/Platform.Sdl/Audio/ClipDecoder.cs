using System.Runtime.InteropServices;
using LogicLands.Platform.Audio;
using LogicLands.Platform.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Audio;

/// <summary>
/// Decodes a clip's WAV file once into the mixer's format, on a worker thread, and keeps the
/// decoding in the clip's backend handle so every later play shares it. Converting a minute of
/// music takes tens of milliseconds, which the frame that starts it must not wait for. A clip
/// that cannot be read is logged once and plays as silence.
/// </summary>
internal static unsafe class ClipDecoder
{
    /// <summary>The clip's samples, decoding them on first use; called on the main thread only.</summary>
    public static Task<ClipSamples> Decode(SoundClip clip, Log log)
    {
        if (clip.BackendHandle is Task<ClipSamples> decoding)
            return decoding;
        string path = clip.FilePath, name = clip.ToString();
        var task = Task.Run(() =>
        {
            var samples = Read(path, out var error);
            if (samples is null)
                log.Error($"Cannot read {name} from {path}: {error}; it plays as silence.");
            return samples ?? ClipSamples.Empty;
        });
        clip.BackendHandle = task;
        return task;
    }

    private static ClipSamples? Read(string path, out string? error)
    {
        error = null;
        SDL_AudioSpec source;
        byte* wav;
        uint wavLength;
        if (!SDL_LoadWAV(path, &source, &wav, &wavLength))
        {
            error = SDL_GetError();
            return null;
        }
        var target = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        byte* converted;
        int convertedLength;
        bool ok = SDL_ConvertAudioSamples(&source, wav, (int)wavLength, &target, &converted, &convertedLength);
        SDL_free(wav);
        if (!ok)
        {
            error = SDL_GetError();
            return null;
        }
        var samples = new float[convertedLength / sizeof(float)];
        Marshal.Copy((IntPtr)converted, samples, 0, samples.Length);
        SDL_free(converted);
        return new ClipSamples(samples);
    }
}
