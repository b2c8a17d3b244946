using System.Globalization;

namespace LogicLands.ContentBaker.Art;

/// <summary>An sRGB colour with alpha, as the art generators mix it.</summary>
public readonly record struct Rgb(byte R, byte G, byte B, byte A = 255)
{
    public static Rgb Hex(string hex)
    {
        var h = hex.TrimStart('#');
        byte Part(int i) => byte.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Rgb(Part(0), Part(2), Part(4), h.Length >= 8 ? Part(6) : (byte)255);
    }

    /// <summary>Mixed towards black by <paramref name="amount"/> (0..1): the outline of a shape is its fill darkened.</summary>
    public Rgb Darker(double amount) => Mix(new Rgb(0, 0, 0, A), amount);

    public Rgb Lighter(double amount) => Mix(new Rgb(255, 255, 255, A), amount);

    public Rgb WithAlpha(double alpha) => this with { A = (byte)Math.Round(Math.Clamp(alpha, 0, 1) * 255) };

    public Rgb Mix(Rgb other, double amount)
    {
        byte L(byte a, byte b) => (byte)Math.Round(a + (b - a) * Math.Clamp(amount, 0, 1));
        return new Rgb(L(R, other.R), L(G, other.G), L(B, other.B), L(A, other.A));
    }

    /// <summary>"#RRGGBB" for SVG fills (alpha goes into a separate opacity attribute).</summary>
    public string Svg => $"#{R:X2}{G:X2}{B:X2}";

    public double Opacity => A / 255.0;

    /// <summary>"#RRGGBBAA" as the skin and scene files write colours.</summary>
    public string HexWithAlpha => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
