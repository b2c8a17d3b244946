namespace LogicLands.Platform.Sdl.Text;

/// <summary>Where a rasterised glyph sits in its atlas page and how it is placed on the baseline.</summary>
internal readonly record struct Glyph(int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, float Advance);
