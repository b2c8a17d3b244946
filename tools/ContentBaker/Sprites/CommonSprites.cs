using LogicLands.ContentBaker.Art;
using LogicLands.ContentBaker.Atlas;

namespace LogicLands.ContentBaker.Sprites;

/// <summary>
/// The "common" collection: the answer highlight, the star flip-book and sparkle frames of the
/// victory effects, confetti pieces and cloud puffs. Drawn at 384 px per scene unit (sharp on a
/// 1080p window, where one unit is 540 px, once scaled down to effect sizes).
/// </summary>
public static class CommonSprites
{
    public const string Collection = "common";
    public const int PixelsPerUnit = 384;
    public const int StarFrames = 6;
    public const int SparkleFrames = 4;
    public const int CloudCount = 3;

    public static IReadOnlyList<SpriteSpec> All()
    {
        var list = new List<SpriteSpec> { Sprite("highlight", 1, 1, Highlight) };
        for (int i = 0; i < StarFrames; i++)
        {
            var frame = i;
            list.Add(Sprite($"star_{i}", 0.25, 0.25, () => StarFrame(frame)));
        }
        for (int i = 0; i < SparkleFrames; i++)
        {
            var frame = i;
            list.Add(Sprite($"sparkle_{i}", 0.2, 0.2, () => Sparkle(frame)));
        }
        for (int i = 0; i < Confetti.Length; i++)
        {
            var piece = i;
            list.Add(Sprite($"confetti_{i}", 0.1, 0.1, () => ConfettiPiece(piece)));
        }
        for (int i = 0; i < CloudCount; i++)
        {
            var puff = i;
            list.Add(Sprite($"cloud_{i}", 0.8, 0.4, () => CloudPuff(puff)));
        }
        return list;
    }

    private static SpriteSpec Sprite(string name, double w, double h, Func<string> draw) =>
        new(name, (int)Math.Round(w * PixelsPerUnit), (int)Math.Round(h * PixelsPerUnit), w, h, draw);

    /// <summary>A golden ring with a soft inner glow and four twinkles: it frames the answer without hiding it.</summary>
    private static string Highlight()
    {
        var b = new SvgBuilder(100, 100);
        b.Circle(50, 50, 44, new Paint(b.Radial(Palette.Gold.WithAlpha(0), Palette.Gold.WithAlpha(0.45), 0.5, 0.5, 0.5)));
        b.Circle(50, 50, 41, Paint.Line(Palette.Gold.Darker(0.42), 9));
        b.Circle(50, 50, 41, Paint.Line(Palette.Gold, 5.5));
        b.Circle(50, 50, 41, Paint.Line(Palette.White.WithAlpha(0.7), 1.6));
        foreach (var (x, y, s) in new[] { (14.0, 16.0, 8.0), (86.0, 20.0, 6.0), (84.0, 84.0, 8.0), (16.0, 82.0, 6.0) })
            b.Path(Shapes.Star(x, y, s, s * 0.32, 4), SvgBuilder.Flat(Palette.White, 1.2));
        return b.ToString();
    }

    /// <summary>Frame <paramref name="frame"/> of a star turning about its upright axis; the edge-on frames go darker.</summary>
    private static string StarFrame(int frame)
    {
        var b = new SvgBuilder(100, 100);
        var turn = Math.Cos(frame * Math.PI / StarFrames);
        var squeeze = Math.Max(0.14, Math.Abs(turn));
        var colour = Palette.Festive[0].Mix(Palette.Orange, (1 - squeeze) * 0.6);
        b.Path(Shapes.Star(50, 53, 44, 20, squeeze: squeeze), b.Soft(colour, 5));
        b.Path(Shapes.Star(50, 53, 20, 9, squeeze: squeeze), Paint.Solid(Palette.White.WithAlpha(0.35 * squeeze)));
        return b.ToString();
    }

    private static string Sparkle(int frame)
    {
        var b = new SvgBuilder(100, 100);
        var grow = new[] { 0.45, 0.8, 1.0, 0.7 }[frame];
        b.Path(Shapes.Star(50, 50, 46 * grow, 11 * grow, 4, frame * 10), Paint.Solid(Rgb.Hex("#FFF8C8")).WithStroke(Palette.Gold.Darker(0.2), 3));
        b.Circle(50, 50, 9 * grow, Paint.Solid(Palette.Gold.Lighter(0.4)));
        return b.ToString();
    }

    /// <summary>Each piece has its own shape as well as its own colour.</summary>
    private static readonly Action<SvgBuilder, Rgb>[] Confetti =
    [
        (b, c) => b.Rect(18, 18, 64, 64, 10, b.Soft(c, 7)),
        (b, c) => b.Circle(50, 50, 34, b.Soft(c, 7)),
        (b, c) => b.Path("M50 14 L86 80 L14 80 Z", b.Soft(c, 7)),
        (b, c) => b.Path(Shapes.Star(50, 54, 42, 18), b.Soft(c, 7)),
        (b, c) => b.Path("M10 62 Q30 22 50 50 Q70 78 90 38", Paint.Line(c.Darker(SvgBuilder.OutlineDarkening), 24)).Path("M10 62 Q30 22 50 50 Q70 78 90 38", Paint.Line(c, 13)),
        (b, c) => b.Path(Shapes.Heart(50, 52, 36), b.Soft(c, 7)),
    ];

    private static string ConfettiPiece(int piece)
    {
        var b = new SvgBuilder(100, 100);
        Confetti[piece](b, Palette.Festive[piece]);
        return b.ToString();
    }

    private static string CloudPuff(int puff)
    {
        var b = new SvgBuilder(200, 100);
        var shapes = new (double X, double Y, double R)[][]
        {
            [(50, 62, 30), (90, 44, 38), (136, 54, 32), (160, 70, 22), (100, 72, 26)],
            [(40, 68, 24), (76, 50, 32), (120, 40, 36), (158, 62, 28), (104, 72, 24)],
            [(46, 64, 28), (96, 54, 40), (150, 62, 30), (70, 76, 20), (126, 76, 20)],
        };
        Scenery.Blob(b, shapes[puff], Palette.White, 3.5, outlineColour: Rgb.Hex("#9CC2E0"));
        return b.ToString();
    }
}
