namespace LogicLands.ContentBaker;

/// <summary>Where the sources are read from and where the baked content goes.</summary>
public sealed record BakePaths(string SourceRoot, string OutputRoot)
{
    public string Source(params string[] parts) => Path.Combine([SourceRoot, .. parts]);

    public string Output(params string[] parts) => Path.Combine([OutputRoot, .. parts]);

    /// <summary>The repository's own content-src/ and content/, found by walking up from the working folder.</summary>
    public static BakePaths ForRepository(string? outputOverride = null)
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "LogicLands.slnx")))
            dir = dir.Parent;
        if (dir is null)
            throw new DirectoryNotFoundException("Run the baker inside the Logic Lands repository.");
        return new BakePaths(Path.Combine(dir.FullName, "content-src"), outputOverride ?? Path.Combine(dir.FullName, "content"));
    }
}
