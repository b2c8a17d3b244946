/*
 * Draws the emblem of a location by appending shapes to the caller's SvgBuilder around (cx, cy).
 * Coordinates and line widths are fractions of r, so an emblem keeps its look at any size. The
 * first three signs are built here, while the gear and the gem are handed to Scenery.
 */
namespace LogicLands.ContentBaker.Art;

/// <summary>
/// One sign per location (leaf, snowflake, sweet, gear, gem) so that a location is told apart by
/// shape as well as by its colour.
/// </summary>
public static class Emblems
{
    public const int Count = 5;

    public static void Draw(SvgBuilder b, int location, double cx, double cy, double r)
    {
        // Rounds to two decimals in invariant culture, so the path text doesn't change with the
        // machine's locale.
        string N(double v) => SvgBuilder.N(v);
        var line = r * 0.12;
        switch (location)
        {
            case 0:
                b.Path($"M{N(cx - r * 0.75)} {N(cy + r * 0.75)} Q{N(cx - r * 0.9)} {N(cy - r * 0.8)} {N(cx + r * 0.85)} {N(cy - r * 0.85)} Q{N(cx + r * 0.8)} {N(cy + r * 0.9)} {N(cx - r * 0.75)} {N(cy + r * 0.75)} Z",
                    b.Soft(Palette.Festive[3], line));
                b.Path($"M{N(cx - r * 0.9)} {N(cy + r * 0.9)} L{N(cx + r * 0.4)} {N(cy - r * 0.4)}", Paint.Line(Palette.Festive[3].Darker(0.45), line * 0.8));
                break;
            case 1:
                // The wider navy stroke goes first and shows as a rim around the white one. With r
                // = 100 the strokes are 26.4 and 12 wide, leaving 7.2 of navy on each side.
                b.Path(Shapes.Snowflake(cx, cy, r * 0.9), Paint.Line(Palette.Navy, line * 2.2));
                b.Path(Shapes.Snowflake(cx, cy, r * 0.9), Paint.Line(Palette.White, line));
                break;
            case 2:
                b.Path($"M{N(cx - r * 0.45)} {N(cy)} L{N(cx - r)} {N(cy - r * 0.45)} L{N(cx - r)} {N(cy + r * 0.45)} Z M{N(cx + r * 0.45)} {N(cy)} L{N(cx + r)} {N(cy - r * 0.45)} L{N(cx + r)} {N(cy + r * 0.45)} Z",
                    b.Soft(Palette.Pink, line));
                // Drawn after the wrapper ends, whose inner tips at 0.45r it hides under its 0.55r
                // radius.
                b.Circle(cx, cy, r * 0.55, b.Soft(Palette.Purple, line));
                b.Path($"M{N(cx - r * 0.3)} {N(cy - r * 0.4)} Q{N(cx)} {N(cy)} {N(cx + r * 0.1)} {N(cy + r * 0.5)}", Paint.Line(Palette.White.WithAlpha(0.8), line));
                break;
            case 3:
                Scenery.GearShape(b, cx, cy, r * 0.95, Palette.Steel);
                break;
            // Takes index 4 and also any value outside 0 to 3.
            default:
                Scenery.GemShape(b, cx, cy + r * 0.05, r * 0.95, Rgb.Hex("#E8506A"));
                break;
        }
    }
}
