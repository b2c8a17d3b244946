/*
 * Compares the committed art with bakes made on the spot, so that sources and output cannot drift
 * apart unnoticed. The FreshBake fixture bakes once for the class and serves as the reference. One
 * test looks from the baked files to the committed ones, another looks the opposite way for
 * leftovers, and the third bakes again to show that the output is repeatable, which the byte
 * comparison depends on.
 */
namespace LogicLands.Content.Tests.Art;

public sealed class BakeMatchesCommittedContentTests(FreshBake bake) : IClassFixture<FreshBake>
{
    /// <summary>Texture folders that only the art steps write, so any extra file there is left over from an older bake.</summary>
    private static readonly string[] ArtOnlyFolders = ["textures/gui", "textures/start", "textures/map", "textures/pictures", "textures/effects"];

    [Fact]
    public void Fresh_bake_equals_committed_content_byte_for_byte()
    {
        var baked = bake.BakedFiles().ToList();
        Assert.NotEmpty(baked);
        // Existence is tested first, so a missing file is listed by name instead of making the
        // read throw.
        var differing = baked
            .Where(f => !File.Exists(bake.Committed(f)) || !File.ReadAllBytes(bake.Committed(f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(bake.Output, f))))
            .ToList();
        Assert.True(differing.Count == 0,
            $"{differing.Count} baked file(s) differ from or are missing in content/ (run `dotnet run --project tools/ContentBaker` and commit): " +
            string.Join(", ", differing));
    }

    [Fact]
    public void Committed_art_folders_hold_no_file_the_bake_no_longer_makes()
    {
        var baked = bake.BakedFiles().ToHashSet(StringComparer.Ordinal);
        // The paths need the same form as those of BakedFiles, relative and with forward slashes;
        // otherwise each file on Windows would count as stale. A folder that does not exist holds
        // nothing stale.
        var stale = ArtOnlyFolders
            .Select(bake.Committed)
            .Where(Directory.Exists)
            .SelectMany(d => Directory.EnumerateFiles(d, "*", SearchOption.AllDirectories))
            .Select(f => Path.GetRelativePath(bake.Repository.OutputRoot, f).Replace('\\', '/'))
            .Where(f => !baked.Contains(f))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(stale.Count == 0, "Committed files that the bake does not make any more: " + string.Join(", ", stale));
    }

    [Fact]
    public void Baking_twice_gives_the_same_bytes()
    {
        using var again = new FreshBake();
        var first = bake.BakedFiles().ToList();
        var second = again.BakedFiles().ToList();
        // The lists must match before the bytes are read, because the loop below follows only the
        // first one and would miss a file that only the second bake made.
        Assert.Equal(first, second);
        var differing = first.Where(f => !File.ReadAllBytes(Path.Combine(bake.Output, f)).AsSpan()
            .SequenceEqual(File.ReadAllBytes(Path.Combine(again.Output, f)))).ToList();
        Assert.True(differing.Count == 0, "Two bakes of the same sources differ in: " + string.Join(", ", differing));
    }
}
