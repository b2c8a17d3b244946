using LogicLands.ContentBaker.Art;

namespace LogicLands.ContentBaker.Backgrounds;

/// <summary>What the world map draws over its picture: the opened paths, the arrow at the next land and the corner picture.</summary>
public static class MapOverlayArt
{
    /// <summary>Path i in the space of its own rectangle: a sandy road with a white dashed middle line and a dotted edge.</summary>
    public static string Path(int i)
    {
        var (x, y, w, h) = MapLayout.Paths[i];
        var (from, via, to) = MapLayout.Roads[i];
        var b = new SvgBuilder(w, h);
        var cx = 2 * via.X - (from.X + to.X) / 2;
        var cy = 2 * via.Y - (from.Y + to.Y) / 2;
        string N(double v) => SvgBuilder.N(v);
        var d = $"M{N(from.X - x)} {N(from.Y - y)} Q{N(cx - x)} {N(cy - y)} {N(to.X - x)} {N(to.Y - y)}";
        var sand = Rgb.Hex("#F6C86A");
        b.Path(d, Paint.Line(sand.Darker(SvgBuilder.OutlineDarkening), 92));
        b.Path(d, Paint.Line(sand, 70));
        b.Raw($"<path d=\"{d}\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"14\" stroke-linecap=\"round\" stroke-dasharray=\"30 46\"/>");
        b.Circle(from.X - x, from.Y - y, 40, SvgBuilder.Flat(Palette.Gold, 10));
        b.Path(Shapes.Star(to.X - x, to.Y - y, 52, 24), b.Soft(Palette.Gold, 10));
        return b.ToString();
    }

    /// <summary>A chunky arrow in the 700 x 379 box, pointing at the location, with its emblem on the tail.</summary>
    public static string Arrow(int location)
    {
        var b = new SvgBuilder(700, 379);
        var left = MapLayout.ArrowPointsLeft(location);
        if (!left)
            b.Begin("translate(700 0) scale(-1 1)");
        var colour = Palette.Orange;
        const string shape = "M30 190 L250 30 Q275 14 275 44 L275 120 L620 120 Q660 120 660 160 L660 220 Q660 260 620 260 L275 260 L275 336 Q275 366 250 350 Z";
        b.Begin("translate(0 14)").Path(shape, Paint.Solid(colour.Darker(0.45).WithAlpha(0.5))).End();
        b.Path(shape, b.Soft(colour, 18));
        b.Path("M300 150 L600 150", Paint.Line(Palette.White.WithAlpha(0.45), 16));
        b.Circle(520, 190, 86, b.Soft(Palette.Cream, 12));
        if (!left)
            b.End();
        // The emblem is drawn unmirrored, so a leaf or a sweet never shows back to front.
        Emblems.Draw(b, location, left ? 520 : 180, 190, 58);
        return b.ToString();
    }

    /// <summary>The corner picture: fox and penguin waving from the bottom-right corner.</summary>
    public static string Kids()
    {
        var b = new SvgBuilder(80.55 * 3, 92.34 * 3);
        Characters.Place(b, Characters.Penguin, 118, 76, 1.15);
        Characters.Place(b, Characters.Fox, 10, 52, 1.3);
        return b.ToString();
    }
}
