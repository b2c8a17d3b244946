using LogicLands.ContentBaker.Art;

namespace LogicLands.ContentBaker.Gui;

/// <summary>
/// Button faces. A raised face sits on a darker lip; the pressed look drops the face onto the lip and
/// darkens it a little, so a press shows even to a child who ignores colour.
/// </summary>
public static class ButtonArt
{
    public static string Round(IconLibrary icons, int px, Rgb colour, string icon, bool pressed)
    {
        var b = new SvgBuilder(px, px);
        var lip = px * 0.06;
        var outline = px * 0.045;
        var r = px / 2.0 - outline - lip / 2 - px * 0.02;
        var cx = px / 2.0;
        var cy = px / 2.0 - lip / 2;
        var face = pressed ? colour.Darker(0.12) : colour;
        b.Circle(cx, cy + lip, r, SvgBuilder.Flat(colour.Darker(0.35), outline));
        var fy = pressed ? cy + lip * 0.85 : cy;
        b.Circle(cx, fy, r, b.Soft(face, outline));
        b.Ellipse(cx, fy - r * 0.5, r * 0.62, r * 0.3, Paint.Solid(Palette.White.WithAlpha(pressed ? 0.18 : 0.32)));
        icons.Draw(b, icon, cx, fy + r * 0.02, r * 1.3);
        return b.ToString();
    }

    /// <summary>A rounded bar; <paramref name="icon"/>, when given, sits in a square at the left end.</summary>
    public static string Bar(IconLibrary icons, int w, int h, Rgb colour, bool pressed, string? icon = null, bool selectedMark = false)
    {
        var b = new SvgBuilder(w, h);
        var lip = h * 0.07;
        var outline = h * 0.05;
        var x = outline;
        var y = outline;
        var bw = w - 2 * outline;
        var bh = h - 2 * outline - lip;
        var radius = bh * 0.32;
        var face = pressed ? colour.Darker(0.12) : colour;
        b.Rect(x, y + lip, bw, bh, radius, SvgBuilder.Flat(colour.Darker(0.35), outline));
        var fy = pressed ? y + lip * 0.85 : y;
        b.Rect(x, fy, bw, bh, radius, b.Soft(face, outline));
        b.Rect(x + bh * 0.3, fy + bh * 0.1, bw - bh * 0.6, bh * 0.22, bh * 0.11, Paint.Solid(Palette.White.WithAlpha(pressed ? 0.16 : 0.28)));
        if (icon is not null)
            icons.Draw(b, icon, x + bh / 2, fy + bh / 2, bh * 0.62);
        if (selectedMark)
        {
            // The chosen entry carries a tick badge at its right end, not just another colour.
            var cx = x + bw - bh / 2;
            b.Circle(cx, fy + bh / 2, bh * 0.32, SvgBuilder.Flat(Palette.Festive[3], outline * 0.8));
            icons.Draw(b, "ok", cx, fy + bh / 2, bh * 0.46);
        }
        return b.ToString();
    }
}
