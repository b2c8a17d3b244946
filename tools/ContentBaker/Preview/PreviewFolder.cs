namespace LogicLands.ContentBaker.Preview;

/// <summary>The repository's artifacts/ folder (git-ignored), beside content-src/.</summary>
public static class PreviewFolder
{
    public static string For(BakePaths paths) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(paths.SourceRoot))!, "artifacts");
}
