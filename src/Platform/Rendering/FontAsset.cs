namespace LogicLands.Platform.Rendering;

/// <summary>A TrueType font file; the backend rasterises it at each pixel size it is asked for.</summary>
public sealed class FontAsset(string name, string filePath)
{
    public string Name { get; } = name;
    public string FilePath { get; } = filePath;
    public object? BackendHandle { get; set; }

    public override string ToString() => $"Font {Name}";
}
