/*
 * Computes path text without drawing anything; callers pass the result to SvgBuilder.Path with a
 * paint of their choice. Star, Gear and Gem list corner points and let Poly join them, while Heart
 * and Snowflake write their commands directly. Angles grow clockwise on screen because y points
 * down.
 */
using System.Globalization;
using System.Text;

namespace LogicLands.ContentBaker.Art;

/// <summary>Path outlines (the "d" text) of the recurring shapes: stars, gears, hearts, snowflakes, gems.</summary>
public static class Shapes
{
    private static string N(double v) => SvgBuilder.N(v);

    /// <param name="squeeze">horizontal scale about the centre (a star seen turning about its upright axis).</param>
    public static string Star(double cx, double cy, double outer, double inner, int points = 5, double turnDegrees = 0, double squeeze = 1)
    {
        var pts = new List<(double, double)>();
        for (int i = 0; i < points * 2; i++)
        {
            // Subtracting 90 degrees puts the first tip at the top. Five points give ten corners
            // 36 degrees apart, outer on even i and inner on odd.
            var a = (turnDegrees - 90 + i * 180.0 / points) * Math.PI / 180;
            var r = i % 2 == 0 ? outer : inner;
            // Only x is squeezed, so 0 flattens the star to an upright line.
            pts.Add((cx + squeeze * r * Math.Cos(a), cy + r * Math.Sin(a)));
        }
        return Poly(pts);
    }

    public static string Gear(double cx, double cy, double outer, double inner, int teeth)
    {
        var pts = new List<(double, double)>();
        for (int i = 0; i < teeth; i++)
        {
            var step = 2 * Math.PI / teeth;
            var a = i * step;
            // Fractions of one tooth step: rise, flat top, fall, then a valley until the next
            // tooth. With 10 teeth the step is 36 degrees, so the first top runs from 6.48 to 18
            // degrees.
            foreach (var (f, r) in new[] { (0.0, inner), (0.18, outer), (0.5, outer), (0.68, inner) })
                pts.Add((cx + r * Math.Cos(a + f * step), cy + r * Math.Sin(a + f * step)));
        }
        return Poly(pts);
    }

    /// <summary>
    /// Runs from the bottom tip up the left side, through the notch and down the right, spanning s
    /// to each side and 0.85s up and down.
    /// </summary>
    public static string Heart(double cx, double cy, double s) =>
        $"M{N(cx)} {N(cy + s * 0.85)} Q{N(cx - s)} {N(cy + s * 0.2)} {N(cx - s)} {N(cy - s * 0.25)} " +
        $"Q{N(cx - s)} {N(cy - s * 0.85)} {N(cx - s * 0.45)} {N(cy - s * 0.85)} Q{N(cx - s * 0.1)} {N(cy - s * 0.85)} {N(cx)} {N(cy - s * 0.45)} " +
        $"Q{N(cx + s * 0.1)} {N(cy - s * 0.85)} {N(cx + s * 0.45)} {N(cy - s * 0.85)} Q{N(cx + s)} {N(cy - s * 0.85)} {N(cx + s)} {N(cy - s * 0.25)} " +
        $"Q{N(cx + s)} {N(cy + s * 0.2)} {N(cx)} {N(cy + s * 0.85)} Z";

    /// <summary>A cut gem seen from the front: a flat top, a pointed bottom.</summary>
    public static string Gem(double cx, double cy, double s) =>
        Poly([(cx - s * 0.5, cy - s * 0.55), (cx + s * 0.5, cy - s * 0.55), (cx + s, cy - s * 0.1), (cx, cy + s * 0.8), (cx - s, cy - s * 0.1)]);

    /// <summary>Six arms with a pair of twigs each, as one stroke path.</summary>
    public static string Snowflake(double cx, double cy, double r)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < 6; i++)
        {
            // The first arm points straight up and the others follow at 60 degrees.
            var a = i * Math.PI / 3 - Math.PI / 2;
            double X(double d, double off) => cx + d * Math.Cos(a + off);
            double Y(double d, double off) => cy + d * Math.Sin(a + off);
            sb.Append(CultureInfo.InvariantCulture, $"M{N(cx)} {N(cy)} L{N(X(r, 0))} {N(Y(r, 0))} ");
            // Twigs leave the arm at 0.55r and end at 0.8r, turned 0.35 radians (about 20 degrees)
            // about the centre. These are open lines, so the path needs a stroke to show.
            sb.Append(CultureInfo.InvariantCulture, $"M{N(X(r * 0.55, 0))} {N(Y(r * 0.55, 0))} L{N(X(r * 0.8, 0.35))} {N(Y(r * 0.8, 0.35))} ");
            sb.Append(CultureInfo.InvariantCulture, $"M{N(X(r * 0.55, 0))} {N(Y(r * 0.55, 0))} L{N(X(r * 0.8, -0.35))} {N(Y(r * 0.8, -0.35))} ");
        }
        return sb.ToString().TrimEnd();
    }

    /// <summary>
    /// Joins the points in the given order and closes the shape; an empty sequence yields just "Z".
    /// </summary>
    public static string Poly(IEnumerable<(double X, double Y)> pts)
    {
        var sb = new StringBuilder();
        // The empty builder marks the first point, which gets the move command.
        foreach (var (x, y) in pts)
            sb.Append(sb.Length == 0 ? 'M' : 'L').Append(N(x)).Append(' ').Append(N(y)).Append(' ');
        return sb.Append('Z').ToString();
    }
}
