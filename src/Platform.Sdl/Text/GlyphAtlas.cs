/*
 * Rasterises glyphs with stb_truetype on first request and caches their pixels in SDL textures and
 * their metrics in a dictionary. GetGlyph leads the way in: on a miss it calls Rasterise, which
 * asks Reserve for a place, and Reserve calls AddPage when none is left. The packing cursor and
 * the two scratch buffers are shared by these calls, so an atlas must be used by one thread at a
 * time. Dispose destroys the pages and has to run while the renderer still exists.
 */
using StbTrueTypeSharp;
using SDL;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Text;

/// <summary>
/// The glyphs of one font at one pixel size on one renderer. Glyphs are rasterised the first time
/// they are drawn and packed in rows into texture pages (white, coverage in alpha, so any colour
/// can tint them). Glyphs the font lacks fall back to its missing-glyph box.
/// </summary>
internal sealed unsafe class GlyphAtlas : ITextMetrics, IDisposable
{
    public const int PageSize = 512;
    /// <summary>
    /// Empty pixels kept between neighbouring glyphs and along the page edges.
    /// </summary>
    private const int Gap = 1;

    private readonly SDL_Renderer* _renderer;
    private readonly FontFace _face;
    private readonly float _scale;
    private readonly Dictionary<int, Glyph> _glyphs = [];
    private SDL_Texture*[] _pages = new SDL_Texture*[1];
    private int _pageCount;
    private byte[] _coverage = new byte[64 * 64];
    private byte[] _rgba = new byte[64 * 64 * 4];
    /// <summary>
    /// The next free place on the newest page and the tallest glyph of the current row; earlier
    /// pages are not packed any further.
    /// </summary>
    private int _cursorX = Gap, _cursorY = Gap, _rowHeight;

    public GlyphAtlas(SDL_Renderer* renderer, FontFace face, int pixelSize)
    {
        _renderer = renderer;
        _face = face;
        PixelSize = pixelSize;
        _scale = face.ScaleFor(pixelSize);
        Ascent = face.Ascent(_scale);
        LineHeight = face.LineHeight(_scale);
    }

    public int PixelSize { get; }
    public float Ascent { get; }
    public float LineHeight { get; }

    public SDL_Texture* Page(int index) => _pages[index];

    /// <summary>
    /// Goes through GetGlyph, so merely measuring a text rasterises its glyphs and may add a page.
    /// </summary>
    public float Advance(int codepoint) => GetGlyph(codepoint).Advance;

    public float Kerning(int previous, int codepoint) => _face.Kerning(previous, codepoint, _scale);

    public Glyph GetGlyph(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var glyph))
            return glyph;
        glyph = Rasterise(codepoint);
        _glyphs[codepoint] = glyph;
        return glyph;
    }

    private Glyph Rasterise(int codepoint)
    {
        var info = _face.Info;
        int advance, bearing, x0, y0, x1, y1;
        StbTrueType.stbtt_GetCodepointHMetrics(info, codepoint, &advance, &bearing);
        StbTrueType.stbtt_GetCodepointBitmapBox(info, codepoint, _scale, _scale, &x0, &y0, &x1, &y1);
        int w = x1 - x0, h = y1 - y0;
        // A glyph without ink, such as a space, gets page -1: there is nothing to draw, but its
        // advance still moves the pen.
        if (w <= 0 || h <= 0)
            return new Glyph(-1, 0, 0, 0, 0, 0, 0, advance * _scale);
        // With a gap on both sides, 510 pixels is the largest side a page can hold. Turning bigger
        // glyphs away here means Reserve can count on a fresh page being large enough.
        if (w + 2 * Gap > PageSize || h + 2 * Gap > PageSize)
            return new Glyph(-1, 0, 0, 0, 0, 0, 0, advance * _scale);

        Reserve(w, h, out int page, out int px, out int py);
        // Both buffers grow together at one to four, so checking one is enough. They may be larger
        // than the glyph; only the first w * h entries count.
        if (_coverage.Length < w * h)
        {
            _coverage = new byte[w * h];
            _rgba = new byte[w * h * 4];
        }
        fixed (byte* coverage = _coverage)
            StbTrueType.stbtt_MakeCodepointBitmap(info, coverage, w, h, w, _scale, _scale, codepoint);
        for (int i = 0; i < w * h; i++)
        {
            _rgba[i * 4] = 255;
            _rgba[i * 4 + 1] = 255;
            _rgba[i * 4 + 2] = 255;
            _rgba[i * 4 + 3] = _coverage[i];
        }
        var rect = new SDL_Rect { x = px, y = py, w = w, h = h };
        fixed (byte* rgba = _rgba)
            SDL_UpdateTexture(Page(page), &rect, (IntPtr)rgba, w * 4);
        return new Glyph(page, px, py, w, h, x0, y0, advance * _scale);
    }

    private void Reserve(int w, int h, out int page, out int x, out int y)
    {
        if (_pageCount == 0)
            AddPage();
        // Example: at x 480 a glyph 40 wide would need 521 pixels, so a new row starts; with the
        // row at y 1 and 20 high, the next one begins at y 22.
        if (_cursorX + w + Gap > PageSize)
        {
            _cursorX = Gap;
            _cursorY += _rowHeight + Gap;
            _rowHeight = 0;
        }
        // Checked after the row change, because that may have moved the cursor too far down.
        if (_cursorY + h + Gap > PageSize)
        {
            AddPage();
            _cursorX = Gap;
            _cursorY = Gap;
            _rowHeight = 0;
        }
        page = _pageCount - 1;
        x = _cursorX;
        y = _cursorY;
        _cursorX += w + Gap;
        _rowHeight = Math.Max(_rowHeight, h);
    }

    private void AddPage()
    {
        var texture = SDL_CreateTexture(_renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, PageSize, PageSize);
        if (texture == null)
            throw SdlError.Failure("Creating a glyph atlas page");
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        // Glyphs are drawn at the size they were rasterised, pixel-aligned: sampling stays exact.
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        // SDL leaves a new texture's contents undefined, so the page is zeroed to keep the gaps
        // transparent.
        var clear = new byte[PageSize * PageSize * 4];
        fixed (byte* p = clear)
            SDL_UpdateTexture(texture, null, (IntPtr)p, PageSize * 4);
        // Doubles the array and copies only pointers, so the page numbers stored in glyphs stay
        // valid.
        if (_pageCount == _pages.Length)
        {
            var more = new SDL_Texture*[_pages.Length * 2];
            for (int i = 0; i < _pageCount; i++)
                more[i] = _pages[i];
            _pages = more;
        }
        _pages[_pageCount++] = texture;
    }

    public void Dispose()
    {
        for (int i = 0; i < _pageCount; i++)
            SDL_DestroyTexture(_pages[i]);
        // With no pages counted, a second Dispose does nothing.
        _pageCount = 0;
    }
}
