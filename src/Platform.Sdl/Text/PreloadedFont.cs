using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Sdl.Text;

/// <summary>
/// The default font, read and its rasteriser warmed up on a worker thread from the moment the
/// backend starts, so it is ready when the first text is drawn rather than loading after the
/// window opens.
/// </summary>
internal sealed class PreloadedFont
{
    private const int WarmUpSize = 16;

    // A class rather than a tuple: a task of it runs the runtime's precompiled shared code.
    private sealed record Loaded(FontFace? Face, string? Error);

    private readonly string _fullPath;
    private readonly Task<Loaded> _loading;

    public PreloadedFont(FontAsset font)
    {
        Font = font;
        _fullPath = Path.GetFullPath(font.FilePath);
        string path = _fullPath;
        _loading = Task.Run(() =>
        {
            var face = FontFace.Load(path, out var error);
            face?.WarmUp(WarmUpSize);
            return new Loaded(face, error);
        });
    }

    public FontAsset Font { get; }

    /// <summary>Whether <paramref name="fullPath"/> is this font's file.</summary>
    public bool IsFile(string fullPath) => fullPath == _fullPath;

    /// <summary>The parsed face, or why it could not be read; waits for the loading if needed.</summary>
    public (FontFace? Face, string? Error) Result
    {
        get
        {
            var loaded = _loading.Result;
            return (loaded.Face, loaded.Error);
        }
    }
}
