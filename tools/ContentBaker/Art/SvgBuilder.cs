using System.Globalization;
using System.Text;

namespace LogicLands.ContentBaker.Art;

/// <summary>
/// Writes SVG text shape by shape. Gradients get numbered ids in the order they are asked for, so the
/// same drawing code always yields the same text.
/// </summary>
public sealed class SvgBuilder(double width, double height)
{
    private readonly StringBuilder defs = new();
    private readonly StringBuilder body = new();
    private int nextId;

    public double Width { get; } = width;

    public double Height { get; } = height;

    /// <summary>The outline darkening every generator uses, so all art shares one line colour rule.</summary>
    public const double OutlineDarkening = 0.42;

    public static string N(double v) => Math.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>A top-to-bottom gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public string Vertical(Rgb top, Rgb bottom) => Linear(top, bottom, 0, 0, 0, 1);

    public string Linear(Rgb from, Rgb to, double x1, double y1, double x2, double y2)
    {
        var id = $"g{nextId++}";
        defs.Append(CultureInfo.InvariantCulture,
            $"<linearGradient id=\"{id}\" x1=\"{N(x1)}\" y1=\"{N(y1)}\" x2=\"{N(x2)}\" y2=\"{N(y2)}\">")
            .Append(Stop(0, from)).Append(Stop(1, to)).Append("</linearGradient>");
        return $"url(#{id})";
    }

    /// <summary>A round gradient from <paramref name="inner"/> at the centre (cx, cy in 0..1 of the shape) to <paramref name="outer"/>.</summary>
    public string Radial(Rgb inner, Rgb outer, double cx = 0.5, double cy = 0.5, double r = 0.5)
    {
        var id = $"g{nextId++}";
        defs.Append(CultureInfo.InvariantCulture, $"<radialGradient id=\"{id}\" cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\">")
            .Append(Stop(0, inner)).Append(Stop(1, outer)).Append("</radialGradient>");
        return $"url(#{id})";
    }

    private static string Stop(double offset, Rgb c) =>
        $"<stop offset=\"{N(offset)}\" stop-color=\"{c.Svg}\" stop-opacity=\"{N(c.Opacity)}\"/>";

    /// <summary>The house style: a soft top-light gradient of <paramref name="c"/> with a thick darker outline.</summary>
    public Paint Soft(Rgb c, double outline) =>
        new Paint(Vertical(c.Lighter(0.28), c.Darker(0.06)), null, 0, c.Opacity).WithStroke(c.Darker(OutlineDarkening), outline);

    /// <summary>A flat fill with the house outline.</summary>
    public static Paint Flat(Rgb c, double outline) => Paint.Solid(c).WithStroke(c.Darker(OutlineDarkening), outline);

    public SvgBuilder Rect(double x, double y, double w, double h, double r, Paint p) =>
        Shape($"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"{N(r)}\"", p);

    public SvgBuilder Circle(double cx, double cy, double r, Paint p) =>
        Shape($"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\"", p);

    public SvgBuilder Ellipse(double cx, double cy, double rx, double ry, Paint p) =>
        Shape($"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\"", p);

    public SvgBuilder Path(string d, Paint p) => Shape($"<path d=\"{d}\"", p);

    public SvgBuilder Polygon(IEnumerable<(double X, double Y)> points, Paint p) =>
        Shape($"<polygon points=\"{string.Join(' ', points.Select(pt => $"{N(pt.X)},{N(pt.Y)}"))}\"", p);

    /// <summary>Starts a group; every shape until <see cref="End"/> takes its transform and opacity.</summary>
    public SvgBuilder Begin(string? transform = null, double opacity = 1)
    {
        body.Append("<g");
        if (transform is not null)
            body.Append(" transform=\"").Append(transform).Append('"');
        if (opacity < 1)
            body.Append(" opacity=\"").Append(N(opacity)).Append('"');
        body.Append('>');
        return this;
    }

    public SvgBuilder End()
    {
        body.Append("</g>");
        return this;
    }

    /// <summary>Pastes hand-written SVG elements (the icon glyphs of content-src/art).</summary>
    public SvgBuilder Raw(string elements)
    {
        body.Append(elements);
        return this;
    }

    private SvgBuilder Shape(string open, Paint p)
    {
        body.Append(open).Append(" fill=\"").Append(p.Fill).Append('"');
        if (p.Opacity < 1)
            body.Append(" fill-opacity=\"").Append(N(p.Opacity)).Append('"');
        if (p.Stroke is not null && p.StrokeWidth > 0)
            body.Append(" stroke=\"").Append(p.Stroke).Append("\" stroke-width=\"").Append(N(p.StrokeWidth))
                .Append("\" stroke-linejoin=\"round\" stroke-linecap=\"round\"");
        body.Append("/>");
        return this;
    }

    public override string ToString() =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(Width)}\" height=\"{N(Height)}\" viewBox=\"0 0 {N(Width)} {N(Height)}\">" +
        $"<defs>{defs}</defs>{body}</svg>";
}
