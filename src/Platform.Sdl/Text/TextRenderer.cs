/*
 * Turns a text draw command into textured quads. Draw finds the atlas for the font and scaled
 * size, lets TextLayout fill the shared line list, then walks each line glyph by glyph and adds
 * quads to the batch. GetFace resolves an asset to a parsed face, remembering the outcome both on
 * the asset and by file path, and GetAtlas keeps one atlas per face and pixel size until Dispose.
 */
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Gui;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Sdl.Rendering;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Text;

/// <summary>
/// Draws GUI text: lays it out in the content rectangle (word wrap, nine alignments), places
/// every glyph on whole pixels so it stays sharp, and clips to the rectangle when asked.
/// </summary>
internal sealed unsafe class TextRenderer : IDisposable
{
    private readonly SDL_Renderer* _renderer;
    private readonly PreloadedFont? _defaultFont;
    private readonly Log _log;
    // By face, then by pixel size: keys the runtime has precompiled code for (a pair would not).
    private readonly Dictionary<FontFace, Dictionary<int, GlyphAtlas>> _atlases = [];
    /// <summary>
    /// A null value records a file that could not be read, so it is neither loaded nor logged
    /// again.
    /// </summary>
    private readonly Dictionary<string, FontFace?> _facesByFile = [];
    /// <summary>
    /// Refilled by every Draw; its lines are valid only until the next one.
    /// </summary>
    private readonly TextLines _lines = new();

    public TextRenderer(SDL_Renderer* renderer, PreloadedFont? defaultFont, Log log)
    {
        _renderer = renderer;
        _defaultFont = defaultFont;
        _log = log;
    }

    /// <summary>The atlas for a font at a size, made on first use; null when the font cannot be read.</summary>
    public GlyphAtlas? GetAtlas(FontAsset font, int pixelSize)
    {
        var face = GetFace(font);
        if (face is null)
            return null;
        if (!_atlases.TryGetValue(face, out var bySize))
        {
            bySize = [];
            _atlases[face] = bySize;
        }
        if (!bySize.TryGetValue(pixelSize, out var atlas))
        {
            atlas = new GlyphAtlas(_renderer, face, pixelSize);
            bySize[pixelSize] = atlas;
        }
        return atlas;
    }

    public void Draw(QuadBatch batch, in DrawCommand command, float scale)
    {
        var font = command.Font ?? _defaultFont?.Font;
        if (string.IsNullOrEmpty(command.Text) || font is null || command.FontSize <= 0)
            return;
        // The size is scaled before rasterising, so glyphs are not stretched later: 14 at a scale
        // of 1.5 uses the 21-pixel atlas. The lower bound of 1 catches sizes that would round to
        // zero.
        var atlas = GetAtlas(font, Math.Max(1, (int)MathF.Round(command.FontSize * scale)));
        if (atlas is null)
            return;
        var rect = new Rect(command.Rect.X * scale, command.Rect.Y * scale, command.Rect.Width * scale, command.Rect.Height * scale);
        string text = command.Text;
        TextLayout.BreakLines(text, atlas, rect.Width, command.WordWrap, _lines);

        if (command.Clip)
        {
            // Quads queued before this text must reach the renderer before the clip changes, or
            // they would be cut too.
            batch.Flush();
            var clip = new SDL_Rect { x = (int)MathF.Floor(rect.X), y = (int)MathF.Floor(rect.Y), w = (int)MathF.Ceiling(rect.Width), h = (int)MathF.Ceiling(rect.Height) };
            SDL_SetRenderClipRect(_renderer, &clip);
        }

        float blockHeight = _lines.Count * atlas.LineHeight;
        // The free height is shared out by alignment: a block 40 high in a rectangle of 100 starts
        // 30 down when centred. A block taller than the rectangle gives a negative offset, so
        // centred text sticks out equally above and below.
        float top = rect.Y + VerticalShare(command.Alignment) * (rect.Height - blockHeight);
        for (int l = 0; l < _lines.Count; l++)
        {
            ref readonly var line = ref _lines[l];
            float penX = MathF.Round(rect.X + HorizontalShare(command.Alignment) * (rect.Width - line.Width));
            float baseline = MathF.Round(top + l * atlas.LineHeight + atlas.Ascent);
            // -1 stands for no previous character, as in BreakLines, so each line starts its
            // kerning afresh.
            int previous = -1;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                int c = text[i];
                penX += atlas.Kerning(previous, c);
                var g = atlas.GetGlyph(c);
                if (g.Page >= 0)
                {
                    // Only the copy is rounded. The pen keeps its fraction, so rounding errors do
                    // not add up along the line.
                    float x = MathF.Round(penX) + g.OffsetX, y = baseline + g.OffsetY;
                    var screen = new Rect(x, y, g.Width, g.Height);
                    // Texture coordinates are fractions of the page: a glyph at x 128 of 512
                    // starts at 0.25.
                    var uv = new Rect((float)g.X / GlyphAtlas.PageSize, (float)g.Y / GlyphAtlas.PageSize, (float)g.Width / GlyphAtlas.PageSize, (float)g.Height / GlyphAtlas.PageSize);
                    batch.AddRect(atlas.Page(g.Page), screen, uv, command.Color);
                }
                penX += g.Advance;
                previous = c;
            }
        }

        if (command.Clip)
        {
            // Draws the text while its clip is still set; only then is clipping turned off.
            batch.Flush();
            SDL_SetRenderClipRect(_renderer, null);
        }
    }

    /// <summary>
    /// The part of the free width that goes before the line: none for left, half for centre, all
    /// for right. Anchors not listed count as left.
    /// </summary>
    private static float HorizontalShare(TextAnchor a) => a switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    private static float VerticalShare(TextAnchor a) => a switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    /// <summary>The parsed font of an asset; assets naming the same file share one face.</summary>
    private FontFace? GetFace(FontAsset font)
    {
        // The handle holds the result of an earlier lookup: a face, or the marker of a failed
        // load. Anything else means the asset has not been resolved yet.
        switch (font.BackendHandle)
        {
            case FontFace face:
                return face;
            case FontLoadFailure:
                return null;
        }
        // The full path is the key, so different relative spellings of one file meet in the same
        // entry.
        var path = Path.GetFullPath(font.FilePath);
        if (!_facesByFile.TryGetValue(path, out var loaded))
        {
            string? error;
            // Uses the face prepared on the worker thread, waiting for it if it is not finished,
            // instead of parsing the file twice.
            if (_defaultFont is not null && _defaultFont.IsFile(path))
                (loaded, error) = _defaultFont.Result;
            else
                loaded = FontFace.Load(path, out error);
            if (loaded is null)
                _log.Error($"Cannot read the font {path}: {error}; text in it is not drawn.");
            _facesByFile[path] = loaded;
        }
        // The marker is stored in place of null, which would look like an asset not yet resolved.
        font.BackendHandle = loaded ?? (object)FontLoadFailure.Instance;
        return loaded;
    }

    /// <summary>
    /// Destroys the atlas textures, so it has to run before the renderer is destroyed, as SdlScreen
    /// does.
    /// </summary>
    public void Dispose()
    {
        foreach (var bySize in _atlases.Values)
        {
            foreach (var atlas in bySize.Values)
                atlas.Dispose();
        }
        _atlases.Clear();
    }
}
