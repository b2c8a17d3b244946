namespace LogicLands.Platform.Sdl.Input;

/// <summary>How window points become drawable pixels, and the drawable size that normalised finger positions span.</summary>
internal readonly record struct PointerScale(float PointsToPixelsX, float PointsToPixelsY, int Width, int Height);
