using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Audio;

/// <summary>
/// Plays sound clips on one voice of the engine's audio output: a current clip (that may loop)
/// plus any number of one-shots over it. Whether it plays is tracked from game time and clip
/// lengths, so it answers the same with or without a sound device. Deactivating its object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private bool _hasVoice;
    private float _volume = 1f;
    private bool _mute;
    private bool _paused;
    private bool _clipPlaying;
    private SoundClip? _playingClip;
    private bool _playingLoops;
    // Seconds of the current clip and of the longest one-shot left when last measured at _measuredAt.
    private double _clipPlayed;
    private double _oneShotsLeft;
    private double _measuredAt;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts the clip when the source becomes enabled (scene data decides).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Volume of the voice, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_hasVoice)
                Engine.Audio.SetVolume(_voice, _volume);
        }
    }

    /// <summary>A muted source goes on playing silently, so unmuting continues where it is.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (_hasVoice)
                Engine.Audio.SetMuted(_voice, value);
        }
    }

    /// <summary>True while the current clip or a one-shot is still sounding; a paused source is not playing.</summary>
    public bool IsPlaying
    {
        get
        {
            Measure();
            return !_paused && (CurrentClipSounds || _oneShotsLeft > 0);
        }
    }

    /// <summary>True while paused with something left to resume.</summary>
    public bool IsPaused
    {
        get
        {
            Measure();
            return _paused && (CurrentClipSounds || _oneShotsLeft > 0);
        }
    }

    private bool CurrentClipSounds => _clipPlaying && _playingClip is not null && (_playingLoops || _clipPlayed < _playingClip.LengthSeconds);

    /// <summary>
    /// Starts <see cref="Clip"/> from the beginning; a paused source with the same clip resumes instead,
    /// so music held by a pause carries on where it was.
    /// </summary>
    public void Play()
    {
        if (Clip is null)
            return;
        Measure();
        if (_paused && _playingClip == Clip && CurrentClipSounds)
        {
            UnPause();
            return;
        }
        _paused = false;
        StartClip(Clip);
    }

    /// <summary>
    /// Plays a clip once over whatever the source already plays, at <paramref name="volumeScale"/>
    /// times its volume; on a paused source it waits for the resume like the rest.
    /// </summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
            return;
        bool newVoice = !_hasVoice;
        int voice = Voice();
        // A pause taken before the source had a voice holds this one-shot too.
        if (newVoice && _paused)
            Engine.Audio.Pause(voice);
        Measure();
        _oneShotsLeft = Math.Max(_oneShotsLeft, clip.LengthSeconds);
        Engine.Audio.PlayOneShot(voice, clip, volumeScale);
    }

    /// <summary>
    /// Holds what plays. A pause taken before anything played holds the clip the source starts by
    /// itself when enabled, so a creation hook can keep music from starting.
    /// </summary>
    public void Pause()
    {
        if (_paused)
            return;
        Measure();
        _paused = true;
        if (_hasVoice)
            Engine.Audio.Pause(_voice);
    }

    public void UnPause()
    {
        if (!_paused)
            return;
        Measure();
        _paused = false;
        if (_hasVoice)
            Engine.Audio.Resume(_voice);
    }

    /// <summary>Stops the current clip and every one-shot, and ends a pause.</summary>
    public void Stop()
    {
        bool wasPaused = _paused;
        _paused = false;
        _clipPlaying = false;
        _oneShotsLeft = 0;
        if (!_hasVoice)
            return;
        Engine.Audio.Stop(_voice);
        // The emptied voice is resumed so that whatever plays on it next is heard.
        if (wasPaused)
            Engine.Audio.Resume(_voice);
    }

    protected override void OnEnable()
    {
        if (!PlayOnAwake || Clip is null)
            return;
        if (_paused)
            StartClip(Clip);
        else
            Play();
    }

    protected override void OnDisable()
    {
        if (IsPlaying || _paused)
            Stop();
    }

    private void StartClip(SoundClip clip)
    {
        int voice = Voice();
        Measure();
        _clipPlaying = true;
        _playingClip = clip;
        _playingLoops = Loop;
        _clipPlayed = 0;
        var output = Engine.Audio;
        output.Play(voice, clip, Loop);
        // Starting a clip lifts the voice's pause, so a held start is paused again at once.
        if (_paused)
            output.Pause(voice);
    }

    protected override void OnDestroy()
    {
        if (!_hasVoice)
            return;
        Engine.Audio.ReleaseVoice(_voice);
        _hasVoice = false;
    }

    private int Voice()
    {
        if (_hasVoice)
            return _voice;
        var output = Engine.Audio;
        _voice = output.CreateVoice();
        _hasVoice = true;
        // A new voice plays at full volume, unmuted: only differences need telling.
        if (_volume != 1f)
            output.SetVolume(_voice, _volume);
        if (_mute)
            output.SetMuted(_voice, true);
        _measuredAt = Engine.Time.TimeSinceStart;
        return _voice;
    }

    /// <summary>Advances the tracked play positions to the current game time; nothing advances while paused.</summary>
    private void Measure()
    {
        double now = Engine.Time.TimeSinceStart;
        double elapsed = now - _measuredAt;
        _measuredAt = now;
        if (_paused || elapsed <= 0)
            return;
        _clipPlayed += elapsed;
        _oneShotsLeft = Math.Max(0, _oneShotsLeft - elapsed);
    }
}
