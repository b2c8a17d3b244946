/*
 * Adds up the PNG files in the committed texture and sprite folders and measures each one, so that
 * art which grows too heavy or too large fails the tests.
 */
namespace LogicLands.Content.Tests.Art;

public sealed class ArtSizeTests
{
    /// <summary>The art's share of the content budget (about 15 MB in all, sounds and music included).</summary>
    private const long ArtBudgetBytes = 8 * 1024 * 1024;
    private static readonly string[] ArtFolders = ["textures", "sprites"];

    [Fact]
    public void Textures_and_atlases_stay_within_the_art_budget_and_2048_pixels()
    {
        var pngs = ArtFolders
            .SelectMany(folder => Directory.EnumerateFiles(CommittedContent.File(folder), "*.png", SearchOption.AllDirectories))
            .ToList();
        // An empty list would pass both checks below, with a total of 0 and nothing oversized.
        Assert.NotEmpty(pngs);
        var total = pngs.Sum(f => new FileInfo(f).Length);
        // The limit itself still passes: 8 * 1024 * 1024 = 8,388,608 bytes, shown as 8192 KB.
        Assert.True(total <= ArtBudgetBytes, $"Textures and atlases take {total / 1024} KB, over the {ArtBudgetBytes / 1024} KB art budget.");
        // A side of exactly 2048 is allowed; the relative path serves both PngSize and the
        // message.
        var oversized = pngs
            .Select(f => (File: Path.GetRelativePath(CommittedContent.Root, f), Size: CommittedContent.PngSize(Path.GetRelativePath(CommittedContent.Root, f))))
            .Where(x => x.Size.Width > 2048 || x.Size.Height > 2048)
            .Select(x => $"{x.File} ({x.Size.Width} x {x.Size.Height})")
            .ToList();
        Assert.True(oversized.Count == 0, "Images over 2048 px on a side: " + string.Join(", ", oversized));
    }
}
