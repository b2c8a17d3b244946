using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace LogicLands.App.Tests.Images;

/// <summary>
/// Compares a capture with a committed golden image cell by cell. A cell fails when its mean
/// channel difference is over <see cref="Tolerance"/> (one shared limit, loose enough for
/// rasteriser rounding, far too tight for a sprite or a word out of place). On failure the
/// capture and a diff image are written beside the test output; a missing golden fails and
/// leaves a candidate next to where the golden belongs.
/// </summary>
public static class GoldenImage
{
    /// <summary>The largest mean difference per channel (0..255) a cell may show.</summary>
    public const double Tolerance = 4.0;

    /// <summary>Cells are this many pixels square (the last row and column may be smaller).</summary>
    public const int CellSize = 40;

    public static string GoldenFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "..", "Golden");

    public static void AssertMatches(string captureFile, string goldenName)
    {
        var capture = RgbaImage.Load(captureFile);
        var goldenPath = Path.GetFullPath(Path.Combine(GoldenFolder(), goldenName));
        if (!File.Exists(goldenPath))
        {
            var candidate = Path.ChangeExtension(goldenPath, ".candidate.png");
            capture.Save(candidate);
            Assert.Fail($"There is no golden image {goldenPath}. The capture was saved as {candidate}: look at it and rename it if it is right.");
        }
        var golden = RgbaImage.Load(goldenPath);
        Assert.True(golden.Width == capture.Width && golden.Height == capture.Height,
            $"The capture is {capture.Width} x {capture.Height} but the golden image {goldenName} is {golden.Width} x {golden.Height}.");

        var failures = new StringBuilder();
        int failed = 0;
        for (int cy = 0; cy < golden.Height; cy += CellSize)
        {
            for (int cx = 0; cx < golden.Width; cx += CellSize)
            {
                double diff = MeanDifference(golden, capture, cx, cy);
                if (diff <= Tolerance)
                    continue;
                failed++;
                if (failed <= 12)
                    failures.AppendLine(CultureInfo.InvariantCulture, $"  cell at ({cx}, {cy}): mean difference {diff:0.0}");
            }
        }
        if (failed == 0)
            return;

        var outFolder = Path.Combine(AppContext.BaseDirectory, "golden-failures");
        var actualPath = Path.Combine(outFolder, Path.GetFileNameWithoutExtension(goldenName) + ".actual.png");
        var diffPath = Path.Combine(outFolder, Path.GetFileNameWithoutExtension(goldenName) + ".diff.png");
        capture.Save(actualPath);
        DiffImage(golden, capture).Save(diffPath);
        Assert.Fail($"{failed} cells of {CellSize} px differ from {goldenName} by more than {Tolerance} per channel:\n{failures}" +
                    $"The capture is {actualPath} and the difference {diffPath}.");
    }

    private static double MeanDifference(RgbaImage a, RgbaImage b, int x0, int y0)
    {
        long sum = 0;
        int count = 0;
        for (int y = y0; y < Math.Min(y0 + CellSize, a.Height); y++)
        {
            for (int x = x0; x < Math.Min(x0 + CellSize, a.Width); x++)
            {
                int i = (y * a.Width + x) * 4;
                sum += Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]);
                count += 3;
            }
        }
        return count == 0 ? 0 : (double)sum / count;
    }

    /// <summary>Differences amplified four times on black, so small shifts show.</summary>
    private static RgbaImage DiffImage(RgbaImage a, RgbaImage b)
    {
        var pixels = new byte[a.Pixels.Length];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            for (int c = 0; c < 3; c++)
                pixels[i + c] = (byte)Math.Min(255, 4 * Math.Abs(a.Pixels[i + c] - b.Pixels[i + c]));
            pixels[i + 3] = 255;
        }
        return new RgbaImage(a.Width, a.Height, pixels);
    }
}
