namespace LogicLands.Platform.Timing;

/// <summary>Game time: advanced once at the start of every frame by the host's step length.</summary>
public sealed class GameTime
{
    /// <summary>Seconds the current frame covers.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of game time since the engine started, at the start of this frame.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Number of the current frame; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>A frame longer than this is clamped, so a stall (a debugger, a dragged window) does not fast-forward the game.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    internal void Advance(float deltaSeconds)
    {
        DeltaTime = Math.Clamp(deltaSeconds, 0f, MaximumDeltaTime);
        TimeSinceStart += DeltaTime;
        FrameCount++;
    }
}
