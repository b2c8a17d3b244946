/*
 * Takes one voice from creation to release on an SdlAudioOutput that has no device, and checks
 * that the calls neither throw nor log.
 */
using LogicLands.Platform.Audio;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Sdl.Audio;

namespace LogicLands.App.Tests.Backend;

public class SilentAudioTests
{
    [Fact]
    public void Without_a_device_clips_are_not_decoded_and_calls_still_work()
    {
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory);
        using var output = SdlAudioOutput.Silent(log);
        var music = new SoundClip("music", Path.Combine(AppContext.BaseDirectory, "content", "audio", "music_title.wav"), 1, 22050, 40f);
        int voice = output.CreateVoice();

        output.Play(voice, music, loop: true);
        output.PlayOneShot(voice, music, 0.5f);
        output.Pause(voice);
        output.Resume(voice);
        output.Stop(voice);
        output.ReleaseVoice(voice);

        Assert.False(output.IsAvailable);
        // Both Play and PlayOneShot were given this clip, so a handle that is still null shows
        // that neither attached decoded sound to it.
        Assert.Null(music.BackendHandle);
        Assert.Empty(memory.Entries);
    }
}
