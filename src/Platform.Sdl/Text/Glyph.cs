namespace LogicLands.Platform.Sdl.Text;

/// <summary>Where a rasterised glyph sits in its atlas page and how it is placed on the baseline.</summary>
/// <remarks>
/// A class, made once per glyph and size: the atlas's map of them then runs the runtime's
/// precompiled shared code instead of being compiled on the first text of every start.
/// </remarks>
internal sealed record Glyph(int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, float Advance);
