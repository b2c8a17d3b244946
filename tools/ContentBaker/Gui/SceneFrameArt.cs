using LogicLands.ContentBaker.Art;

namespace LogicLands.ContentBaker.Gui;

/// <summary>
/// The frame put in front of a game's camera: a rounded wooden border with an open middle, 2.9 x 1.6
/// scene units (the play area above the instruction strip).
/// </summary>
public static class SceneFrameArt
{
    public const int PixelWidth = 928;
    public const int PixelHeight = 512;
    public const double SceneWidth = 2.9;
    public const double SceneHeight = 1.6;

    public static string Draw()
    {
        var b = new SvgBuilder(PixelWidth, PixelHeight);
        var wood = Rgb.Hex("#C98B4E");
        var line = wood.Darker(SvgBuilder.OutlineDarkening);
        // An even-odd ring: outer and inner rounded rectangles in one path leave the middle open.
        var ring = RoundRect(6, 6, PixelWidth - 12, PixelHeight - 12, 44) + " " + RoundRect(34, 34, PixelWidth - 68, PixelHeight - 68, 26);
        b.Raw($"<path d=\"{ring}\" fill-rule=\"evenodd\" fill=\"{b.Vertical(wood.Lighter(0.3), wood)}\" stroke=\"{line.Svg}\" stroke-width=\"6\" stroke-linejoin=\"round\"/>");
        foreach (var (x, y) in new[] { (20.0, 20.0), (PixelWidth - 20.0, 20.0), (20.0, PixelHeight - 20.0), (PixelWidth - 20.0, PixelHeight - 20.0) })
            b.Circle(x, y, 7, SvgBuilder.Flat(Palette.Gold, 3));
        return b.ToString();
    }

    private static string RoundRect(double x, double y, double w, double h, double r)
    {
        string N(double v) => SvgBuilder.N(v);
        return $"M{N(x + r)} {N(y)} L{N(x + w - r)} {N(y)} Q{N(x + w)} {N(y)} {N(x + w)} {N(y + r)} L{N(x + w)} {N(y + h - r)} Q{N(x + w)} {N(y + h)} {N(x + w - r)} {N(y + h)} " +
               $"L{N(x + r)} {N(y + h)} Q{N(x)} {N(y + h)} {N(x)} {N(y + h - r)} L{N(x)} {N(y + r)} Q{N(x)} {N(y)} {N(x + r)} {N(y)} Z";
    }
}
