using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Rendering;

/// <summary>
/// A sprite that shows only part of itself: <see cref="ClipRect"/> is normalised 0..1 with the
/// origin bottom-left, and both the atlas rectangle and the drawn quad (and so the bounds) shrink to it.
/// </summary>
public sealed class ClippedSprite : Sprite
{
    public Rect ClipRect { get; set; } = new(0f, 0f, 1f, 1f);

    private protected override Rect ShownFraction
    {
        get
        {
            // Clamped to the sprite; a rectangle outside it shows nothing rather than atlas neighbours.
            float x0 = Math.Clamp(ClipRect.X, 0f, 1f);
            float y0 = Math.Clamp(ClipRect.Y, 0f, 1f);
            float x1 = Math.Clamp(ClipRect.XMax, x0, 1f);
            float y1 = Math.Clamp(ClipRect.YMax, y0, 1f);
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }
}
