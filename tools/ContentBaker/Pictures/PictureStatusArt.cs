using LogicLands.ContentBaker.Art;

namespace LogicLands.ContentBaker.Pictures;

/// <summary>The covers of unsolved tiles (one per location) and the frame drawn over a solved tile.</summary>
public static class PictureStatusArt
{
    public const int TileSide = 256;

    /// <summary>A tile of the location's colour, its emblem big in the middle and small in the corners.</summary>
    public static string Cover(int location)
    {
        var b = new SvgBuilder(TileSide, TileSide);
        var colour = Palette.Locations[location];
        b.Rect(6, 6, 244, 244, 34, b.Soft(colour, 8));
        b.Rect(20, 20, 216, 216, 24, Paint.Line(colour.Lighter(0.35), 5));
        foreach (var (x, y) in new[] { (52.0, 52.0), (204.0, 52.0), (52.0, 204.0), (204.0, 204.0) })
            b.Begin(opacity: 0.55).Circle(x, y, 22, Paint.Solid(Palette.White.WithAlpha(0.5))).End();
        foreach (var (x, y) in new[] { (52.0, 52.0), (204.0, 52.0), (52.0, 204.0), (204.0, 204.0) })
            Emblems.Draw(b, location, x, y, 16);
        b.Circle(128, 128, 62, b.Soft(Palette.Cream, 8));
        Emblems.Draw(b, location, 128, 128, 42);
        return b.ToString();
    }

    /// <summary>A golden rounded frame; the square corners outside the rounding are filled, so the tile reads as a framed card.</summary>
    public static string Frame()
    {
        var b = new SvgBuilder(TileSide, TileSide);
        var gold = Palette.Gold;
        const string ring = "M0 0 L256 0 L256 256 L0 256 Z M40 14 L216 14 Q242 14 242 40 L242 216 Q242 242 216 242 L40 242 Q14 242 14 216 L14 40 Q14 14 40 14 Z";
        b.Raw($"<path d=\"{ring}\" fill-rule=\"evenodd\" fill=\"{Palette.Cream.Svg}\"/>");
        b.Rect(9, 9, 238, 238, 30, Paint.Line(gold.Darker(SvgBuilder.OutlineDarkening), 10));
        b.Rect(9, 9, 238, 238, 30, Paint.Line(gold, 5));
        return b.ToString();
    }
}
