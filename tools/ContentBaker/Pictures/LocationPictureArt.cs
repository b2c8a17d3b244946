/*
 * Builds five scenes as vector markup, each in its own parameterless method that returns the text
 * of a fresh SvgBuilder. A scene starts with Sky, which creates the builder and fills the square,
 * and then adds shapes from far to near, because whatever is drawn later covers what is already
 * there. Moving a call up or down therefore changes what hides what. The methods share no changing
 * state, and All hands them out as delegates, so a scene is drawn only when its entry is invoked.
 */
using LogicLands.ContentBaker.Art;

namespace LogicLands.ContentBaker.Pictures;

/// <summary>
/// The five pictures a child uncovers tile by tile. Each is square, 1024 units on a side, with its
/// main figure across the middle column and something to see in every one of the nine tiles.
/// </summary>
public static class LocationPictureArt
{
    /// <summary>
    /// Sets the canvas, the sky and the size PictureStatusStep asks for. Most coordinates below are
    /// plain numbers laid out for 1024, so a new value here would not rescale the scenes.
    /// </summary>
    public const int Side = 1024;

    /// <summary>
    /// The position is the picture's number: PictureStatusStep bakes entry i as picture_i, so
    /// FoxFamily becomes picture_0. Reordering the entries gives locations other pictures.
    /// </summary>
    public static readonly Func<string>[] All = [FoxFamily, Penguins, CandyCastle, Robot, Dragon];

    /// <summary>
    /// Has to come first in a scene, since its rectangle covers the full square and would hide
    /// earlier shapes.
    /// </summary>
    private static SvgBuilder Sky(Rgb top, Rgb bottom)
    {
        var b = new SvgBuilder(Side, Side);
        b.Rect(0, 0, Side, Side, 0, new Paint(b.Vertical(top, bottom)));
        return b;
    }

    /// <summary>
    /// A wavy horizon around y, filled down to the bottom. A quadratic curve only goes halfway to
    /// its control point, so with y = 560 the left hill crests near 530 and the right half dips to
    /// about 585. The sides and bottom run 20 units past the square, which keeps those edges out of
    /// view.
    /// </summary>
    private static void Ground(SvgBuilder b, double y, Rgb colour) =>
        b.Path($"M-20 {y} Q256 {y - 60} 512 {y} Q768 {y + 60} 1044 {y - 20} L1044 1044 L-20 1044 Z", b.Soft(colour, 8));

    public static string FoxFamily()
    {
        var b = Sky(Rgb.Hex("#8ED3F5"), Rgb.Hex("#E3F6FF"));
        b.Circle(860, 150, 80, new Paint(b.Radial(Rgb.Hex("#FFF3B0"), Rgb.Hex("#FFD84A"))).WithStroke(Rgb.Hex("#F2A93B"), 8));
        Scenery.Cloud(b, 300, 70, 280);
        Ground(b, 560, Rgb.Hex("#8FCB5C"));
        Scenery.Pine(b, 420, 560, 200, Rgb.Hex("#4C9A5A"));
        Scenery.Pine(b, 620, 560, 170, Rgb.Hex("#3E8F4F"));
        Scenery.Tree(b, 120, 700, 420);
        Scenery.Tree(b, 930, 720, 400, Rgb.Hex("#58A83C"));
        // The nearer meadow paints over everything so far that reaches below its curve, so the
        // foxes and mushrooms have to follow it.
        Ground(b, 760, Palette.Grass);
        Characters.Place(b, Characters.Fox, 350, 330, 3.2);
        Characters.Place(b, Characters.Fox, 130, 640, 1.9, mirror: true);
        Characters.Place(b, Characters.Fox, 720, 660, 1.8);
        Scenery.Mushroom(b, 90, 990, 110);
        Scenery.Mushroom(b, 960, 980, 90);
        // The third value is an index into Palette.Festive. The decimals in the first entry make
        // the whole array use doubles for x and y.
        foreach (var (x, y, c) in new[] { (300.0, 960.0, 0), (520, 990, 4), (680, 960, 2) })
        {
            b.Path(Shapes.Star(x, y, 22, 12), b.Soft(Palette.Festive[c], 4));
            b.Circle(x, y, 7, Paint.Solid(Palette.Cream));
        }
        return b.ToString();
    }

    public static string Penguins()
    {
        var b = Sky(Rgb.Hex("#9ED8F7"), Rgb.Hex("#EAF8FF"));
        Scenery.Mountain(b, 200, 520, 520, 360, Palette.Ice, snowCap: true);
        Scenery.Mountain(b, 760, 520, 640, 420, Rgb.Hex("#A6D6F0"), snowCap: true);
        Scenery.Cloud(b, 420, 60, 260);
        // The snow line is at 520 on both sides and rises to 495 in the middle, covering whatever
        // the mountains have below it.
        b.Path("M-20 520 Q512 470 1044 520 L1044 1044 L-20 1044 Z", b.Soft(Palette.Snow, 8));
        b.Ellipse(512, 800, 470, 170, b.Soft(Palette.Ice, 8));
        // Three separate strokes in one path: each M lifts the pen and starts a new one.
        b.Path("M200 780 L420 760 M560 850 L800 820 M300 880 L460 870", Paint.Line(Palette.White.WithAlpha(0.9), 10));
        Scenery.Igloo(b, 840, 560, 150);
        Characters.Place(b, Characters.Penguin, 60, 330, 2.4);
        Characters.Place(b, Characters.Penguin, 360, 610, 2.6, turnDegrees: -72);
        Characters.Place(b, Characters.Penguin, 760, 560, 1.9, mirror: true);
        foreach (var (x, y) in new[] { (120.0, 120.0), (900, 300), (600, 200), (300, 260), (940, 940), (90, 940) })
            b.Path(Shapes.Snowflake(x, y, 26), Paint.Line(Palette.White, 7));
        return b.ToString();
    }

    public static string CandyCastle()
    {
        var b = Sky(Rgb.Hex("#F3B8F0"), Rgb.Hex("#FFE6F2"));
        Scenery.Cloud(b, 60, 80, 260, Rgb.Hex("#FFF0F8"));
        Scenery.Cloud(b, 700, 130, 240, Rgb.Hex("#FFF0F8"));
        Ground(b, 700, Palette.Mint);
        // The castle is laid out as offsets from this centre line, so left and right parts mirror
        // each other.
        var cx = 512.0;
        Scenery.Tower(b, cx - 290, 760, 150, 380, Rgb.Hex("#FFE0EC"), Palette.Purple, stripes: true);
        Scenery.Tower(b, cx + 290, 760, 150, 380, Rgb.Hex("#FFE0EC"), Palette.Purple, stripes: true);
        b.Rect(cx - 250, 440, 500, 320, 30, b.Soft(Rgb.Hex("#FFD2E4"), 10));
        // Battlements 60 wide at steps of 100, leaving gaps of 40. They run from cx - 230 to cx +
        // 230, 20 inside the wall at each end, and reach 20 below its top at 440 so that no sky
        // shows between.
        foreach (var x in new[] { cx - 230, cx - 130, cx - 30, cx + 70, cx + 170 })
            b.Rect(x, 400, 60, 60, 12, b.Soft(Rgb.Hex("#FFD2E4"), 8));
        // The arch springs from y = 640 and peaks at 600, halfway to its control point at 560.
        b.Path($"M{cx - 80} 760 L{cx - 80} 640 Q{cx} 560 {cx + 80} 640 L{cx + 80} 760 Z", SvgBuilder.Flat(Palette.Navy, 10));
        Scenery.Tower(b, cx, 440, 190, 200, Rgb.Hex("#FFF0F6"), Palette.Pink, stripes: true);
        foreach (var (x, y, c) in new[] { (cx - 170, 520.0, 2), (cx + 170, 520, 0), (cx - 170, 640, 3), (cx + 170, 640, 4) })
            b.Circle(x, y, 26, b.Soft(Palette.Festive[c], 6));
        Scenery.Lollipop(b, 90, 960, 300, Palette.Festive[2]);
        Scenery.Lollipop(b, 940, 960, 280, Palette.Festive[0]);
        Scenery.Cupcake(b, 300, 990, 160, Palette.Pink);
        Scenery.Cupcake(b, 720, 990, 150, Palette.Mint.Darker(0.1));
        // The path's top edge matches the foot of the gate, cx - 80 to cx + 80 at y = 760, and
        // widens to 280 at the bottom. Move the two together.
        b.Path($"M{cx - 80} 760 Q{cx - 60} 900 {cx - 140} 1044 L{cx + 140} 1044 Q{cx + 60} 900 {cx + 80} 760 Z", b.Soft(Palette.Cream, 8));
        return b.ToString();
    }

    public static string Robot()
    {
        var b = Sky(Rgb.Hex("#C9D6E4"), Rgb.Hex("#E8EEF5"));
        // Four wall panels, at x = 0, 256, 512 and 768. The margin of 6 on either side leaves 12
        // between neighbours.
        for (var x = 0.0; x < Side; x += 256)
            b.Rect(x + 6, 6, 244, 600, 16, Paint.Solid(Rgb.Hex("#B6C6D8")).WithStroke(Rgb.Hex("#9AAEC4"), 6));
        Scenery.GearShape(b, 150, 170, 110, Palette.Gold);
        Scenery.GearShape(b, 290, 300, 70, Palette.SkyDeep);
        Scenery.GearShape(b, 880, 180, 100, Palette.Red);
        b.Rect(700, 330, 280, 26, 8, b.Soft(Palette.Bark, 6));
        // The blocks stand on the shelf: 270 + 60 is its top edge, 330.
        foreach (var (x, c) in new[] { (730.0, 0), (800, 2), (870, 3) })
            b.Rect(x, 270, 50, 60, 8, b.Soft(Palette.Festive[c], 6));
        b.Path("M512 0 L512 80", Paint.Line(Palette.Ink, 8));
        b.Path("M450 120 Q512 60 574 120 Z", b.Soft(Palette.Gold, 8));
        // Starts at 600 while the wall panels end at 606, so the overlap closes the seam. It must
        // come before the table and the robot, which stand in front of it.
        b.Rect(-20, 600, 1064, 460, 0, b.Soft(Rgb.Hex("#8C9BB0"), 8));
        b.Rect(40, 700, 300, 40, 12, b.Soft(Palette.Bark, 8));
        b.Rect(70, 740, 24, 200, 6, b.Soft(Palette.Bark.Darker(0.2), 6));
        b.Rect(286, 740, 24, 200, 6, b.Soft(Palette.Bark.Darker(0.2), 6));
        b.Path("M90 690 L150 620 L170 640 L110 700 Z", b.Soft(Palette.Red, 6));
        Scenery.GearShape(b, 250, 660, 40, Palette.Steel);
        Characters.Place(b, Characters.Robot, 330, 320, 3.6);
        Scenery.GearShape(b, 860, 880, 90, Palette.Gold);
        Scenery.GearShape(b, 740, 960, 56, Palette.Festive[3]);
        foreach (var (x, y) in new[] { (100.0, 980.0), (180, 1000), (960, 720) })
            b.Circle(x, y, 16, SvgBuilder.Flat(Palette.Steel, 5));
        return b.ToString();
    }

    public static string Dragon()
    {
        var b = Sky(Rgb.Hex("#7C6BD6"), Rgb.Hex("#F4B8A0"));
        // Stars go in before the mountains, so a peak can cover them.
        foreach (var (x, y) in new[] { (100.0, 90.0), (300, 180), (880, 110), (640, 60), (960, 300) })
            b.Path(Shapes.Star(x, y, 18, 8), Paint.Solid(Palette.Cream));
        Scenery.Mountain(b, 230, 620, 560, 440, Palette.Stone, snowCap: true);
        Scenery.Mountain(b, 820, 620, 600, 500, Palette.Stone.Darker(0.1), snowCap: true);
        Scenery.Tower(b, 820, 190, 80, 130, Rgb.Hex("#D8CFC4"), Palette.Red);
        Ground(b, 640, Rgb.Hex("#C9A878"));
        Scenery.Rock(b, 120, 800, 140, Palette.Stone.Darker(0.1));
        Scenery.Rock(b, 920, 820, 150, Palette.Stone.Darker(0.15));
        Characters.Place(b, Characters.Dragon, 340, 290, 3.4);
        // S is the size and C an index into Palette.Festive, which needs at least six entries for
        // the 5 used here. The smaller gems higher up come last and lie over the front row where
        // they touch.
        var gems = new (double X, double Y, double S, int C)[]
        {
            (250, 920, 60, 4), (380, 960, 56, 2), (520, 980, 64, 5), (660, 960, 58, 3), (790, 930, 60, 0),
            (320, 870, 44, 1), (600, 900, 46, 4), (460, 900, 40, 0), (720, 880, 42, 2),
        };
        foreach (var (x, y, s, c) in gems)
            Scenery.GemShape(b, x, y, s, Palette.Festive[c]);
        return b.ToString();
    }
}
