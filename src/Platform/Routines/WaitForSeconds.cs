namespace LogicLands.Platform.Routines;

/// <summary>Yielded by a routine to resume after this many seconds of game time.</summary>
/// <remarks>Immutable, so a routine may keep one instance and yield it again without allocating.</remarks>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
