using SkiaSharp;
using Svg.Skia;

namespace LogicLands.ContentBaker.Art;

/// <summary>Rasterises SVG text with Svg.Skia into a bitmap of an exact pixel size.</summary>
public static class SvgRenderer
{
    public static SKBitmap Render(string svg, int width, int height)
    {
        using var doc = new SKSvg();
        var picture = doc.FromSvg(svg) ?? throw new InvalidDataException("SVG did not parse.");
        var bounds = picture.CullRect;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Encodes as PNG; the encoder writes no time stamps, so equal pixels give equal bytes.</summary>
    public static byte[] EncodePng(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
