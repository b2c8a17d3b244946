using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Gui;

/// <summary>How wide a background's nine-slice borders are on screen.</summary>
internal static class NineSliceBorders
{
    /// <summary>
    /// The borders scale with the texture as it is fitted into the rectangle (the smaller of the two
    /// axis factors), so a skin drawn at twice its authored size keeps its proportions; they never
    /// grow so far that opposite borders overlap.
    /// </summary>
    public static Edges Target(Rect rect, Texture texture, RectOffset source)
    {
        if (texture.Width <= 0 || texture.Height <= 0)
            return default;
        int left = Math.Max(0, source.Left);
        int right = Math.Max(0, source.Right);
        int top = Math.Max(0, source.Top);
        int bottom = Math.Max(0, source.Bottom);

        float scale = MathF.Min(rect.Width / texture.Width, rect.Height / texture.Height);
        if (left + right > 0)
            scale = MathF.Min(scale, rect.Width / (left + right));
        if (top + bottom > 0)
            scale = MathF.Min(scale, rect.Height / (top + bottom));
        scale = MathF.Max(0f, scale);
        return new Edges(left * scale, right * scale, top * scale, bottom * scale);
    }
}
