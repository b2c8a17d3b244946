/*
 * Draws a face centred between the eyes from three shapes per side and an optional mouth, with
 * each measure derived from the eye distance.
 */
namespace LogicLands.ContentBaker.Art;

/// <summary>The one friendly face every character wears: round eyes with a glint, a small smile, rosy cheeks.</summary>
public static class Faces
{
    /// <param name="size">the distance between the eyes' centres.</param>
    public static void Draw(SvgBuilder b, double cx, double cy, double size, FaceMouth mouth = FaceMouth.Smile, Rgb? eyeColour = null)
    {
        var eye = size * 0.2;
        foreach (var side in new[] { -1, 1 })
        {
            var ex = cx + side * size / 2;
            // The cheek is pushed outwards by side and painted before the eye, so the eye stays on
            // top where they meet.
            b.Ellipse(ex + side * size * 0.12, cy + size * 0.4, eye * 1.05, eye * 0.62, Paint.Solid(Palette.Pink.WithAlpha(0.65)));
            b.Ellipse(ex, cy, eye * 0.8, eye, Paint.Solid(eyeColour ?? Palette.Ink));
            // The offset ignores side, so both glints sit at the upper left as if lit by one lamp.
            b.Circle(ex - eye * 0.28, cy - eye * 0.38, eye * 0.32, Paint.Solid(Palette.White));
        }
        var w = size * 0.3;
        var y = cy + size * 0.42;
        // None matches no case and leaves the mouth out.
        switch (mouth)
        {
            case FaceMouth.Open:
                b.Path($"M{N(cx - w)} {N(y)} Q{N(cx)} {N(y + w * 1.6)} {N(cx + w)} {N(y)} Z",
                    Paint.Solid(Rgb.Hex("#C8444F")).WithStroke(Palette.Ink, size * 0.07));
                break;
            case FaceMouth.Smile:
                // The curve dips half as far as its control point: size 100 gives w = 30 and a
                // smile 15 deep.
                b.Path($"M{N(cx - w)} {N(y)} Q{N(cx)} {N(y + w)} {N(cx + w)} {N(y)}", Paint.Line(eyeColour ?? Palette.Ink, size * 0.08));
                break;
        }
    }

    private static string N(double v) => SvgBuilder.N(v);
}
