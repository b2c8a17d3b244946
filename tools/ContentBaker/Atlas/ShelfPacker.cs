namespace LogicLands.ContentBaker.Atlas;

/// <summary>
/// A deterministic shelf packer: the tallest rectangles go first, left to right on shelves, with
/// transparent padding around each so that filtering never bleeds a neighbour in. It tries each
/// power-of-two width and keeps the smallest atlas; the final sides are rounded up to a multiple of 4.
/// </summary>
public static class ShelfPacker
{
    public const int Padding = 2;
    public const int MaxSide = 2048;

    public static (PackedRect[] Rects, int Width, int Height) Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        if (sizes.Any(s => s.Width + 2 * Padding > MaxSide || s.Height + 2 * Padding > MaxSide))
            throw new ArgumentException($"A sprite is larger than the largest atlas side of {MaxSide} px.", nameof(sizes));
        (PackedRect[] Rects, int Width, int Height)? best = null;
        for (int width = 64; width <= MaxSide; width *= 2)
        {
            var attempt = TryPack(sizes, width);
            if (attempt is null)
                continue;
            var (rects, usedWidth, usedHeight) = attempt.Value;
            if (usedHeight > MaxSide)
                continue;
            if (best is null || (long)usedWidth * usedHeight < (long)best.Value.Width * best.Value.Height)
                best = (rects, usedWidth, usedHeight);
        }
        return best ?? throw new ArgumentException($"The sprites do not fit into {MaxSide} x {MaxSide} px.", nameof(sizes));
    }

    private static (PackedRect[], int, int)? TryPack(IReadOnlyList<(int Width, int Height)> sizes, int width)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        var rects = new PackedRect[sizes.Count];
        int x = 0, y = 0, shelf = 0, usedWidth = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            var cellW = w + 2 * Padding;
            if (cellW > width)
                return null;
            if (x + cellW > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            rects[i] = new PackedRect(x + Padding, y + Padding, w, h);
            x += cellW;
            shelf = Math.Max(shelf, h + 2 * Padding);
            usedWidth = Math.Max(usedWidth, x);
        }
        return (rects, RoundUp4(usedWidth), RoundUp4(y + shelf));
    }

    private static int RoundUp4(int v) => (v + 3) / 4 * 4;
}
