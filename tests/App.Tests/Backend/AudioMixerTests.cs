/*
 * Checks the mixer's sample output by calling it directly. Each test creates a voice by id, sets
 * the state of the voice object behind that id, pulls a few frames through the Mix helper and
 * compares the floats that come back. Mixing is also what moves a voice on: it advances positions,
 * drops finished clips and takes up clips whose decoding has completed, so the tests check voice
 * state after a mix as well as the sound.
 */
using LogicLands.Platform.Sdl.Audio;

namespace LogicLands.App.Tests.Backend;

public class AudioMixerTests
{
    /// <summary>A clip of <paramref name="frames"/> stereo frames all at one level.</summary>
    private static ClipSamples Constant(int frames, float level) => new(Enumerable.Repeat(level, frames * 2).ToArray());

    /// <summary>
    /// Counts in stereo frames, two floats each, so asking for 4 frames returns 8 samples.
    /// </summary>
    private static float[] Mix(AudioMixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return buffer;
    }

    [Fact]
    public void A_looping_clip_starts_again_without_a_gap()
    {
        var mixer = new AudioMixer();
        int voice = mixer.CreateVoice();
        var v = mixer.Voice(voice)!;
        // Seven frames from a 3-frame clip wrap twice, after frames 3 and 6, and end one frame
        // into the third pass; a gap at either seam would show as a sample other than 0.5.
        v.Clip = Constant(3, 0.5f);
        v.Loop = true;

        var output = Mix(mixer, 7);

        Assert.All(output, s => Assert.Equal(0.5f, s));
        Assert.Same(v.Clip, mixer.Voice(voice)!.Clip);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_in_silence_and_leaves_the_voice()
    {
        var mixer = new AudioMixer();
        var v = mixer.Voice(mixer.CreateVoice())!;
        v.Clip = Constant(2, 0.5f);

        var output = Mix(mixer, 4);

        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f], output);
        Assert.Null(v.Clip);
    }

    [Fact]
    public void One_shots_overlap_the_clip_at_their_volume_scale_times_the_voice_volume()
    {
        var mixer = new AudioMixer();
        var v = mixer.Voice(mixer.CreateVoice())!;
        v.Volume = 0.5f;
        v.Clip = Constant(4, 0.2f);
        // The last item of the tuple is the volume scale, which multiplies with the voice volume:
        // 0.4 * 0.5 * 0.5 adds 0.1 to each sample.
        v.OneShots.Add((Constant(6, 0.4f), 0, 0.5f));
        v.OneShots.Add((Constant(2, 0.4f), 0, 1f));

        var output = Mix(mixer, 4);

        // 0.5 * (0.2 + 0.4 * 0.5 + 0.4) while the short one-shot lasts, then without it.
        Assert.Equal([0.4f, 0.4f, 0.4f, 0.4f, 0.2f, 0.2f, 0.2f, 0.2f], output.Select(s => MathF.Round(s, 4)));
        // The 2-frame shot ran out and was removed; the 6-frame one still has 2 frames to play.
        Assert.Single(v.OneShots);
    }

    [Fact]
    public void Paused_and_muted_voices_are_silent_but_only_muted_ones_move_on()
    {
        var mixer = new AudioMixer();
        var paused = mixer.Voice(mixer.CreateVoice())!;
        var muted = mixer.Voice(mixer.CreateVoice())!;
        paused.Clip = Constant(10, 0.5f);
        paused.Paused = true;
        muted.Clip = Constant(10, 0.5f);
        muted.Muted = true;

        var output = Mix(mixer, 4);

        Assert.All(output, s => Assert.Equal(0f, s));
        // Position counts frames, not floats: the muted voice stands at 4 after a mix that filled
        // 8 samples.
        Assert.Equal(0, paused.Position);
        Assert.Equal(4, muted.Position);
    }

    [Fact]
    public void Stop_silences_the_clip_and_every_one_shot()
    {
        var mixer = new AudioMixer();
        var v = mixer.Voice(mixer.CreateVoice())!;
        v.Clip = Constant(10, 0.5f);
        v.OneShots.Add((Constant(10, 0.5f), 0, 1f));

        v.Stop();

        Assert.All(Mix(mixer, 4), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Loud_sums_are_clamped_instead_of_wrapping()
    {
        var mixer = new AudioMixer();
        for (int i = 0; i < 3; i++)
            mixer.Voice(mixer.CreateVoice())!.Clip = Constant(2, 0.9f);

        // Three voices at 0.9 add up to 2.7, which must come out as exactly 1.
        Assert.All(Mix(mixer, 2), s => Assert.Equal(1f, s));
    }

    [Fact]
    public void A_released_voice_is_gone_and_calls_on_it_find_nothing()
    {
        var mixer = new AudioMixer();
        int voice = mixer.CreateVoice();
        mixer.Voice(voice)!.Clip = Constant(10, 0.5f);

        mixer.ReleaseVoice(voice);

        Assert.Null(mixer.Voice(voice));
        Assert.All(Mix(mixer, 2), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_clip_still_decoding_plays_silence_then_starts_from_its_beginning_once_ready()
    {
        var mixer = new AudioMixer();
        var v = mixer.Voice(mixer.CreateVoice())!;
        // Completion sources let the test choose the moment decoding ends, so the first mix surely
        // runs while both tasks are unfinished.
        var decoding = new TaskCompletionSource<ClipSamples>();
        var shot = new TaskCompletionSource<ClipSamples>();
        v.PendingClip = decoding.Task;
        v.PendingOneShots.Add((shot.Task, 0.5f));

        var before = Mix(mixer, 2);
        decoding.SetResult(new ClipSamples([0.1f, 0.1f, 0.2f, 0.2f, 0.3f, 0.3f]));
        shot.SetResult(Constant(1, 0.4f));
        var after = Mix(mixer, 2);

        Assert.True(before.All(s => s == 0f), $"A clip that is not decoded yet must not sound, got [{string.Join(", ", before)}]");
        // Frame one is the clip's first level plus the shot, 0.1 + 0.4 * 0.5; frame two is 0.2
        // alone, as the shot lasts one frame. Hearing 0.1 at all shows that the silent mix used up
        // none of the clip.
        Assert.Equal([0.1f + 0.2f, 0.1f + 0.2f, 0.2f, 0.2f], after);
        Assert.Null(v.PendingClip);
        Assert.Empty(v.PendingOneShots);
    }

    [Fact]
    public void Stopping_a_voice_drops_clips_whose_decoding_finishes_later()
    {
        var mixer = new AudioMixer();
        var v = mixer.Voice(mixer.CreateVoice())!;
        var decoding = new TaskCompletionSource<ClipSamples>();
        v.PendingClip = decoding.Task;
        // One task feeds both the pending clip and the pending one-shot, so a single result tests
        // that Stop forgot both.
        v.PendingOneShots.Add((decoding.Task, 1f));

        v.Stop();
        // Must come after Stop and before the mix: only then could a late result of 0.5 still
        // reach the output.
        decoding.SetResult(Constant(4, 0.5f));
        var output = Mix(mixer, 4);

        Assert.True(output.All(s => s == 0f), $"A stopped voice must stay silent, got [{string.Join(", ", output)}]");
        Assert.Null(v.Clip);
    }
}
