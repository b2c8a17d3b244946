using LogicLands.ContentBaker;

namespace LogicLands.Content.Tests.Art;

/// <summary>Runs the art steps of the baker once into a temporary folder; the tests compare it with the committed content.</summary>
public sealed class FreshBake : IDisposable
{
    /// <summary>The steps whose output this suite owns; other steps (sounds, strings) have their own checks.</summary>
    public static readonly string[] ArtSteps = ["gui", "sprites", "skin", "templates", "start", "map", "pictures"];

    public FreshBake()
    {
        Repository = BakePaths.ForRepository();
        Output = Path.Combine(Path.GetTempPath(), "logiclands-bake-" + Guid.NewGuid().ToString("N"));
        var paths = Repository with { OutputRoot = Output };
        foreach (var name in ArtSteps)
        {
            var step = BakeSteps.All.SingleOrDefault(s => s.Name == name)
                ?? throw new InvalidOperationException($"The baker has no step named '{name}'.");
            step.Run(paths);
        }
    }

    public BakePaths Repository { get; }

    public string Output { get; }

    public string Committed(string relative) => Path.Combine(Repository.OutputRoot, relative);

    public IEnumerable<string> BakedFiles() =>
        Directory.EnumerateFiles(Output, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Output, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    public void Dispose()
    {
        if (Directory.Exists(Output))
            Directory.Delete(Output, recursive: true);
    }
}
