/*
 * Draws four cartoon characters as SVG shapes through an SvgBuilder. Place opens a transformed
 * group, lets one of the drawing methods add its shapes in box coordinates, and closes the group
 * again. SVG paints later shapes over earlier ones, so the order of calls in each method decides
 * what covers what: tails, wings and feet come first, then the body, the head and the face. Moving
 * a line can therefore hide a part or expose an edge that was meant to be covered.
 */
namespace LogicLands.ContentBaker.Art;

/// <summary>
/// The cast: fox, penguin, little dragon and robot. Each is drawn in a 100 x 170 box (feet at the
/// bottom) and placed by a transform, so the plot characters and the location pictures share one look.
/// </summary>
public static class Characters
{
    public const double BoxWidth = 100;
    public const double BoxHeight = 170;
    /// <summary>
    /// Outline width in box units, so the scale given to Place thickens or thins the outlines along
    /// with the figure.
    /// </summary>
    private const double Line = 3.4;

    public delegate void Drawer(SvgBuilder b);

    public static readonly Drawer[] All = [Fox, Penguin, Dragon, Robot];

    /// <summary>Draws <paramref name="who"/> with its box's top-left at (x, y), scaled by <paramref name="scale"/>.</summary>
    public static void Place(SvgBuilder b, Drawer who, double x, double y, double scale, bool mirror = false, double turnDegrees = 0)
    {
        // Scaling x by -1 flips the figure out of its box to the left, and the shift by 100 brings
        // it back: x = 20 becomes -20 and then 80.
        var flip = mirror ? $" translate({BoxWidth} 0) scale(-1 1)" : "";
        // Turns about the middle of the box, (50, 85). SVG applies the rightmost transform first,
        // so the turn happens before the flip, and a mirrored figure leans the opposite way for
        // the same angle.
        var turn = turnDegrees != 0 ? $" rotate({SvgBuilder.N(turnDegrees)} {BoxWidth / 2} {BoxHeight / 2})" : "";
        b.Begin($"translate({SvgBuilder.N(x)} {SvgBuilder.N(y)}) scale({SvgBuilder.N(scale)}){flip}{turn}");
        who(b);
        // Closes the group opened above; without it, whatever is drawn next would inherit this
        // transform.
        b.End();
    }

    public static void Fox(SvgBuilder b)
    {
        var fur = Palette.Orange;
        // The tail comes first so that the body covers its base. The next path repeats its outer
        // curve to lay a white tip over the end.
        b.Path("M70 140 Q104 136 96 96 Q92 74 80 80 Q86 104 64 124 Z", b.Soft(fur, Line));
        b.Path("M96 96 Q92 74 80 80 Q84 92 82 100 Q90 104 96 96 Z", SvgBuilder.Flat(Palette.White, Line));
        foreach (var x in new[] { 36.0, 64.0 })
            b.Ellipse(x, 160, 11, 8, SvgBuilder.Flat(Rgb.Hex("#6B3A22"), Line));
        b.Ellipse(50, 120, 28, 34, b.Soft(fur, Line));
        b.Ellipse(50, 128, 17, 23, SvgBuilder.Flat(Palette.Cream, Line));
        b.Ellipse(24, 118, 8, 14, b.Soft(fur, Line));
        b.Ellipse(76, 118, 8, 14, b.Soft(fur, Line));
        // The two ears mirror each other about x = 50, so 20 on the left pairs with 80 on the
        // right; change both together. The head drawn later hides their lower edges.
        b.Path("M20 52 Q14 14 26 8 Q40 18 46 38 Z", b.Soft(fur, Line));
        b.Path("M80 52 Q86 14 74 8 Q60 18 54 38 Z", b.Soft(fur, Line));
        b.Path("M25 40 Q22 20 27 15 Q35 22 38 34 Z", Paint.Solid(Rgb.Hex("#6B3A22")));
        b.Path("M75 40 Q78 20 73 15 Q65 22 62 34 Z", Paint.Solid(Rgb.Hex("#6B3A22")));
        b.Ellipse(50, 60, 35, 29, b.Soft(fur, Line));
        b.Path("M18 66 Q30 60 50 70 Q70 60 82 66 Q74 88 50 89 Q26 88 18 66 Z", SvgBuilder.Flat(Palette.Cream, Line));
        Faces.Draw(b, 50, 56, 28);
        // The nose follows the face so that it lies on top of it.
        b.Ellipse(50, 66, 5, 3.6, Paint.Solid(Palette.Ink));
    }

    public static void Penguin(SvgBuilder b)
    {
        var coat = Palette.Navy;
        foreach (var x in new[] { 34.0, 66.0 })
            b.Ellipse(x, 162, 14, 7, SvgBuilder.Flat(Palette.Orange, Line));
        // The wings precede the body, whose outline then covers their inner edges and makes them
        // look attached.
        b.Path("M16 96 Q2 118 8 134 Q18 128 22 112 Z", b.Soft(coat, Line));
        b.Path("M84 96 Q98 118 92 134 Q82 128 78 112 Z", b.Soft(coat, Line));
        b.Ellipse(50, 100, 36, 60, b.Soft(coat, Line));
        b.Path("M50 56 Q60 42 72 52 Q80 62 76 100 Q74 146 50 150 Q26 146 24 100 Q20 62 28 52 Q40 42 50 56 Z",
            SvgBuilder.Flat(Palette.White, Line));
        // No mouth is requested because the beak in the next path takes its place.
        Faces.Draw(b, 50, 70, 26, FaceMouth.None);
        b.Path("M42 80 Q50 76 58 80 L50 92 Z", SvgBuilder.Flat(Palette.Orange, Line * 0.8));
        // The scarf is drawn after body and beak so that it wraps over them. The narrow piece
        // below is its hanging end, and the half-clear stripes go on last.
        b.Rect(18, 96, 64, 12, 6, b.Soft(Palette.Red, Line));
        b.Rect(60, 100, 12, 28, 5, b.Soft(Palette.Red, Line));
        foreach (var x in new[] { 30.0, 44.0 })
            b.Rect(x, 97.5, 5, 9, 2, Paint.Solid(Palette.White.WithAlpha(0.7)));
    }

    public static void Dragon(SvgBuilder b)
    {
        var skin = Rgb.Hex("#5CC36A");
        var wing = Palette.Purple;
        // Wings and tail lie behind the dragon, so they are drawn before the belly and limbs.
        b.Path("M26 96 Q0 70 6 52 Q16 64 20 60 Q18 76 30 84 Z", b.Soft(wing, Line));
        b.Path("M74 96 Q100 70 94 52 Q84 64 80 60 Q82 76 70 84 Z", b.Soft(wing, Line));
        b.Path("M66 146 Q96 150 94 124 L100 118 L88 116 Q86 134 64 130 Z", b.Soft(skin, Line));
        foreach (var x in new[] { 36.0, 64.0 })
            b.Ellipse(x, 160, 12, 8, b.Soft(skin.Darker(0.15), Line));
        b.Ellipse(50, 122, 28, 33, b.Soft(skin, Line));
        b.Ellipse(50, 128, 17, 24, SvgBuilder.Flat(Rgb.Hex("#F4E38A"), Line));
        // Three curves, each sagging towards a control point 4 units lower. The values are whole
        // numbers, so the plain interpolation writes no decimal separator that could vary with the
        // culture.
        foreach (var y in new[] { 118.0, 128.0, 138.0 })
            b.Path($"M38 {y} Q50 {y + 4} 62 {y}", Paint.Line(Rgb.Hex("#C9B04E"), 2.4));
        b.Ellipse(24, 118, 8, 13, b.Soft(skin, Line));
        b.Ellipse(76, 118, 8, 13, b.Soft(skin, Line));
        b.Path("M30 40 Q24 18 32 12 Q38 24 42 34 Z", SvgBuilder.Flat(Palette.Cream, Line));
        b.Path("M70 40 Q76 18 68 12 Q62 24 58 34 Z", SvgBuilder.Flat(Palette.Cream, Line));
        b.Ellipse(50, 62, 34, 30, b.Soft(skin, Line));
        // The lighter snout needs the head beneath it, and the nostrils and mouth that follow need
        // the snout.
        b.Ellipse(50, 76, 22, 14, b.Soft(skin.Lighter(0.2), Line));
        b.Circle(43, 73, 2.4, Paint.Solid(Palette.Ink));
        b.Circle(57, 73, 2.4, Paint.Solid(Palette.Ink));
        b.Path("M40 80 Q50 88 60 80", Paint.Line(Palette.Ink, 2.6));
        // The mouth was already drawn on the snout, so the shared face adds none.
        Faces.Draw(b, 50, 54, 28, FaceMouth.None);
    }

    public static void Robot(SvgBuilder b)
    {
        var metal = Palette.Steel;
        var accent = Palette.SkyDeep;
        b.Path("M50 12 L50 28", Paint.Line(metal.Darker(0.42), Line * 1.6));
        b.Circle(50, 10, 7, b.Soft(Palette.Red, Line));
        // Each pass draws a leg and then a foot 4 units wider on both sides: the legs span 34 to
        // 44 and 56 to 66, the feet 30 to 48 and 52 to 70, which is symmetric about x = 50.
        foreach (var x in new[] { 34.0, 56.0 })
        {
            b.Rect(x, 140, 10, 18, 3, b.Soft(metal.Darker(0.15), Line));
            b.Rect(x - 4, 154, 18, 10, 5, b.Soft(accent, Line));
        }
        b.Rect(10, 100, 14, 34, 7, b.Soft(metal, Line));
        b.Rect(76, 100, 14, 34, 7, b.Soft(metal, Line));
        b.Circle(17, 138, 7, b.Soft(accent, Line));
        b.Circle(83, 138, 7, b.Soft(accent, Line));
        b.Rect(22, 92, 56, 52, 12, b.Soft(metal, Line));
        b.Rect(34, 104, 32, 22, 6, b.Soft(accent, Line * 0.8));
        // The heart lies on the chest panel, so it has to follow the panel.
        b.Path("M50 122 Q38 114 42 108 Q46 104 50 109 Q54 104 58 108 Q62 114 50 122 Z", Paint.Solid(Palette.Pink));
        b.Rect(6, 48, 10, 22, 4, b.Soft(accent, Line));
        b.Rect(84, 48, 10, 22, 4, b.Soft(accent, Line));
        b.Rect(14, 28, 72, 62, 16, b.Soft(metal, Line));
        b.Rect(22, 38, 56, 42, 10, SvgBuilder.Flat(Rgb.Hex("#27406B"), Line * 0.8));
        // The face sits on the dark screen drawn just before, so it is given a light colour of its
        // own.
        Faces.Draw(b, 50, 54, 24, FaceMouth.Smile, Rgb.Hex("#8EF0FF"));
        // Rivets, each 6 units in from the edges of the head, which spans 14 to 86 across and 28
        // to 90 down. If the head changes size, these points must move with it.
        foreach (var (x, y) in new[] { (20.0, 34.0), (80.0, 34.0), (20.0, 84.0), (80.0, 84.0) })
            b.Circle(x, y, 2.2, Paint.Solid(metal.Darker(0.4)));
    }
}
