using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Animation;

/// <summary>
/// Plays one named clip at a time on game time. A clip ends by itself after its duration unless it
/// loops; disabling the player stops it. Other components read <see cref="IsPlaying()"/> and
/// <see cref="ClipTime"/> to drive what they show.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private AnimationClip? _current;
    private double _startedAt;

    /// <summary>The clips this player knows, by name.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>A clip played whenever the player is enabled; empty for none.</summary>
    public string DefaultClip { get; set; } = "";

    /// <summary>The clip that plays now, or null.</summary>
    public AnimationClip? Current => IsPlaying() ? _current : null;

    /// <summary>Seconds since the current clip started (wrapped for a looping clip); 0 when nothing plays.</summary>
    public float ClipTime
    {
        get
        {
            if (!IsPlaying())
                return 0f;
            float elapsed = (float)(Engine.Time.TimeSinceStart - _startedAt);
            return _current!.Loop && _current.Duration > 0 ? elapsed % _current.Duration : elapsed;
        }
    }

    /// <summary>Starts the clip called <paramref name="name"/> from its beginning; false (and a warning) if there is none.</summary>
    public bool Play(string name)
    {
        var clip = Clips.Find(c => c.Name == name);
        if (clip is null)
        {
            Engine.Log.Warning($"AnimationPlayer on {SceneObject.Name} has no clip '{name}'");
            return false;
        }
        _current = clip;
        _startedAt = Engine.Time.TimeSinceStart;
        return true;
    }

    /// <summary>Ends the current clip at once.</summary>
    public void Stop() => _current = null;

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlaying()
    {
        if (_current is null)
            return false;
        if (_current.Loop || Engine.Time.TimeSinceStart - _startedAt < _current.Duration)
            return true;
        _current = null;
        return false;
    }

    /// <summary>Whether the clip called <paramref name="name"/> is playing.</summary>
    public bool IsPlaying(string name) => IsPlaying() && _current!.Name == name;

    protected override void OnEnable()
    {
        if (DefaultClip.Length > 0)
            Play(DefaultClip);
    }

    protected override void OnDisable() => Stop();
}
