/*
 * Checks that the background images fit the places they are drawn into, without drawing anything.
 * The tile tables are compared with an ideal grid, the map overlays with the proportions of their
 * rectangles, and the pictures of the locations with a square. Image sizes and tables come through
 * CommittedContent.
 */
namespace LogicLands.Content.Tests.Art;

public sealed class BackgroundTests
{
    [Theory]
    [InlineData("start")]
    [InlineData("map")]
    public void Tiles_cover_the_4096_by_3072_picture_row_by_row_within_2048_pixels(string folder)
    {
        var table = CommittedContent.Json($"textures/{folder}/tiles.json");
        Assert.Equal(4096, (int)table["width"]!);
        Assert.Equal(3072, (int)table["height"]!);
        int columns = (int)table["columns"]!, rows = (int)table["rows"]!;
        var tiles = table["tiles"]!.AsArray();
        // Has to hold before the loop, which visits only the tiles present and would not notice a
        // missing last one.
        Assert.Equal(columns * rows, tiles.Count);
        for (int i = 0; i < tiles.Count; i++)
        {
            var texture = (string)tiles[i]!["texture"]!;
            var rect = tiles[i]!["rect"]!.AsArray().Select(v => (double)v!).ToArray();
            // Column and row follow from the index. With 4 columns and 3 rows, tile 5 is in column
            // 5 % 4 = 1 and row 5 / 4 = 1, so its rectangle is (1024, 1024, 1024, 1024). The row
            // relies on integer division before 3072.0 turns the product into a double.
            Assert.Equal(new[] { i % columns * 4096.0 / columns, i / columns * 3072.0 / rows, 4096.0 / columns, 3072.0 / rows }, rect);
            var (w, h) = CommittedContent.PngSize($"textures/{texture}.png");
            Assert.True(w <= 2048 && h <= 2048, $"{texture} is {w} x {h}; tiles stay within 2048 px.");
            // Only the proportions count, so a 512 x 512 image may fill a 1024 x 1024 place.
            Assert.True(Math.Abs((double)w / h - rect[2] / rect[3]) < 0.01, $"{texture} ({w} x {h}) has not the shape of its place in the picture.");
        }
    }

    [Theory]
    [InlineData("map/path_0", 984, 1034)]
    [InlineData("map/path_1", 2156, 585)]
    [InlineData("map/path_2", 745, 1026)]
    [InlineData("map/path_3", 1520, 1112)]
    [InlineData("map/arrow_0", 700, 379)]
    [InlineData("map/arrow_4", 700, 379)]
    [InlineData("map/kids", 80.55, 92.34)]
    public void Map_overlay_has_the_shape_of_the_rectangle_it_is_drawn_into(string texture, double width, double height)
    {
        var (w, h) = CommittedContent.PngSize($"textures/{texture}.png");
        // Path_0 needs a ratio of 984 / 1034, about 0.952, which an image of 492 x 517 meets too.
        Assert.True(Math.Abs((double)w / h - width / height) < 0.01, $"{texture} is {w} x {h}, but it is drawn into {width} x {height}.");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_location_has_a_square_picture_a_cover_and_an_arrow(int location)
    {
        // A missing picture fails here as well, since PngSize then has no size to return.
        var (w, h) = CommittedContent.PngSize($"textures/pictures/picture_{location}.png");
        Assert.True(w == h, $"picture_{location} is {w} x {h}; the 3 x 3 grid needs a square picture.");
        Assert.True(CommittedContent.TextureExists($"pictures/cover_{location}"), $"cover_{location} is missing.");
        Assert.True(CommittedContent.TextureExists($"map/arrow_{location}"), $"arrow_{location} is missing.");
    }
}
