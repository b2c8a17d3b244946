namespace LogicLands.Platform.Storage;

/// <summary>Moves a damaged file (and its SQLite companions) out of the way, keeping it for inspection.</summary>
internal static class DamagedFile
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>Renames <paramref name="filePath"/> to <c>&lt;file&gt;.damaged-yyyyMMdd-HHmmss</c>; returns the new path.</summary>
    public static string MoveAside(string filePath, DateTime now)
    {
        var target = $"{filePath}.damaged-{now:yyyyMMdd-HHmmss}";
        // Companions first: a -wal left beside a fresh file would be replayed into it.
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(filePath + suffix))
                File.Move(filePath + suffix, target + suffix, overwrite: true);
        }
        File.Move(filePath, target, overwrite: true);
        return target;
    }
}
