namespace LogicLands.Platform.Animation;

/// <summary>A named clip of an <see cref="AnimationPlayer"/>: how long it runs and whether it repeats.</summary>
[Serializable]
public sealed class AnimationClip
{
    public string Name = "";

    /// <summary>Length in seconds of game time.</summary>
    public float Duration;

    /// <summary>A looping clip plays until another clip starts or the player stops.</summary>
    public bool Loop;
}
