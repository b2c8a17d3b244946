/*
 * Places icon files into a drawing: Draw wraps the icon's inner markup in a scaled group, and
 * Inner loads that markup once per name and keeps it in a cache.
 */
using System.Text.RegularExpressions;

namespace LogicLands.ContentBaker.Art;

/// <summary>The hand-drawn icon glyphs of content-src/art/icons: 100 x 100 SVGs pasted into button faces.</summary>
public sealed partial class IconLibrary(string folder)
{
    private readonly Dictionary<string, string> cache = new(StringComparer.Ordinal);

    /// <summary>Draws icon <paramref name="name"/> centred at (cx, cy) with side <paramref name="size"/>.</summary>
    public void Draw(SvgBuilder b, string name, double cx, double cy, double size)
    {
        // Icons use a 100-unit square, so size 50 at (100, 100) gives translate(75 75) scale(0.5).
        var k = size / 100;
        b.Begin($"translate({SvgBuilder.N(cx - size / 2)} {SvgBuilder.N(cy - size / 2)}) scale({SvgBuilder.N(k)})")
            .Raw(Inner(name)).End();
    }

    private string Inner(string name)
    {
        // Held during the file read too, so parallel callers never load one icon twice. A failed
        // load caches nothing and is tried again on the next call.
        lock (cache)
        {
            if (!cache.TryGetValue(name, out var inner))
            {
                var text = File.ReadAllText(Path.Combine(folder, name + ".svg"));
                var match = SvgBody().Match(text);
                if (!match.Success)
                    throw new InvalidDataException($"Icon {name}.svg has no <svg> element.");
                // Only the content is kept; attributes on the root svg element are dropped.
                inner = match.Groups[1].Value;
                cache[name] = inner;
            }
            return inner;
        }
    }

    [GeneratedRegex("<svg[^>]*>(.*)</svg>", RegexOptions.Singleline)]
    private static partial Regex SvgBody();
}
