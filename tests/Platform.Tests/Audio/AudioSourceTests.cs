/*
 * Checks AudioSource from two sides: the state it reports, and the calls it makes on a recording
 * audio backend that plays nothing. The source works out for itself when a clip ends, from game
 * time, so tests advance the host's frames to reach an end. A voice appears in the call list from
 * the first sound on, and settings made earlier are sent to it then. Tests of start-up behaviour
 * configure a detached object and then place it, since placing is what enables the source.
 */
using LogicLands.Platform.Audio;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Tests.Fixtures;

namespace LogicLands.Platform.Tests.Audio;

public class AudioSourceTests
{
    // Ten frames of 0.1 s make one second of game time.
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);
    /// <summary>
    /// The last argument is the length in seconds, which decides when a source falls silent: 0.25
    /// for the click, 1 for the chime.
    /// </summary>
    private readonly SoundClip _click = new("click", "click.wav", 1, 22050, 0.25f);
    private readonly SoundClip _chime = new("chime", "chime.wav", 1, 22050, 1f);
    private readonly SoundClip _music = new("music", "music.wav", 2, 44100, 0.5f);

    private AudioSource MakeSource()
    {
        _host.RunFrames();
        return _host.Engine.CreateObject("Speaker").AddComponent<AudioSource>();
    }

    /// <summary>
    /// Joins the recorded calls in order, so one comparison checks their number, order and
    /// arguments. A play call reads as voice, clip, volume, loop.
    /// </summary>
    private string Calls => string.Join(" ", _host.Backend.RecordingAudio.Calls);

    [Fact]
    public void One_shots_overlap_on_one_voice_in_the_order_played()
    {
        var source = MakeSource();

        source.PlayOneShot(_chime);
        _host.RunFrames(2);
        source.PlayOneShot(_click, 0.5f);

        // Both calls name voice 1: the second one-shot joins the first and does not stop it. At
        // 0.2 s the chime still has 0.8 s to run.
        Assert.Equal("PlayOneShot(1, chime, 1, False) PlayOneShot(1, click, 0.5, False)", Calls);
        Assert.True(source.IsPlaying, "two one-shots in flight but the source says it is silent");
    }

    [Fact]
    public void Playing_ends_after_the_longest_clip_has_run_its_length()
    {
        var source = MakeSource();
        source.PlayOneShot(_chime);
        // The shorter clip is played last on purpose: its end at 0.25 s must not replace the
        // chime's end at 1 s.
        source.PlayOneShot(_click);

        _host.RunSeconds(0.9f);
        Assert.True(source.IsPlaying, "the one-second chime stopped counting before its end");
        _host.RunSeconds(0.2f);
        Assert.False(source.IsPlaying, "the source still plays after its longest clip ended");
    }

    [Fact]
    public void Looping_clip_plays_until_stopped()
    {
        var source = MakeSource();
        source.Clip = _music;
        source.Loop = true;

        source.Play();
        _host.RunSeconds(3f);
        Assert.True(source.IsPlaying, "a looping clip stopped after its length");

        source.Stop();
        Assert.False(source.IsPlaying, "a stopped source still plays");
        // The loop is left to the voice: three seconds of a half-second clip produce a single Play
        // call.
        Assert.Equal("Play(1, music, 1, True) Stop(1)", Calls);
    }

    [Fact]
    public void Pause_holds_the_clip_and_unpause_continues_with_the_time_left()
    {
        var source = MakeSource();
        source.Clip = _chime;
        source.Play();
        _host.RunSeconds(0.5f);

        source.Pause();
        // Five seconds is far beyond the chime's length, so a source that kept counting while
        // paused would have nothing left after UnPause.
        _host.RunSeconds(5f);
        Assert.False(source.IsPlaying, "a paused source counts as playing");
        Assert.True(source.IsPaused, "the paused source forgot it was paused");

        source.UnPause();
        // 0.5 s before the pause and 0.4 s after make 0.9 s of 1 s; the next 0.2 s passes the end.
        _host.RunSeconds(0.4f);
        Assert.True(source.IsPlaying, "the pause used up the clip's remaining time");
        _host.RunSeconds(0.2f);
        Assert.False(source.IsPlaying, "the clip went on past its length after resuming");
        Assert.Equal("Play(1, chime, 1, False) Pause(1) Resume(1)", Calls);
    }

    [Fact]
    public void Play_on_a_paused_source_resumes_and_on_a_playing_one_restarts()
    {
        var source = MakeSource();
        source.Clip = _chime;
        source.Play();
        source.Pause();

        source.Play();
        source.Play();

        // The first Play after the pause becomes Resume, keeping the position; the second finds
        // the source playing and sends a fresh Play.
        Assert.Equal("Play(1, chime, 1, False) Pause(1) Resume(1) Play(1, chime, 1, False)", Calls);
    }

    [Fact]
    public void Mute_and_volume_reach_the_voice_and_survive_its_late_creation()
    {
        var source = MakeSource();
        source.Mute = true;
        source.Volume = 0.25f;
        // No voice exists yet, so both settings are held in the source and nothing reaches the
        // backend.
        Assert.Empty(_host.Backend.RecordingAudio.Calls);

        source.PlayOneShot(_click);
        source.Mute = false;

        // The held volume and mute go out before the sound, otherwise its start would be heard at
        // full volume. Mute is recorded as 1 or 0. The one-shot keeps its own volume of 1, as the
        // source's 0.25 is sent separately.
        Assert.Equal(
            new AudioCall[]
            {
                new("SetVolume", 1, null, 0.25f),
                new("SetMuted", 1, null, 1f),
                new("PlayOneShot", 1, "click", 1f),
                new("SetMuted", 1, null, 0f),
            },
            _host.Backend.RecordingAudio.Calls);
        Assert.True(source.IsPlaying, "a muted source must go on playing silently");
    }

    [Fact]
    public void Deactivating_the_object_stops_the_source_and_destroying_it_releases_the_voice()
    {
        var source = MakeSource();
        source.Clip = _music;
        source.Loop = true;
        source.Play();

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying, "a source on an inactive object still plays");

        _host.Engine.Destroy(source.SceneObject);
        _host.RunFrames();

        // Deactivating sends Stop but keeps the voice; destroying then releases it without a
        // second Stop.
        Assert.Equal("Play(1, music, 1, True) Stop(1) ReleaseVoice(1)", Calls);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_is_enabled()
    {
        _host.RunFrames();
        var obj = _host.Engine.CreateDetachedObject("Music");
        var source = obj.AddComponent<AudioSource>();
        source.Clip = _music;
        source.PlayOnAwake = true;

        // Clip and PlayOnAwake must be set by now, as placing the object triggers the start.
        _host.Engine.Lifecycle.Place(obj, null);

        Assert.Equal("Play(1, music, 1, False)", Calls);
    }

    private AudioSource PlaceMusicThatStartsByItself(bool pausedAtCreation)
    {
        _host.RunFrames();
        var obj = _host.Engine.CreateDetachedObject("Music");
        var source = obj.AddComponent<AudioSource>();
        source.Clip = _music;
        source.Loop = true;
        source.PlayOnAwake = true;
        // Added after the source, so the source is already on the object when the pausing
        // component's creation hook runs.
        if (pausedAtCreation)
            obj.AddComponent<PauseSourceOnAwake>();
        _host.Engine.Lifecycle.Place(obj, null);
        return source;
    }

    [Fact]
    public void Pause_at_creation_holds_a_source_that_starts_by_itself_until_it_is_played()
    {
        var source = PlaceMusicThatStartsByItself(pausedAtCreation: true);
        // Runs past the music's 0.5 s length to show that the held start does not begin late.
        _host.RunSeconds(1f);
        Assert.False(source.IsPlaying, "a source paused in a creation hook started playing by itself when enabled");
        Assert.True(source.IsPaused, "the held clip is not waiting to be resumed");

        source.Play();

        Assert.True(source.IsPlaying, "play after the held start did not resume the clip");
        // The pause came before the start, yet the backend sees Play and then Pause: the clip is
        // started and held at once, which lets a later Play simply resume it.
        Assert.Equal("Play(1, music, 1, True) Pause(1) Resume(1)", Calls);
    }

    [Fact]
    public void Stop_before_any_sound_clears_an_earlier_pause()
    {
        _host.RunFrames();
        var obj = _host.Engine.CreateDetachedObject("Music");
        var source = obj.AddComponent<AudioSource>();
        source.Clip = _music;
        source.PlayOnAwake = true;
        // Neither call reaches the backend, as there is no voice yet; they only change the pause
        // remembered by the source, which Stop must clear.
        source.Pause();
        source.Stop();

        _host.Engine.Lifecycle.Place(obj, null);

        Assert.True(source.IsPlaying, "a stopped source stayed paused and held its start");
        Assert.Equal("Play(1, music, 1, False)", Calls);
    }

    [Fact]
    public void Stop_on_a_paused_source_lifts_the_voice_pause_so_the_next_sound_is_heard()
    {
        var source = MakeSource();
        source.Clip = _music;
        source.Play();
        source.Pause();

        source.Stop();
        source.PlayOneShot(_click);

        Assert.True(source.IsPlaying, "a one-shot after stopping a paused source is held by the old pause");
        // Stop on a paused source also sends Resume, because the voice itself is still paused and
        // would hold the one-shot. A source that was not paused gets Stop alone.
        Assert.Equal("Play(1, music, 1, False) Pause(1) Stop(1) Resume(1) PlayOneShot(1, click, 1, False)", Calls);
    }

    [Fact]
    public void Source_without_a_clip_does_nothing()
    {
        var source = MakeSource();

        source.Play();
        source.PlayOneShot(null);
        source.Pause();
        source.Stop();

        // With nothing to play, not even Pause or Stop may create a voice or reach the backend.
        Assert.Empty(_host.Backend.RecordingAudio.Calls);
        Assert.False(source.IsPlaying);
    }
}
