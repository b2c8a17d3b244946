/*
 * Holds a picture in memory for the tests and converts it from and to PNG with the Stb libraries.
 */
using StbImageSharp;
using StbImageWriteSharp;

namespace LogicLands.App.Tests.Images;

/// <summary>An image as RGBA bytes, top row first, read from and written to PNG files.</summary>
public sealed class RgbaImage(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = pixels;

    public static RgbaImage Load(string path)
    {
        using var stream = File.OpenRead(path);
        // Asking for four channels makes the data Width * Height * 4 bytes even for a PNG without
        // alpha, as the indexer expects.
        var image = ImageResult.FromStream(stream, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        return new RgbaImage(image.Width, image.Height, image.Data);
    }

    public void Save(string path)
    {
        // GetFullPath comes first because a bare file name has no folder part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = File.Create(path);
        new ImageWriter().WritePng(Pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // With a width of 4, pixel (1, 2) starts at byte (2 * 4 + 1) * 4 = 36.
            int i = (y * Width + x) * 4;
            return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
        }
    }
}
