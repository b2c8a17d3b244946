namespace LogicLands.Platform.Rendering;

/// <summary>
/// An image asset. The engine knows its name, size and file; a backend loads the pixels on first
/// use and keeps its own handle in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture(string name, int width, int height, string? filePath)
{
    /// <summary>A single white pixel: what a quad without a texture shows, tinted by its colour.</summary>
    public static Texture White { get; } = new("white", 1, 1, null) { Pixels = [255, 255, 255, 255] };

    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The PNG file, or null for a texture made in code from <see cref="Pixels"/>.</summary>
    public string? FilePath { get; } = filePath;

    /// <summary>RGBA8 pixels, top row first, for textures made in code.</summary>
    public byte[]? Pixels { get; init; }

    /// <summary>Owned by the backend that draws the texture.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => $"Texture {Name} ({Width}x{Height})";
}
