namespace LogicLands.App;

/// <summary>
/// Finds the game's content folder: the copy next to the executable that every build makes, or
/// else the repository's own content/ above it (for runs from a bare build output).
/// </summary>
internal static class ContentFolder
{
    /// <summary>A file that every complete content folder has.</summary>
    public const string MarkerFile = "scenes/registry.json";

    public static string? Find(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, MarkerFile)))
                return candidate;
        }
        return null;
    }
}
