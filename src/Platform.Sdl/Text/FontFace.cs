using StbTrueTypeSharp;

namespace LogicLands.Platform.Sdl.Text;

/// <summary>A parsed TrueType file, shared by every pixel size and every renderer that draws it.</summary>
internal sealed unsafe class FontFace
{
    private readonly byte[] _data;
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineGap;

    private FontFace(byte[] data, StbTrueType.stbtt_fontinfo info)
    {
        _data = data;
        Info = info;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        _ascent = ascent;
        _descent = descent;
        _lineGap = lineGap;
    }

    public StbTrueType.stbtt_fontinfo Info { get; }

    /// <summary>Reads and parses a font file; null with a reason when it is missing or not a font.</summary>
    public static FontFace? Load(string path, out string? error)
    {
        error = null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
        var info = StbTrueType.CreateFont(data, 0);
        if (info is null)
        {
            error = "not a TrueType font";
            return null;
        }
        return new FontFace(data, info);
    }

    /// <summary>Scale from font units to pixels for a size in pixels per em.</summary>
    public float ScaleFor(int pixelSize) => StbTrueType.stbtt_ScaleForMappingEmToPixels(Info, pixelSize);

    public float Ascent(float scale) => _ascent * scale;
    public float LineHeight(float scale) => (_ascent - _descent + _lineGap) * scale;

    public bool HasGlyph(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(Info, codepoint) != 0;

    public float Kerning(int first, int second, float scale) =>
        first < 0 ? 0f : StbTrueType.stbtt_GetCodepointKernAdvance(Info, first, second) * scale;

    /// <summary>
    /// Rasterises one glyph into a scratch buffer and throws it away: run on a worker thread while
    /// the window opens, it gets the rasteriser compiled before the first text is drawn.
    /// </summary>
    public void WarmUp(int pixelSize)
    {
        var scratch = new byte[pixelSize * pixelSize * 4];
        float scale = ScaleFor(pixelSize);
        fixed (byte* p = scratch)
            StbTrueType.stbtt_MakeCodepointBitmap(Info, p, pixelSize * 2, pixelSize * 2, pixelSize * 2, scale, scale, 'g');
    }

    public override string ToString() => $"FontFace ({_data.Length} bytes)";
}
