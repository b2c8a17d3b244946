using LogicLands.ContentBaker.Art;

namespace LogicLands.ContentBaker.Backgrounds;

/// <summary>
/// The title screen picture: a sunny meadow, the cast waving, a wooden sign for the game's title
/// (the title text itself is drawn by the screen) and a big round play button as the start area.
/// </summary>
public static class StartScreenArt
{
    /// <summary>Where the screen draws the title, in picture space (x, y, width, height).</summary>
    public static readonly (double X, double Y, double W, double H) TitlePlate = (1030, 834, 2076, 306);

    /// <summary>The tappable start area, in picture space.</summary>
    public static readonly (double X, double Y, double W, double H) StartArea = (1619, 1189, 879, 844);

    public static string Draw(IconLibrary icons)
    {
        var b = new SvgBuilder(TiledBackground.PictureWidth, TiledBackground.PictureHeight);
        b.Rect(0, 0, 4096, 3072, 0, new Paint(b.Vertical(Rgb.Hex("#7CC8F2"), Rgb.Hex("#DDF3FF"))));
        b.Circle(3560, 520, 230, new Paint(b.Radial(Rgb.Hex("#FFF3B0"), Rgb.Hex("#FFD84A"))).WithStroke(Rgb.Hex("#F2A93B"), 18));
        Scenery.Cloud(b, 260, 330, 760);
        Scenery.Cloud(b, 2900, 860, 620);
        Scenery.Cloud(b, 1500, 240, 520);
        b.Path("M-40 1900 Q700 1500 1500 1800 Q2300 2050 3000 1700 Q3600 1450 4136 1750 L4136 3120 L-40 3120 Z", b.Soft(Rgb.Hex("#A4DB72"), 16));
        Scenery.Mountain(b, 3500, 1760, 900, 700, Palette.Stone, snowCap: true);
        Scenery.Pine(b, 520, 1760, 360, Rgb.Hex("#4FA36A"), snow: true);
        Scenery.Tree(b, 3050, 1800, 420);
        b.Path("M-40 2250 Q900 1950 1900 2250 Q2900 2500 4136 2150 L4136 3120 L-40 3120 Z", b.Soft(Palette.Grass, 16));
        Flowers(b);
        Characters.Place(b, Characters.Fox, 420, 1720, 5.6);
        Characters.Place(b, Characters.Penguin, 1060, 1990, 4.4);
        Characters.Place(b, Characters.Dragon, 3000, 1980, 4.4, mirror: true);
        Characters.Place(b, Characters.Robot, 3420, 1720, 5.6, mirror: true);
        Scenery.Lollipop(b, 2800, 2720, 420, Palette.Pink);
        Scenery.GemShape(b, 3950, 2600, 90, Rgb.Hex("#5EC8F2"));
        Scenery.Mushroom(b, 250, 2620, 260);
        TitleSign(b);
        PlayButton(b, icons);
        return b.ToString();
    }

    private static void Flowers(SvgBuilder b)
    {
        var spots = new[] { (300.0, 2500.0, 0), (1500, 2450, 1), (1850, 2800, 2), (2500, 2520, 4), (3700, 2850, 0), (900, 2900, 2), (3300, 2500, 1) };
        foreach (var (x, y, c) in spots)
        {
            b.Path($"M{x} {y} L{x} {y + 90}", Paint.Line(Palette.GrassDeep, 14));
            b.Path(Shapes.Star(x, y, 55, 30, 5), b.Soft(Palette.Festive[c], 9));
            b.Circle(x, y, 20, Paint.Solid(Palette.Cream));
        }
    }

    /// <summary>A wooden sign hanging from two ropes, dark enough that white title letters stand out.</summary>
    private static void TitleSign(SvgBuilder b)
    {
        var (x, y, w, h) = TitlePlate;
        var wood = Rgb.Hex("#9C5B2E");
        b.Path($"M{x + 260} {y + 20} L{x + 200} 0 M{x + w - 260} {y + 20} L{x + w - 200} 0", Paint.Line(Rgb.Hex("#7A5230"), 26));
        b.Rect(x - 30, y - 24, w + 60, h + 48, 90, b.Soft(wood, 22));
        b.Rect(x + 10, y + 14, w - 20, h - 28, 64, Paint.Line(wood.Lighter(0.25), 10));
        foreach (var px in new[] { x + 60, x + w - 60 })
            b.Circle(px, y + h / 2, 26, SvgBuilder.Flat(Palette.Gold, 8));
        b.Path(Shapes.Star(x - 10, y - 10, 90, 40, 5, -10), b.Soft(Palette.Festive[0], 12));
        b.Path(Shapes.Star(x + w + 10, y + h + 6, 80, 36, 5, 14), b.Soft(Palette.Festive[4], 12));
    }

    /// <summary>The start area: one big round play button on a soft glow, as large as the area allows.</summary>
    private static void PlayButton(SvgBuilder b, IconLibrary icons)
    {
        var (x, y, w, h) = StartArea;
        var cx = x + w / 2;
        var cy = y + h / 2;
        var r = Math.Min(w, h) / 2 * 0.86;
        b.Circle(cx, cy + 10, r * 1.12, Paint.Solid(Palette.White.WithAlpha(0.45)));
        var green = Palette.Festive[3];
        b.Circle(cx, cy + r * 0.08, r, SvgBuilder.Flat(green.Darker(0.35), 22));
        b.Circle(cx, cy - r * 0.02, r, b.Soft(green, 22));
        b.Ellipse(cx, cy - r * 0.5, r * 0.6, r * 0.28, Paint.Solid(Palette.White.WithAlpha(0.3)));
        icons.Draw(b, "play", cx + r * 0.08, cy, r * 1.3);
    }
}
