/*
 * Draws props by appending shapes to the caller's SvgBuilder, where later shapes cover earlier
 * ones, so the order of calls inside a method is part of the picture. Coordinates are fractions of
 * the size arguments, which lets a prop scale as a whole. Methods that take baseY stand the prop
 * on that line and build upwards by subtracting, because y grows downwards in SVG. Cloud, Tree and
 * Cupcake get their rounded masses from Blob, and the gear and gem take their outlines from
 * Shapes. The builder is the only thing changed, including the gradient that each b.Soft call adds
 * to it.
 */
namespace LogicLands.ContentBaker.Art;

/// <summary>Props and landscape pieces shared by the backgrounds and the location pictures. Sizes are in the caller's units.</summary>
public static class Scenery
{
    private static string N(double v) => SvgBuilder.N(v);

    /// <summary>
    /// A blob of overlapping circles with one outer outline: every circle is stroked first and then
    /// filled again on top, which hides the inner seams.
    /// </summary>
    public static void Blob(SvgBuilder b, IReadOnlyList<(double X, double Y, double R)> circles, Rgb colour, double outline, bool gradient = true, Rgb? outlineColour = null)
    {
        // The colour should be opaque, since the second pass has to hide the dark discs beneath
        // it.
        var line = outlineColour ?? colour.Darker(SvgBuilder.OutlineDarkening);
        // A stroke is centred on the edge, so doubling the width leaves the full outline visible
        // outside the fill.
        foreach (var (x, y, r) in circles)
            b.Circle(x, y, r, Paint.Solid(line).WithStroke(line, outline * 2));
        // Needs at least one circle; Min and Max throw on an empty list.
        var top = circles.Min(c => c.Y - c.R);
        // The floor of 1 keeps the division below from hitting zero on a tiny blob. A single
        // circle of radius 10 has span 20 and its centre halfway down, so it is lightened by 0.15.
        var span = Math.Max(1, circles.Max(c => c.Y + c.R) - top);
        // Higher circles are lighter, which reads as one soft top light over the whole blob.
        foreach (var (x, y, r) in circles)
            b.Circle(x, y, r, Paint.Solid(gradient ? colour.Lighter(0.3 * (1 - (y - top) / span)) : colour));
    }

    public static void Cloud(SvgBuilder b, double x, double y, double w, Rgb? colour = null)
    {
        // Here (x, y) is the top left of a box w wide and half as high, not a base point. For w =
        // 200 the circles reach from x + 14 to x + 190 and from y - 3 to y + 100, before the
        // outline. The outline colour is fixed because darkened white would turn grey.
        var h = w * 0.5;
        Blob(b,
        [
            (x + w * 0.25, y + h * 0.62, h * 0.36), (x + w * 0.45, y + h * 0.42, h * 0.45),
            (x + w * 0.68, y + h * 0.5, h * 0.4), (x + w * 0.8, y + h * 0.68, h * 0.3), (x + w * 0.5, y + h * 0.7, h * 0.3),
        ], colour ?? Palette.White, w * 0.018, outlineColour: Rgb.Hex("#7FA9CC"));
    }

    public static void Tree(SvgBuilder b, double x, double baseY, double s, Rgb? leaves = null)
    {
        var l = leaves ?? Palette.Leaf;
        // The trunk comes first and ends at 0.6s, inside the crown, which hangs down to 0.4s. The
        // crown's top is at 1.43s, so s is not the full height.
        b.Path($"M{N(x - s * 0.12)} {N(baseY)} L{N(x - s * 0.08)} {N(baseY - s * 0.6)} L{N(x + s * 0.08)} {N(baseY - s * 0.6)} L{N(x + s * 0.12)} {N(baseY)} Z",
            b.Soft(Palette.Bark, s * 0.035));
        Blob(b,
        [
            (x, baseY - s * 1.05, s * 0.38), (x - s * 0.3, baseY - s * 0.75, s * 0.3), (x + s * 0.3, baseY - s * 0.75, s * 0.3),
            (x, baseY - s * 0.7, s * 0.3),
        ], l, s * 0.03);
        b.Circle(x - s * 0.12, baseY - s * 1.18, s * 0.09, Paint.Solid(Palette.White.WithAlpha(0.25)));
    }

    public static void Pine(SvgBuilder b, double x, double baseY, double s, Rgb colour, bool snow = false)
    {
        // The trunk reaches 0.25s up, behind the lowest tier, whose corners hang at 0.1s.
        b.Rect(x - s * 0.07, baseY - s * 0.25, s * 0.14, s * 0.25, s * 0.03, b.Soft(Palette.Bark, s * 0.03));
        // Tiers run from bottom to top, so each overlaps the tip of the one below. Their corners
        // sit at 0.1s, 0.42s and 0.74s above the base, with half widths of 0.42s, 0.33s and 0.24s;
        // the last tip ends at 1.31s.
        for (int i = 0; i < 3; i++)
        {
            var top = baseY - s * (0.55 + i * 0.32);
            var half = s * (0.42 - i * 0.09);
            var bottom = top + s * 0.45;
            b.Path($"M{N(x)} {N(top - s * 0.12)} Q{N(x + half * 0.3)} {N(top)} {N(x + half)} {N(bottom)} Q{N(x)} {N(bottom + s * 0.06)} {N(x - half)} {N(bottom)} Q{N(x - half * 0.3)} {N(top)} {N(x)} {N(top - s * 0.12)} Z",
                b.Soft(colour, s * 0.03));
            if (snow)
                b.Path($"M{N(x)} {N(top - s * 0.1)} Q{N(x + half * 0.25)} {N(top)} {N(x + half * 0.45)} {N(top + s * 0.14)} Q{N(x)} {N(top + s * 0.08)} {N(x - half * 0.45)} {N(top + s * 0.14)} Q{N(x - half * 0.25)} {N(top)} {N(x)} {N(top - s * 0.1)} Z",
                    Paint.Solid(Palette.Snow));
        }
    }

    public static void Mushroom(SvgBuilder b, double x, double baseY, double s)
    {
        // The stem ends at 0.5s, slightly above the cap's lower edge at 0.45s, so the cap drawn
        // next hides the join.
        b.Path($"M{N(x - s * 0.18)} {N(baseY)} Q{N(x - s * 0.2)} {N(baseY - s * 0.4)} {N(x - s * 0.12)} {N(baseY - s * 0.5)} L{N(x + s * 0.12)} {N(baseY - s * 0.5)} Q{N(x + s * 0.2)} {N(baseY - s * 0.4)} {N(x + s * 0.18)} {N(baseY)} Z",
            b.Soft(Palette.Cream, s * 0.04));
        b.Path($"M{N(x - s * 0.5)} {N(baseY - s * 0.45)} Q{N(x - s * 0.5)} {N(baseY - s * 0.95)} {N(x)} {N(baseY - s * 0.95)} Q{N(x + s * 0.5)} {N(baseY - s * 0.95)} {N(x + s * 0.5)} {N(baseY - s * 0.45)} Z",
            b.Soft(Palette.Red, s * 0.04));
        // Spot offsets and radii are fractions of s from the base point, with negative dy upwards.
        foreach (var (dx, dy, r) in new[] { (-0.25, -0.62, 0.08), (0.05, -0.8, 0.07), (0.28, -0.6, 0.07) })
            b.Circle(x + dx * s, baseY + dy * s, r * s, Paint.Solid(Palette.White));
    }

    public static void Igloo(SvgBuilder b, double x, double baseY, double s)
    {
        // s is half the width here; the dome is 2s wide and 1.05s high.
        b.Path($"M{N(x - s)} {N(baseY)} Q{N(x - s)} {N(baseY - s * 1.05)} {N(x)} {N(baseY - s * 1.05)} Q{N(x + s)} {N(baseY - s * 1.05)} {N(x + s)} {N(baseY)} Z",
            b.Soft(Palette.Snow, s * 0.05));
        // Each line of the snow blocks lies at height f * s, and the root shortens it to stay just
        // inside the dome: at 0.7 it ends 0.78s from the middle, where the dome is about 0.82s
        // wide.
        foreach (var f in new[] { 0.35, 0.7 })
            b.Path($"M{N(x - s * Math.Sqrt(1 - f * f * 0.8))} {N(baseY - s * f)} L{N(x + s * Math.Sqrt(1 - f * f * 0.8))} {N(baseY - s * f)}", Paint.Line(Palette.Ice.Darker(0.2), s * 0.035));
        // The entrance arch lies right of centre and covers the block lines. The dark opening that
        // follows is inset by 0.15s on both sides, which leaves the arch as a frame.
        b.Path($"M{N(x + s * 0.2)} {N(baseY)} Q{N(x + s * 0.2)} {N(baseY - s * 0.55)} {N(x + s * 0.55)} {N(baseY - s * 0.55)} Q{N(x + s * 0.9)} {N(baseY - s * 0.55)} {N(x + s * 0.9)} {N(baseY)} Z",
            b.Soft(Palette.Ice, s * 0.05));
        b.Path($"M{N(x + s * 0.35)} {N(baseY)} Q{N(x + s * 0.35)} {N(baseY - s * 0.38)} {N(x + s * 0.55)} {N(baseY - s * 0.38)} Q{N(x + s * 0.75)} {N(baseY - s * 0.38)} {N(x + s * 0.75)} {N(baseY)} Z",
            Paint.Solid(Palette.Navy));
    }

    public static void Lollipop(SvgBuilder b, double x, double baseY, double s, Rgb colour)
    {
        // The stick stops at 0.9s, hidden behind the candy, whose lower edge is at 0.68s.
        b.Rect(x - s * 0.04, baseY - s * 0.9, s * 0.08, s * 0.9, s * 0.04, b.Soft(Palette.Cream, s * 0.025));
        b.Circle(x, baseY - s, s * 0.32, b.Soft(colour, s * 0.04));
        // Two relative half circles form the swirl: each chord is twice its radius (0.4s for 0.2s,
        // then 0.24s for 0.12s). Change a radius and its chord together.
        b.Path($"M{N(x)} {N(baseY - s)} m{N(-s * 0.2)} 0 a{N(s * 0.2)} {N(s * 0.2)} 0 1 1 {N(s * 0.4)} 0 a{N(s * 0.12)} {N(s * 0.12)} 0 1 1 {N(-s * 0.24)} 0",
            Paint.Line(Palette.White.WithAlpha(0.85), s * 0.06));
    }

    public static void Cupcake(SvgBuilder b, double x, double baseY, double s, Rgb icing)
    {
        b.Path($"M{N(x - s * 0.4)} {N(baseY - s * 0.5)} L{N(x + s * 0.4)} {N(baseY - s * 0.5)} L{N(x + s * 0.3)} {N(baseY)} L{N(x - s * 0.3)} {N(baseY)} Z", b.Soft(Palette.Gold, s * 0.04));
        // The folds lean in with the cup: the outer ones go from 0.24s to 0.18s off centre, the
        // same 4 to 3 ratio as its sides.
        foreach (var f in new[] { -0.15, 0.0, 0.15 })
            b.Path($"M{N(x + f * s * 1.6)} {N(baseY - s * 0.48)} L{N(x + f * s * 1.2)} {N(baseY - s * 0.02)}", Paint.Line(Palette.Gold.Darker(0.3), s * 0.03));
        // Reaches down to 0.4s and so covers the cup's rim at 0.5s; the cherry is then painted
        // over the top.
        Blob(b, [(x - s * 0.25, baseY - s * 0.6, s * 0.2), (x + s * 0.25, baseY - s * 0.6, s * 0.2), (x, baseY - s * 0.75, s * 0.26)], icing, s * 0.03);
        b.Circle(x, baseY - s * 1.02, s * 0.1, b.Soft(Palette.Red, s * 0.03));
    }

    public static void GearShape(SvgBuilder b, double cx, double cy, double r, Rgb colour)
    {
        b.Path(Shapes.Gear(cx, cy, r, r * 0.78, 10), b.Soft(colour, r * 0.08));
        // The hub is a darker disc painted on the gear, not a hole, so the background doesn't show
        // through.
        b.Circle(cx, cy, r * 0.3, SvgBuilder.Flat(colour.Darker(0.25), r * 0.06));
    }

    public static void GemShape(SvgBuilder b, double cx, double cy, double s, Rgb colour)
    {
        b.Path(Shapes.Gem(cx, cy, s), b.Soft(colour, s * 0.1));
        // The facet lines end on the corners that Shapes.Gem computes, so its factors 0.5, 0.55,
        // 0.1 and 0.8 must be changed in both places.
        b.Path($"M{N(cx - s * 0.5)} {N(cy - s * 0.55)} L{N(cx - s * 0.3)} {N(cy - s * 0.1)} L{N(cx)} {N(cy + s * 0.8)} M{N(cx + s * 0.5)} {N(cy - s * 0.55)} L{N(cx + s * 0.3)} {N(cy - s * 0.1)} L{N(cx)} {N(cy + s * 0.8)} M{N(cx - s)} {N(cy - s * 0.1)} L{N(cx + s)} {N(cy - s * 0.1)}",
            Paint.Line(colour.Darker(0.3).WithAlpha(0.7), s * 0.05));
        b.Path($"M{N(cx - s * 0.42)} {N(cy - s * 0.45)} L{N(cx - s * 0.1)} {N(cy - s * 0.45)} L{N(cx - s * 0.25)} {N(cy - s * 0.15)} Z", Paint.Solid(Palette.White.WithAlpha(0.6)));
    }

    public static void Rock(SvgBuilder b, double cx, double baseY, double s, Rgb colour)
    {
        // s is half the base width. The upper points are partly curve controls, so the rock rises
        // to only about 0.89s.
        b.Path($"M{N(cx - s)} {N(baseY)} Q{N(cx - s * 1.05)} {N(baseY - s * 0.6)} {N(cx - s * 0.4)} {N(baseY - s * 0.8)} Q{N(cx + s * 0.2)} {N(baseY - s * 1.05)} {N(cx + s * 0.75)} {N(baseY - s * 0.6)} Q{N(cx + s * 1.05)} {N(baseY - s * 0.3)} {N(cx + s)} {N(baseY)} Z",
            b.Soft(colour, s * 0.06));
    }

    public static void Mountain(SvgBuilder b, double cx, double baseY, double w, double h, Rgb colour, bool snowCap)
    {
        b.Path($"M{N(cx - w / 2)} {N(baseY)} L{N(cx - w * 0.08)} {N(baseY - h)} Q{N(cx)} {N(baseY - h * 1.06)} {N(cx + w * 0.08)} {N(baseY - h)} L{N(cx + w / 2)} {N(baseY)} Z",
            b.Soft(colour, w * 0.02));
        // The cap repeats the summit curve of the body, so both must change together. Its lower
        // corners, 0.2w out at 0.7h, lie just inside the slope, which is about 0.206w out there.
        if (snowCap)
            b.Path($"M{N(cx - w * 0.08)} {N(baseY - h)} Q{N(cx)} {N(baseY - h * 1.06)} {N(cx + w * 0.08)} {N(baseY - h)} L{N(cx + w * 0.2)} {N(baseY - h * 0.7)} L{N(cx + w * 0.08)} {N(baseY - h * 0.76)} L{N(cx)} {N(baseY - h * 0.68)} L{N(cx - w * 0.1)} {N(baseY - h * 0.76)} L{N(cx - w * 0.2)} {N(baseY - h * 0.7)} Z",
                Paint.Solid(Palette.Snow));
    }

    /// <summary>A round castle tower with a pointed roof and a little flag.</summary>
    public static void Tower(SvgBuilder b, double cx, double baseY, double w, double h, Rgb wall, Rgb roof, bool stripes = false)
    {
        var line = w * 0.07;
        b.Rect(cx - w / 2, baseY - h, w, h, w * 0.08, b.Soft(wall, line));
        if (stripes)
            for (var y = baseY - h + w * 0.3; y < baseY - w * 0.1; y += w * 0.45)
                b.Rect(cx - w / 2 + line / 2, y, w - line, w * 0.16, 0, Paint.Solid(Palette.White.WithAlpha(0.55)));
        // Painted after the stripes so that the window covers them; the corner radius is half its
        // width, which rounds both ends.
        b.Rect(cx - w * 0.16, baseY - h + w * 0.35, w * 0.32, w * 0.42, w * 0.16, SvgBuilder.Flat(Palette.Navy, line * 0.7));
        // The roof starts slightly below the wall top to cover that edge. Roof and flagpole add
        // 1.55w above h, which the caller has to leave room for.
        var roofBase = baseY - h + w * 0.05;
        b.Path($"M{N(cx - w * 0.65)} {N(roofBase)} Q{N(cx - w * 0.15)} {N(roofBase - w * 0.5)} {N(cx)} {N(roofBase - w * 1.2)} Q{N(cx + w * 0.15)} {N(roofBase - w * 0.5)} {N(cx + w * 0.65)} {N(roofBase)} Z",
            b.Soft(roof, line));
        b.Path($"M{N(cx)} {N(roofBase - w * 1.2)} L{N(cx)} {N(roofBase - w * 1.6)}", Paint.Line(Palette.Ink, line * 0.6));
        b.Path($"M{N(cx)} {N(roofBase - w * 1.6)} L{N(cx + w * 0.4)} {N(roofBase - w * 1.48)} L{N(cx)} {N(roofBase - w * 1.36)} Z", SvgBuilder.Flat(Palette.Gold, line * 0.5));
    }
}
