namespace LogicLands.ContentBaker.Atlas;

/// <summary>Where the packer put one sprite: its pixel rectangle inside the atlas (origin top-left).</summary>
public readonly record struct PackedRect(int X, int Y, int Width, int Height);
