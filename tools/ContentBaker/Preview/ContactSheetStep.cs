/*
 * Collects the pictures of the bake steps that offer a preview, adds the screen mockups and draws
 * them all onto PNG sheets. Run asks each source for its items, Pages splits them by height, and
 * Draw paints one sheet per page. Pages and Draw both rely on Layout, so the height measured when
 * splitting is the height drawn. The pictures are read back from disk, so this step shows whatever
 * the other steps have written by the time it runs.
 */
using SkiaSharp;

namespace LogicLands.ContentBaker.Preview;

/// <summary>
/// Draws every baked texture and sprite at the size a player sees it in a 960 x 640 window onto
/// artifacts/contact-sheet.png (one sheet for all, and one per step beside it), over a checker board
/// so that white and transparent parts both show.
/// </summary>
public sealed class ContactSheetStep : IBakeStep
{
    private const int SheetWidth = 2000;
    /// <summary>
    /// Used both as the margin of the sheet and as the space between pictures.
    /// </summary>
    private const int Gap = 16;
    private const int LabelHeight = 22;
    /// <summary>
    /// A limit for splitting in Pages, not the size of a sheet: Draw makes each bitmap as high as
    /// Layout reports.
    /// </summary>
    private const int PageHeight = 1250;

    public string Name => "contact-sheet";

    public void Run(BakePaths paths)
    {
        var folder = PreviewFolder.For(paths);
        // Creates the parent folder as well, which the final sheet needs because Draw does not
        // create folders.
        Directory.CreateDirectory(Path.Combine(folder, "contact-sheet"));
        var all = new List<PreviewItem>();
        foreach (var step in BakeSteps.All)
        {
            if (step is not IPreviewSource source)
                continue;
            // Made into a list because the items are used twice, and a lazy source would otherwise
            // do its work again.
            var items = source.Preview(paths).ToList();
            all.AddRange(items);
            var pages = Pages(items);
            // A source without items still has one empty page, which gives a bare checker strip 54
            // pixels high (16 + 22 + 16).
            for (int i = 0; i < pages.Count; i++)
                Draw(pages[i], Path.Combine(folder, "contact-sheet", $"{step.Name}_{i}.png"));
        }
        using (var mockups = new ScreenMockups(paths))
        {
            // The mockups are drawn while they are enumerated, so the list must be filled before
            // the using block disposes their fonts.
            var screens = mockups.All().ToList();
            all.AddRange(screens);
            Draw(screens, Path.Combine(folder, "contact-sheet", "screens.png"));
        }
        // Neither this sheet nor screens.png goes through Pages, so their height has no limit.
        Draw(all, Path.Combine(folder, "contact-sheet.png"));
        Console.WriteLine($"contact sheet: {all.Count} pictures in {folder}");
    }

    /// <summary>Splits a step's pictures into sheets short enough to look at without scaling them down.</summary>
    private static List<List<PreviewItem>> Pages(IReadOnlyList<PreviewItem> items)
    {
        // Starting with one empty page means pages[^1] exists from the first item on.
        var pages = new List<List<PreviewItem>> { new() };
        foreach (var item in items)
        {
            pages[^1].Add(item);
            Layout(pages[^1], out var height);
            // The item is added first and taken back if the page grew too high. The count check
            // keeps a picture taller than a page on a page of its own instead of leaving an empty
            // one behind.
            if (height > PageHeight && pages[^1].Count > 1)
            {
                pages[^1].RemoveAt(pages[^1].Count - 1);
                pages.Add([item]);
            }
        }
        return pages;
    }

    private static void Draw(IReadOnlyList<PreviewItem> items, string file)
    {
        var placed = Layout(items, out var height);
        using var bitmap = new SKBitmap(SheetWidth, Math.Max(height, 1));
        using var canvas = new SKCanvas(bitmap);
        DrawChecker(canvas, SheetWidth, height);
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = new SKColor(0x24, 0x32, 0x4A), IsAntialias = true };
        using var frame = new SKPaint { Color = new SKColor(0, 0, 0, 60), Style = SKPaintStyle.Stroke };
        using var smooth = new SKPaint { IsAntialias = true };
        foreach (var (item, rect) in placed)
        {
            if (File.Exists(item.PngFile))
            {
                using var image = SKImage.FromEncodedData(item.PngFile);
                // A file that exists but cannot be decoded leaves an empty frame with its label,
                // unlike a missing file, which is named in the picture's place.
                if (image is not null)
                    canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), smooth);
            }
            else
            {
                canvas.DrawText("missing: " + item.PngFile, rect.Left, rect.MidY, SKTextAlign.Left, font, ink);
            }
            canvas.DrawRect(rect, frame);
            canvas.DrawText(item.Label, rect.Left, rect.Bottom + 16, SKTextAlign.Left, font, ink);
        }
        using var image2 = SKImage.FromBitmap(bitmap);
        using var data = image2.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    /// <summary>
    /// Fills rows from left to right. Pictures 620 wide land at x = 16, 652 and 1288; a fourth
    /// would start at 1924 and pass 1984, so it opens a new row.
    /// </summary>
    private static List<(PreviewItem Item, SKRect Rect)> Layout(IReadOnlyList<PreviewItem> items, out int height)
    {
        var placed = new List<(PreviewItem, SKRect)>();
        float x = Gap, y = Gap, rowHeight = 0;
        foreach (var item in items)
        {
            float w = (float)item.ShownWidth, h = (float)item.ShownHeight;
            // Narrow pictures still reserve 150 pixels, which gives their labels room.
            var slot = Math.Max(w, 150);
            // The second condition keeps a picture wider than the sheet in the row it starts, as
            // wrapping would gain nothing.
            if (x + slot > SheetWidth - Gap && x > Gap)
            {
                x = Gap;
                y += rowHeight + LabelHeight + Gap;
                rowHeight = 0;
            }
            placed.Add((item, SKRect.Create(x, y, w, h)));
            x += slot + Gap;
            rowHeight = Math.Max(rowHeight, h);
        }
        // The last row was never added to y, so its height and label are added here.
        height = (int)(y + rowHeight + LabelHeight + Gap);
        return placed;
    }

    private static void DrawChecker(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(new SKColor(0xE4, 0xE4, 0xE4));
        using var dark = new SKPaint { Color = new SKColor(0xC8, 0xC8, 0xC8) };
        // Every other row starts 16 pixels further right, so dark squares sit at 0, 32 and so on
        // in the first row and at 16, 48 in the second.
        for (int y = 0; y < height; y += 16)
            for (int x = (y / 16) % 2 * 16; x < width; x += 32)
                canvas.DrawRect(x, y, 16, 16, dark);
    }
}
