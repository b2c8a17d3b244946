using LogicLands.ContentBaker.Art;

namespace LogicLands.ContentBaker.Gui;

/// <summary>The shared textures every screen uses: shades, dialog, bubbles, clouds, page dots, the instruction strip, plot characters.</summary>
public static class SharedGuiArt
{
    private static readonly Rgb Frame = Rgb.Hex("#FFB347");
    private static readonly Rgb Paper = Palette.Cream;

    /// <summary>The skin's plain box: a paper panel, nine-sliced, 32 x 32 GUI units at the skin's 3 px per unit.</summary>
    public const string Box = "gui/box";

    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return new(Box, 96, 96, BoxPanel, 64, 64);
        yield return new("gui/shade_even_50", 8, 8, () => Fill(8, 8, Rgb.Hex("#1A2238").WithAlpha(0.5)), 960, 640);
        yield return new("gui/shade_down", 32, 256, ShadeDown, 960, 160);
        yield return new("gui/bg_dialog", 960, 640, Dialog, 960, 640);
        yield return new("gui/speech_bg", 384, 256, SpeechBubble, 240, 160);
        yield return new("gui/cloud_close", 156, 144, () => CornerCloud(mirror: false), 104, 96);
        yield return new("gui/cloud_q", 156, 144, () => CornerCloud(mirror: true), 104, 96);
        yield return new("gui/dot_current", 64, 64, DotCurrent, 48, 48);
        yield return new("gui/dot_other", 64, 64, DotOther, 36, 36);
        yield return new("gui/speech_left", 480, 128, () => Strip(left: true), 480, 128);
        yield return new("gui/speech_right", 480, 128, () => Strip(left: false), 480, 128);
        yield return new("gui/scene_frame", SceneFrameArt.PixelWidth, SceneFrameArt.PixelHeight, SceneFrameArt.Draw, 928, 512);
        for (int i = 0; i < Characters.All.Length; i++)
        {
            var who = Characters.All[i];
            yield return new($"gui/plot_character_{i}", 256, 432, () => PlotCharacter(who), 160, 270);
        }
    }

    private static string Fill(int w, int h, Rgb c) => new SvgBuilder(w, h).Rect(0, 0, w, h, 0, Paint.Solid(c)).ToString();

    private static string BoxPanel()
    {
        var b = new SvgBuilder(96, 96);
        return b.Rect(4, 4, 88, 88, 20, Paint.Solid(Paper).WithStroke(Frame.Darker(0.42), 5)).ToString();
    }

    private static string ShadeDown()
    {
        var b = new SvgBuilder(32, 256);
        var shade = Rgb.Hex("#1A2238");
        return b.Rect(0, 0, 32, 256, 0, new Paint(b.Vertical(shade.WithAlpha(0.6), shade.WithAlpha(0)))).ToString();
    }

    /// <summary>A warm frame with star corners around a paper middle; the middle stays calm so text reads over it.</summary>
    private static string Dialog()
    {
        var b = new SvgBuilder(960, 640);
        b.Rect(10, 10, 940, 620, 56, b.Soft(Frame, 8));
        b.Rect(44, 44, 872, 552, 34, Paint.Solid(Paper.WithAlpha(0.97)).WithStroke(Frame.Darker(0.42), 6));
        for (var x = 120.0; x <= 840; x += 60)
        {
            b.Circle(x, 27, 6, Paint.Solid(Palette.White.WithAlpha(0.7)));
            b.Circle(x, 613, 6, Paint.Solid(Palette.White.WithAlpha(0.7)));
        }
        for (var y = 120.0; y <= 520; y += 60)
        {
            b.Circle(27, y, 6, Paint.Solid(Palette.White.WithAlpha(0.7)));
            b.Circle(933, y, 6, Paint.Solid(Palette.White.WithAlpha(0.7)));
        }
        var corners = new[] { (48.0, 48.0, 0), (912.0, 48.0, 1), (48.0, 592.0, 2), (912.0, 592.0, 3) };
        foreach (var (x, y, i) in corners)
            b.Path(Shapes.Star(x, y, 34, 16, 5, i * 12), b.Soft(Palette.Festive[i], 5));
        return b.ToString();
    }

    /// <summary>A rounded bubble with its tail at the bottom-left, drawn as one outline so the tail joins without a seam.</summary>
    private static string SpeechBubble()
    {
        var b = new SvgBuilder(384, 256);
        const string bubble = "M68 8 L316 8 Q376 8 376 68 L376 144 Q376 204 316 204 L130 204 L50 248 L76 204 L68 204 Q8 204 8 144 L8 68 Q8 8 68 8 Z";
        return b.Path(bubble, Paint.Solid(Palette.White).WithStroke(Frame.Darker(0.42), 7)).ToString();
    }

    /// <summary>A cloud that hugs the top-left corner (mirrored for the top-right), puffy towards the screen.</summary>
    private static string CornerCloud(bool mirror)
    {
        var b = new SvgBuilder(156, 144);
        if (mirror)
            b.Begin("translate(156 0) scale(-1 1)");
        Scenery.Blob(b,
        [
            (30, 20, 62), (96, 32, 46), (40, 96, 42), (104, 84, 34), (76, 64, 44), (124, 40, 26), (16, 118, 22),
        ], Palette.White, 3.5, outlineColour: Rgb.Hex("#7FA9CC"));
        if (mirror)
            b.End();
        return b.ToString();
    }

    private static string DotCurrent()
    {
        var b = new SvgBuilder(64, 64);
        b.Circle(32, 32, 27, b.Soft(Palette.Gold, 5));
        b.Path(Shapes.Star(32, 33, 15, 7), Paint.Solid(Palette.White));
        return b.ToString();
    }

    private static string DotOther()
    {
        var b = new SvgBuilder(64, 64);
        b.Circle(32, 32, 24, Paint.Solid(Palette.White.WithAlpha(0.9)).WithStroke(Palette.Grey.Darker(0.3), 6));
        return b.ToString();
    }

    /// <summary>One half of the instruction strip; the inner end runs off the texture so the halves meet without a seam.</summary>
    private static string Strip(bool left)
    {
        var b = new SvgBuilder(480, 128);
        if (!left)
            b.Begin("translate(480 0) scale(-1 1)");
        var outline = Frame.Darker(0.42);
        b.Rect(6, 10, 560, 112, 50, new Paint(b.Vertical(Palette.White, Paper)).WithStroke(outline, 6));
        b.Path("M40 26 L600 26", new Paint("none", Frame.Svg, 4, 0.9));
        if (!left)
            b.End();
        return b.ToString();
    }

    private static string PlotCharacter(Characters.Drawer who)
    {
        var b = new SvgBuilder(256, 432);
        // The box fills the width; its right quarter is drawn beyond the screen edge, so faces sit left of centre.
        var scale = 2.35;
        b.Ellipse(118, 424, 92, 8, Paint.Solid(Palette.Ink.WithAlpha(0.18)));
        Characters.Place(b, who, 120 - Characters.BoxWidth * scale / 2, 432 - Characters.BoxHeight * scale - 6, scale, mirror: true);
        return b.ToString();
    }
}
