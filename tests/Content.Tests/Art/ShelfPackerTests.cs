/*
 * Tests ShelfPacker by the rules its layouts must keep, not by fixed positions. The theory feeds
 * it several sets of sizes and checks atlas and spacing; the other tests ask for a repeatable
 * layout and a refusal of sprites that are too wide.
 */
using LogicLands.ContentBaker.Atlas;

namespace LogicLands.Content.Tests.Art;

public sealed class ShelfPackerTests
{
    /// <summary>
    /// The sets cover equal sizes, a wide range, a sprite near the width limit and the smallest
    /// one. In the computed set, i = 13 gives (91 % 90 + 5, 169 % 70 + 5) = (6, 34).
    /// </summary>
    public static TheoryData<(int, int)[]> SpriteSets() => new()
    {
        new[] { (384, 384), (96, 96), (96, 96), (38, 38), (307, 154) },
        Enumerable.Range(1, 40).Select(i => (i * 7 % 90 + 5, i * 13 % 70 + 5)).ToArray(),
        new[] { (2044, 10) },
        new[] { (1, 1) },
    };

    [Theory]
    [MemberData(nameof(SpriteSets))]
    public void Packed_rects_keep_the_padding_apart_inside_a_multiple_of_4_atlas((int, int)[] sizes)
    {
        var (rects, width, height) = ShelfPacker.Pack(sizes);
        Assert.True(width % 4 == 0 && height % 4 == 0 && width <= ShelfPacker.MaxSide && height <= ShelfPacker.MaxSide,
            $"atlas {width} x {height} is not a multiple of 4 within {ShelfPacker.MaxSide}.");
        var p = ShelfPacker.Padding;
        for (int i = 0; i < rects.Length; i++)
        {
            var r = rects[i];
            // Rectangles must come back in the order of the input, since callers can match them
            // only by index.
            Assert.Equal(sizes[i], (r.Width, r.Height));
            Assert.True(r.X >= p && r.Y >= p && r.X + r.Width + p <= width && r.Y + r.Height + p <= height, $"rect {i} {r} touches the atlas edge.");
            for (int j = i + 1; j < rects.Length; j++)
            {
                var o = rects[j];
                // Clearance on one side is enough. If the padding were 1, a rectangle at X 1 with
                // width 10 would let its right neighbour start at 13.
                var apart = r.X + r.Width + 2 * p <= o.X || o.X + o.Width + 2 * p <= r.X || r.Y + r.Height + 2 * p <= o.Y || o.Y + o.Height + 2 * p <= r.Y;
                Assert.True(apart, $"rects {i} {r} and {j} {o} are closer than twice the padding.");
            }
        }
    }

    [Fact]
    public void Packing_the_same_sizes_twice_gives_the_same_layout()
    {
        var sizes = Enumerable.Range(1, 30).Select(i => (i * 11 % 80 + 4, i * 5 % 60 + 4)).ToArray();
        Assert.Equal(ShelfPacker.Pack(sizes).Rects, ShelfPacker.Pack(sizes).Rects);
    }

    [Fact]
    public void A_sprite_wider_than_the_largest_atlas_is_refused()
    {
        // The sprite alone is narrower than 2048, so the space around it has to count; 2044 must
        // still pass above.
        var error = Assert.Throws<ArgumentException>(() => ShelfPacker.Pack([(2046, 10)]));
        Assert.Contains("2048", error.Message, StringComparison.Ordinal);
    }
}
