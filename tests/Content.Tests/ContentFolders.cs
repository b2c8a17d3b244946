/*
 * Turns path parts into full paths under the repository's source and output folders, through one
 * BakePaths shared by its callers.
 */
using LogicLands.ContentBaker;

namespace LogicLands.Content.Tests;

/// <summary>The repository's content-src/ and committed content/.</summary>
public static class ContentFolders
{
    public static BakePaths Repository { get; } = BakePaths.ForRepository();

    public static string Committed(params string[] parts) => Repository.Output(parts);

    public static string Source(params string[] parts) => Repository.Source(parts);
}
