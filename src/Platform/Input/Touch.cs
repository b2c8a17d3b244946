using System.Numerics;

namespace LogicLands.Platform.Input;

/// <summary>One finger in this frame's touch list; positions in screen pixels, origin bottom-left.</summary>
public readonly record struct Touch(long FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
