namespace LogicLands.ContentBaker.Art;

/// <summary>How a shape is filled and outlined; <see cref="Fill"/> may be a colour or a gradient reference.</summary>
public readonly record struct Paint(string Fill, string? Stroke = null, double StrokeWidth = 0, double Opacity = 1)
{
    public static Paint Solid(Rgb fill) => new(fill.Svg, null, 0, fill.Opacity);

    public static Paint Line(Rgb stroke, double width) => new("none", stroke.Svg, width, stroke.Opacity);

    public Paint WithStroke(Rgb stroke, double width) => this with { Stroke = stroke.Svg, StrokeWidth = width };
}
