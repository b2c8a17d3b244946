/*
 * Builds the map picture as one SVG string in the 4096 x 3072 picture space, which TiledBackground
 * then renders and cuts. One SvgBuilder is handed from method to method, and each shape covers
 * those added before it, so the order of calls is the depth order: sea, waves, island, meadow,
 * lands, clouds. A land method lays its ground first, then its scenery, then its signpost. The
 * index given to Ground picks the land's rectangle in MapLayout.Locations and the one given to
 * Sign picks its emblem, so both must be the same number.
 */
using LogicLands.ContentBaker.Art;

namespace LogicLands.ContentBaker.Backgrounds;

/// <summary>The world map: an island in a calm sea with the five lands painted at their places.</summary>
public static class WorldMapArt
{
    public static string Draw()
    {
        var b = new SvgBuilder(TiledBackground.PictureWidth, TiledBackground.PictureHeight);
        b.Rect(0, 0, 4096, 3072, 0, new Paint(b.Vertical(Rgb.Hex("#6CC4EE"), Rgb.Hex("#3F9AD8"))));
        Waves(b);
        const string island = "M300 1100 Q500 560 1300 600 Q2100 520 2900 640 Q3800 620 3980 1200 Q4120 1800 3800 2300 Q3500 2720 2600 2660 Q1800 2760 1000 2640 Q250 2560 160 1900 Q80 1450 300 1100 Z";
        // The same outline in sand colour, moved 40 units down before the green one goes on top,
        // leaves a strip of beach along the southern shore. Begin and End must stay paired, or the
        // shift would reach later shapes.
        b.Begin("translate(0 40)").Path(island, b.Soft(Rgb.Hex("#F2D68A"), 24)).End();
        b.Path(island, b.Soft(Rgb.Hex("#A8DC78"), 20));
        Meadow(b);
        Wood(b);
        Ice(b);
        Candy(b);
        Metal(b);
        Stone(b);
        Scenery.Cloud(b, 120, 140, 520);
        Scenery.Cloud(b, 3400, 180, 460);
        Scenery.Cloud(b, 3300, 2760, 420);
        return b.ToString();
    }

    private static void Waves(SvgBuilder b)
    {
        // Stroke only, at half opacity. The picture is rendered at half size, so a width of 14
        // comes out as about 7 pixels.
        var wave = new Paint("none", Palette.White.Svg, 14, 0.5);
        // Each wave is three relative curves of 80 units, 240 in all, bending up, down and up by
        // 15. Those starting at x 80 and 3850 run under the island, which is drawn later and hides
        // their inner part.
        foreach (var (x, y) in new[] { (200.0, 500.0), (3600, 500), (300, 2750), (1500, 2900), (2400, 2880), (3850, 1600), (80, 1500), (2000, 380) })
            b.Path($"M{x} {y} q40 -30 80 0 q40 30 80 0 q40 -30 80 0", wave);
    }

    private static void Meadow(SvgBuilder b)
    {
        // The third value is an index into Palette.Festive. These flowers and trees go down before
        // the lands, so a land's ground covers whatever it overlaps.
        foreach (var (x, y, c) in new[] { (1600.0, 2450.0, 0), (1750, 1950, 4), (400, 1300, 2), (2700, 1750, 1), (3750, 2000, 0), (1300, 2550, 2) })
        {
            b.Path(Shapes.Star(x, y, 36, 20), b.Soft(Palette.Festive[c], 7));
            b.Circle(x, y, 12, Paint.Solid(Palette.Cream));
        }
        foreach (var (x, y) in new[] { (1700.0, 2250.0), (2300, 2500), (600, 1150), (3700, 2300) })
            Scenery.Tree(b, x, y, 170);
    }

    private static void Ground(SvgBuilder b, int location, Rgb colour)
    {
        var (x, y, w, h) = MapLayout.Locations[location];
        // The ellipse is slightly wider than the location, 1.04 of its width, and sits low: from
        // 0.20 to 1.04 of its height. Scenery can so rise above the ground while standing on it.
        b.Ellipse(x + w / 2, y + h * 0.62, w * 0.52, h * 0.42, b.Soft(colour, 16));
    }

    /// <summary>A small signpost with the location's emblem, so each land is told by a shape too.</summary>
    private static void Sign(SvgBuilder b, int location, double x, double baseY)
    {
        // x is the middle of the post and baseY its foot. The disc reaches down to 122 above the
        // foot and the post up to 150, so they overlap by 28 and show no gap.
        b.Rect(x - 9, baseY - 150, 18, 150, 6, b.Soft(Palette.Bark, 7));
        b.Circle(x, baseY - 190, 68, b.Soft(Palette.Cream, 10));
        Emblems.Draw(b, location, x, baseY - 190, 48);
    }

    private static void Wood(SvgBuilder b)
    {
        Ground(b, 0, Rgb.Hex("#6DBB4C"));
        Scenery.Tree(b, 450, 2140, 330);
        Scenery.Tree(b, 820, 2080, 300, Rgb.Hex("#58A83C"));
        Scenery.Pine(b, 640, 1990, 300, Rgb.Hex("#3E8F4F"));
        Scenery.Tree(b, 640, 2330, 260, Rgb.Hex("#4C9E3E"));
        Scenery.Mushroom(b, 380, 2330, 120);
        Scenery.Mushroom(b, 900, 2310, 90);
        // A lying log: the corner radius is half the height, which rounds the ends, and the paler
        // ellipse is centred on the right end at 720 + 170 = 890 as the cut face.
        b.Rect(720, 2230, 170, 60, 30, b.Soft(Palette.Bark, 10));
        b.Ellipse(890, 2260, 28, 30, SvgBuilder.Flat(Rgb.Hex("#E0B07A"), 8));
        Sign(b, 0, 320, 2000);
    }

    private static void Ice(SvgBuilder b)
    {
        Ground(b, 1, Palette.Snow);
        Scenery.Pine(b, 920, 1230, 230, Rgb.Hex("#4E9A7A"), snow: true);
        Scenery.Pine(b, 1380, 1200, 200, Rgb.Hex("#4E9A7A"), snow: true);
        Scenery.Igloo(b, 1120, 1330, 170);
        // Placed after the igloo so that the penguin stands in front where they overlap.
        Characters.Place(b, Characters.Penguin, 1250, 1190, 1.2);
        Sign(b, 1, 960, 1420);
    }

    private static void Candy(SvgBuilder b)
    {
        Ground(b, 2, Rgb.Hex("#FFB8D6"));
        // The castle is symmetrical about this x: side towers at 3270 and 3730, wall from 3300 to
        // 3700. Changing it moves the castle alone; the sweets and the signpost have fixed places.
        var cx = 3500.0;
        Scenery.Tower(b, cx - 230, 1470, 130, 260, Rgb.Hex("#FFE0EC"), Palette.Purple, stripes: true);
        Scenery.Tower(b, cx + 230, 1470, 130, 260, Rgb.Hex("#FFE0EC"), Palette.Purple, stripes: true);
        b.Rect(cx - 200, 1250, 400, 220, 30, b.Soft(Rgb.Hex("#FFD2E4"), 12));
        b.Path($"M{cx - 60} 1470 L{cx - 60} 1380 Q{cx} 1320 {cx + 60} 1380 L{cx + 60} 1470 Z", SvgBuilder.Flat(Palette.Navy, 10));
        Scenery.Tower(b, cx, 1300, 170, 260, Rgb.Hex("#FFF0F6"), Palette.Pink, stripes: true);
        Scenery.Lollipop(b, 3140, 1560, 220, Palette.Festive[2]);
        Scenery.Lollipop(b, 3860, 1560, 200, Palette.Festive[0]);
        Scenery.Cupcake(b, 3330, 1620, 130, Palette.Mint);
        Scenery.Cupcake(b, 3700, 1630, 120, Palette.Pink);
        Sign(b, 2, 3930, 1470);
    }

    private static void Metal(SvgBuilder b)
    {
        Ground(b, 3, Rgb.Hex("#B9C4D2"));
        b.Rect(2800, 2040, 520, 260, 24, b.Soft(Rgb.Hex("#D9E1EA"), 12));
        // The roof overhangs the wall by 20 on both sides and reaches 10 below its top edge, so no
        // gap shows between them.
        b.Path("M2780 2050 L3060 1900 L3340 2050 Z", b.Soft(Palette.Red, 12));
        b.Rect(3190, 1880, 60, 120, 10, b.Soft(Palette.Steel.Darker(0.2), 10));
        b.Circle(3220, 1840, 34, Paint.Solid(Palette.White.WithAlpha(0.8)));
        b.Circle(3260, 1790, 26, Paint.Solid(Palette.White.WithAlpha(0.6)));
        b.Rect(2990, 2170, 140, 130, 16, SvgBuilder.Flat(Palette.Navy, 10));
        Scenery.GearShape(b, 2880, 2150, 70, Palette.Gold);
        Scenery.GearShape(b, 2640, 2250, 110, Palette.Steel);
        Scenery.GearShape(b, 2760, 2350, 70, Palette.SkyDeep);
        Characters.Place(b, Characters.Robot, 3330, 2170, 1.15);
        Sign(b, 3, 2560, 2100);
    }

    private static void Stone(SvgBuilder b)
    {
        Ground(b, 4, Rgb.Hex("#CDB48E"));
        Scenery.Mountain(b, 2060, 1600, 420, 470, Palette.Stone.Darker(0.1), snowCap: false);
        Scenery.Mountain(b, 2330, 1620, 440, 520, Palette.Stone.Darker(0.05), snowCap: false);
        // Drawn after the two darker mountains so that it stands in front of them.
        Scenery.Mountain(b, 2194, 1660, 560, 720, Palette.Stone, snowCap: true);
        Scenery.Tower(b, 2194, 1170, 80, 130, Rgb.Hex("#D8CFC4"), Palette.Red);
        Scenery.GemShape(b, 2010, 1650, 50, Rgb.Hex("#E8506A"));
        Scenery.GemShape(b, 2110, 1680, 40, Palette.Festive[2]);
        Scenery.GemShape(b, 2390, 1660, 46, Palette.Festive[3]);
        Scenery.Rock(b, 2290, 1690, 60, Palette.Stone.Darker(0.15));
        Sign(b, 4, 2440, 1440);
    }
}
