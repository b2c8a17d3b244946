namespace LogicLands.ContentBaker.Art;

/// <summary>
/// The shared colours. Neighbouring colours of a set differ in lightness as well as in hue, so
/// nothing reads by hue alone.
/// </summary>
public static class Palette
{
    public static readonly Rgb Ink = Rgb.Hex("#24324A");
    public static readonly Rgb White = Rgb.Hex("#FFFFFF");
    public static readonly Rgb Cream = Rgb.Hex("#FFF6E0");
    public static readonly Rgb Sky = Rgb.Hex("#8FD3F4");
    public static readonly Rgb SkyDeep = Rgb.Hex("#4FA8E8");
    public static readonly Rgb Grass = Rgb.Hex("#7CCB4E");
    public static readonly Rgb GrassDeep = Rgb.Hex("#4E9A3A");
    public static readonly Rgb Leaf = Rgb.Hex("#3F9B45");
    public static readonly Rgb Bark = Rgb.Hex("#9A6238");
    public static readonly Rgb Orange = Rgb.Hex("#FF8C2E");
    public static readonly Rgb Gold = Rgb.Hex("#FFC83A");
    public static readonly Rgb Red = Rgb.Hex("#EE5B4F");
    public static readonly Rgb Pink = Rgb.Hex("#FF8FB8");
    public static readonly Rgb Purple = Rgb.Hex("#9A6BE0");
    public static readonly Rgb Mint = Rgb.Hex("#7FE3C4");
    public static readonly Rgb Teal = Rgb.Hex("#2EB8A6");
    public static readonly Rgb Steel = Rgb.Hex("#A9B6C6");
    public static readonly Rgb Stone = Rgb.Hex("#A89886");
    public static readonly Rgb Snow = Rgb.Hex("#F2FAFF");
    public static readonly Rgb Ice = Rgb.Hex("#BFE6FA");
    public static readonly Rgb Grey = Rgb.Hex("#9AA7B8");
    public static readonly Rgb Navy = Rgb.Hex("#2F4A7A");

    /// <summary>Confetti and gem colours: yellow, red, blue, green, purple, pink, running light to dark.</summary>
    public static readonly Rgb[] Festive =
    [
        Rgb.Hex("#FFD93D"), Rgb.Hex("#FF9E4A"), Rgb.Hex("#5EC8F2"), Rgb.Hex("#6CCB5F"), Rgb.Hex("#E8506A"), Rgb.Hex("#7B4FD0"),
    ];

    /// <summary>The main colour of each location, by location index: Wood, Ice, Candy, Metal, Stone.</summary>
    public static readonly Rgb[] Locations =
    [
        Rgb.Hex("#5FAE3E"), Rgb.Hex("#8FD0F2"), Rgb.Hex("#F58BC0"), Rgb.Hex("#8C9BB0"), Rgb.Hex("#B08A62"),
    ];
}
