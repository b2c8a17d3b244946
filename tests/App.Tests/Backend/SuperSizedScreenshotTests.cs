/*
 * Draws one caption through a real SDL backend, captures it at normal and at triple size, and
 * compares the two PNG files. InkBounds finds the text in each picture, so the test can check that
 * place and size scale by three. MixedBlocks then tells a true redraw from an enlarged copy, which
 * would pass the bounds check just as well.
 */
using LogicLands.App.Tests.Images;
using LogicLands.App.Tests.Running;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Scenes;

namespace LogicLands.App.Tests.Backend;

/// <summary>
/// Tests in one xunit collection do not run in parallel, which keeps this class and
/// TextureDecodingTests from running SDL in the process at the same time.
/// </summary>
[Collection(InProcessSdl.Collection)]
public class SuperSizedScreenshotTests
{
    public sealed class Caption : Component
    {
        protected override void OnGui() => Engine.Gui.Box(new Rect(40f, 30f, 160f, 60f), "Hi");
    }

    [Fact]
    public void A_super_sized_screenshot_redraws_the_frame_at_the_larger_size()
    {
        using var temp = new TempFolder();
        var log = new Log();
        // The using blocks dispose the engine before the backend it runs on, and the files are
        // read only after both are gone.
        using (var backend = InProcessSdl.Start(320, 200, log))
        using (var engine = new Engine(backend, log))
        {
            engine.CreateObject("caption").AddComponent<Caption>();
            engine.CaptureScreenshot(temp.File("x1.png"));
            engine.Step(1f / 60f);
            engine.CaptureScreenshot(temp.File("x3.png"), superSize: 3);
            engine.Step(1f / 60f);
        }

        var small = RgbaImage.Load(temp.File("x1.png"));
        var large = RgbaImage.Load(temp.File("x3.png"));
        Assert.Equal((320, 200), (small.Width, small.Height));
        Assert.Equal((960, 600), (large.Width, large.Height));
        var (sx0, sy0, sx1, sy1) = InkBounds(small);
        var (lx0, ly0, lx1, ly1) = InkBounds(large);
        // The text's ink box scales with the picture (within the rounding of glyph outlines).
        Assert.InRange(lx0, sx0 * 3 - 4, sx0 * 3 + 4);
        Assert.InRange(ly0, sy0 * 3 - 4, sy0 * 3 + 4);
        // The far edges get two pixels more room because the bounds are inclusive: a last column
        // 100 covers columns 300 to 302 at triple size.
        Assert.InRange(lx1, sx1 * 3 - 4, sx1 * 3 + 6);
        Assert.InRange(ly1, sy1 * 3 - 4, sy1 * 3 + 6);
        Assert.True(MixedBlocks(large, lx0, ly0, lx1, ly1) > 0, "The large capture is the small one blown up, block for block.");
    }

    /// <summary>Aligned 3 x 3 blocks whose pixels are not all equal: none in a picture that was merely enlarged.</summary>
    private static int MixedBlocks(RgbaImage image, int x0, int y0, int x1, int y1)
    {
        int mixed = 0;
        // Rounding down to a multiple of three lines the blocks up with the small picture's
        // pixels: a top of 91 starts at 90. Unaligned blocks would look mixed even in an enlarged
        // copy.
        for (int by = y0 / 3 * 3; by + 3 <= y1; by += 3)
        {
            for (int bx = x0 / 3 * 3; bx + 3 <= x1; bx += 3)
            {
                var first = image[bx, by];
                bool same = true;
                // Walks the block row by row and stops at the first difference; i = 5 is column 2
                // of row 1.
                for (int i = 0; i < 9 && same; i++)
                    same = image[bx + i % 3, by + i / 3] == first;
                if (!same)
                    mixed++;
            }
        }
        return mixed;
    }

    /// <summary>The box around the white text pixels.</summary>
    private static (int X0, int Y0, int X1, int Y1) InkBounds(RgbaImage image)
    {
        // Starting with inverted bounds lets the first bright pixel set all four, and x1 stays -1
        // when there is none.
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                if (r < 200 || g < 200 || b < 200)
                    continue;
                x0 = Math.Min(x0, x);
                y0 = Math.Min(y0, y);
                x1 = Math.Max(x1, x);
                y1 = Math.Max(y1, y);
            }
        }
        Assert.True(x1 >= 0, "No text was drawn.");
        return (x0, y0, x1, y1);
    }
}
