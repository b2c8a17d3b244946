namespace LogicLands.Platform.Mathematics;

/// <summary>Distances in from the four sides of a rectangle.</summary>
public readonly record struct Edges(float Left, float Right, float Top, float Bottom);
