/*
 * Checks which audio calls AudioUtils makes with the sound switch on and off. Each test creates an
 * object with an AudioSource, calls the helpers and compares what the headless audio backend
 * recorded. The switch is class-wide, so tests that turn it off rely on the reset in the base
 * constructor to leave the others unaffected.
 */
using LogicLands.Game.Foundation;
using LogicLands.Game.Tests.Fixtures;
using LogicLands.Platform.Audio;
using LogicLands.Platform.Randomness;

namespace LogicLands.Game.Tests.Foundation;

public class AudioUtilsTests : GameTest
{
    private static readonly SoundClip Hop = new("hop", "hop.wav", 1, 22050, 0.1f);
    private static readonly SoundClip[] Cheers = [new("cheer0", "c0.wav", 1, 22050, 0.1f), new("cheer1", "c1.wav", 1, 22050, 0.1f), new("cheer2", "c2.wav", 1, 22050, 0.1f)];

    /// <summary>
    /// Volume and mute updates are dropped, leaving only the playing and stopping calls. A call
    /// with a clip reads as operation, clip, value and loop, as in "Play hop 1 True"; one without a
    /// clip is its operation alone.
    /// </summary>
    private List<string> Calls => [.. Host.Backend.RecordingAudio.Calls.Where(c => c.Operation != "SetVolume" && c.Operation != "SetMuted").Select(c => c.Clip is null ? c.Operation : $"{c.Operation} {c.Clip} {c.Value} {c.Loop}")];

    [Fact]
    public void With_the_sound_switch_off_nothing_is_played_no_source_is_touched_and_no_number_is_drawn()
    {
        MyAudioSettings.IsSoundOn = false;
        var source = Host.Engine.CreateObject("speaker").AddComponent<AudioSource>();
        // A pick made while the sound is off would use up a number and shift every later draw.
        var draws = Host.Engine.Random.DrawCount;

        AudioUtils.PlaySound(source, Hop);
        AudioUtils.PlayRandomSound(source, Cheers, 0.5f);
        AudioUtils.StartLoopingSound(source, Hop);

        Assert.Empty(Calls);
        Assert.Equal(draws, Host.Engine.Random.DrawCount);
        Assert.False(source.Loop);
        Assert.Null(source.Clip);
    }

    [Fact]
    public void Stopping_a_loop_acts_even_with_the_sound_switch_off()
    {
        var source = Host.Engine.CreateObject("speaker").AddComponent<AudioSource>();
        // Started while the switch is still on; with it off, no loop would begin and there would
        // be nothing to stop.
        AudioUtils.StartLoopingSound(source, Hop);
        MyAudioSettings.IsSoundOn = false;

        AudioUtils.StopLooping(source);

        Assert.False(source.Loop);
        Assert.False(source.IsPlaying);
        Assert.Equal(["Play hop 1 True", "Stop"], Calls);
    }

    [Fact]
    public void With_the_sound_switch_on_clips_play_once_over_the_source_and_loops_start()
    {
        var source = Host.Engine.CreateObject("speaker").AddComponent<AudioSource>();
        Host.Engine.Random.UseSource(new ScriptedRandomSource(2));

        AudioUtils.PlaySound(source, Hop);
        AudioUtils.PlayRandomSound(source, Cheers, 0.5f);
        AudioUtils.StartLoopingSound(source, Hop);

        Assert.Equal(["PlayOneShot hop 1 False", "PlayOneShot cheer2 0.5 False", "Play hop 1 True"], Calls);
        Assert.True(source.Loop);
        Assert.Same(Hop, source.Clip);
    }
}
