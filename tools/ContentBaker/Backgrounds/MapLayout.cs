namespace LogicLands.ContentBaker.Backgrounds;

/// <summary>
/// Where the world map screen places its buttons and overlays, in the map picture's space
/// (x, y of the top-left, width, height). The art is painted to match these places.
/// </summary>
public static class MapLayout
{
    public static readonly (double X, double Y, double W, double H)[] Locations =
    [
        (279, 1736, 752, 666), (827, 929, 620, 519), (2974, 939, 1051, 732), (2466, 1888, 1016, 565), (1930, 876, 528, 795),
    ];

    /// <summary>Path i leads from location i to location i + 1 and is shown once location i is solved.</summary>
    public static readonly (double X, double Y, double W, double H)[] Paths =
    [
        (612, 1248, 984, 1034), (1349, 710, 2156, 585), (2921, 1224, 745, 1026), (1859, 1440, 1520, 1112),
    ];

    /// <summary>The road of each path: start, a point the curve passes half-way, end (picture space).</summary>
    public static readonly ((double X, double Y) From, (double X, double Y) Via, (double X, double Y) To)[] Roads =
    [
        ((960, 2120), (1400, 1800), (1150, 1420)),
        ((1420, 1160), (2400, 800), (3440, 1220)),
        ((3420, 1600), (3560, 1950), (3150, 2180)),
        ((2620, 2260), (2060, 2050), (2194, 1540)),
    ];

    public static readonly (double X, double Y, double W, double H)[] Arrows =
    [
        (787, 1901, 700, 379), (1162, 1035, 700, 379), (2740, 1224, 700, 379), (2077, 2056, 700, 379), (2194, 1188, 700, 379),
    ];

    /// <summary>The arrow points towards its location's centre.</summary>
    public static bool ArrowPointsLeft(int location) =>
        Locations[location].X + Locations[location].W / 2 < Arrows[location].X + Arrows[location].W / 2;
}
