/*
 * Composes sample screens from baked files and saves each as a PNG for the contact sheet. All
 * passes each drawing method to Save, which gives it a blank canvas, writes the result and returns
 * the item describing it. The drawing methods place pieces through Texture, Sprite and Text, where
 * later calls cover earlier ones. The two typefaces are loaded on construction and shared by the
 * screens, so fonts and textures must be baked beforehand and the object must stay undisposed
 * until All has been enumerated.
 */
using LogicLands.ContentBaker.Backgrounds;
using LogicLands.ContentBaker.Textures;
using SkiaSharp;

namespace LogicLands.ContentBaker.Preview;

/// <summary>
/// Three screens put together from the baked textures on a 960 x 640 window (GUI scale 2), with
/// sample text in Andika where the font is already in content/fonts: the title screen, a game's
/// overlay and a message dialog. They show whether text reads over the art and the pieces fit.
/// </summary>
public sealed class ScreenMockups(BakePaths paths) : IDisposable
{
    /// <summary>
    /// Pixels per GUI unit, so the window measures 480 x 320 GUI units.
    /// </summary>
    private const float S = 2;
    private const int W = 960;
    private const int H = 640;
    private readonly SKTypeface bold = Typeface(paths, "Andika-Bold");
    private readonly SKTypeface regular = Typeface(paths, "Andika-Regular");
    private readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// Lazy: each file is written only when the caller reaches its item.
    /// </summary>
    public IEnumerable<PreviewItem> All()
    {
        yield return Save("mockup_start", StartScreen);
        yield return Save("mockup_game", GameOverlay);
        yield return Save("mockup_won", WonRound);
        yield return Save("mockup_dialog", Dialog);
        yield return Save("mockup_list", ChoiceList);
    }

    private PreviewItem Save(string name, Action<SKCanvas> draw)
    {
        var file = Path.Combine(PreviewFolder.For(paths), "contact-sheet", name + ".png");
        using var bitmap = new SKBitmap(W, H);
        // The canvas has its own block so that it is finished with the bitmap before the pixels
        // are encoded.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            draw(canvas);
        }
        TextureWriter.WritePng(file, Art.SvgRenderer.EncodePng(bitmap));
        return new PreviewItem(name, file, W, H);
    }

    private void StartScreen(SKCanvas c)
    {
        // Scales the background to the window's width and centres it vertically; top turns
        // negative when the scaled picture is higher than the window, which crops both ends
        // evenly.
        const float k = (float)W / TiledBackground.PictureWidth;
        float top = (H - TiledBackground.PictureHeight * k) / 2;
        int i = 0;
        foreach (var tile in TiledBackground.TileNames(StartScreenStep.Folder))
        {
            // Two tiles per row, using whole-number division: tile 3 lands at x = 480, top + 360.
            // The order of TileNames therefore decides the layout.
            Texture(c, tile, SKRect.Create(i % 2 * 480, top + i / 2 * 360, 480, 360));
            i++;
        }
        // Measured in the background picture's own pixels, then scaled and shifted like the tiles,
        // so the title stays on its place in the art.
        var title = SKRect.Create(1030 * k, 834 * k + top, 2076 * k, 306 * k);
        Text(c, "Logic Lands", title, 28 * S, bold, SKColors.White, shade: true);
        // The bottom row touches the window's edge (276 + 44 = 320), and its pieces join without
        // gaps at 140 and 184.
        Texture(c, "gui/btn_language", Gui(0, H / S - 44, 140, 44));
        Text(c, "English", Gui(0, H / S - 44, 140, 44), 16 * S, bold, SKColors.White, shade: true);
        Texture(c, "gui/btn_music_on", Gui(140, H / S - 44, 44, 44));
        Texture(c, "gui/btn_sound_off", Gui(184, H / S - 44, 44, 44));
        // The cloud goes first because it is the backing the button sits on.
        Texture(c, "gui/cloud_close", Gui(0, 0, 52, 48));
        Texture(c, "gui/btn_close", Gui(0, 0, 44, 44));
    }

    private void GameOverlay(SKCanvas c)
    {
        using (var sky = new SKPaint { Color = new SKColor(0xBF, 0xE6, 0xFA) })
            c.DrawRect(0, 0, W, H, sky);
        Texture(c, "pictures/picture_0", SKRect.Create(W / 2f - 150, 80, 300, 300));
        // The two halves of the speech bar are 480 pixels wide and meet in the middle of the
        // window.
        Texture(c, "gui/speech_left", SKRect.Create(0, H - 64 * S, W / 2f, 64 * S));
        Texture(c, "gui/speech_right", SKRect.Create(W / 2f, H - 64 * S, W / 2f, 64 * S));
        // The box starts 16 pixels in and Text adds another 16 for left-aligned text, so the
        // sentence begins at x = 32.
        Text(c, "Find the figure that is not like the others.", SKRect.Create(8 * S, H - 48 * S, W - 16 * S, 48 * S), 14 * S, regular,
            new SKColor(0x24, 0x32, 0x4A), shade: false, left: true);
        Texture(c, "gui/cloud_close", Gui(0, 0, 52, 48));
        Texture(c, "gui/btn_close", Gui(0, 0, 44, 44));
        Texture(c, "gui/cloud_q", SKRect.Create(W - 52 * S, 0, 52 * S, 48 * S));
        Texture(c, "gui/btn_q", SKRect.Create(W - 44 * S, 0, 44 * S, 44 * S));
    }

    /// <summary>A won round: the highlight on the answer, stars and confetti, the plot character and the next button.</summary>
    private void WonRound(SKCanvas c)
    {
        using (var sky = new SKPaint { Color = new SKColor(0xBF, 0xE6, 0xFA) })
            c.DrawRect(0, 0, W, H, sky);
        Texture(c, "pictures/picture_0", SKRect.Create(W / 2f - 150, 80, 300, 300));
        // Scene units: 320 px each on this window, the answer highlight at scale 0.4 as the tap game puts it.
        Sprite(c, "common", "highlight", 480, 230, 0.4f * 320);
        var confetti = new[] { (300f, 120f), (360f, 60f), (620f, 90f), (700f, 160f), (250f, 300f), (660f, 330f) };
        // Entry i is drawn with sprite confetti_i, so the list may not be longer than the set in
        // the atlas: CutOut throws for a name the table lacks.
        for (int i = 0; i < confetti.Length; i++)
            Sprite(c, "common", $"confetti_{i}", confetti[i].Item1, confetti[i].Item2, 0.1f * 320);
        // Centres run from 220 to 695 in steps of 95; at 80 pixels a side the stars stand 15
        // apart.
        for (int i = 0; i < 6; i++)
            Sprite(c, "common", $"star_{i}", 220 + i * 95, 440, 0.25f * 320);
        Texture(c, "gui/cloud_close", Gui(0, 0, 52, 48));
        Texture(c, "gui/btn_close", Gui(0, 0, 44, 44));
        // Reaches from x = 840 to 1000, so the window cuts off its last 40 pixels. The next button
        // follows so that it lies on top.
        Texture(c, "gui/plot_character_0", SKRect.Create(W - 60 * S, H - 160 * S, 80 * S, 135 * S));
        Texture(c, "gui/btn_next", SKRect.Create(W - 44 * S, H - 100 * S, 44 * S, 44 * S));
    }

    private void Dialog(SKCanvas c)
    {
        // The overlay is drawn in full first, so the shade and the dialog lie over a real game
        // screen.
        GameOverlay(c);
        Texture(c, "gui/shade_even_50", SKRect.Create(0, 0, W, H));
        Texture(c, "gui/bg_dialog", SKRect.Create(0, 0, W, H));
        // The box spans y = 70 to 430, which centres the line near 250 and leaves the button at
        // 480 clear.
        Text(c, "Well done! Shall we play the next one?", SKRect.Create(35 * S, 35 * S, W - 70 * S, H - 140 * S), 14 * S, regular,
            new SKColor(0x24, 0x32, 0x4A), shade: false);
        Texture(c, "gui/btn_ok", SKRect.Create(W / 2f - 22 * S, H - 80 * S, 44 * S, 44 * S));
    }

    /// <summary>
    /// Turns a centre and a side length into a rectangle. CutOut writes the sprite to a file and
    /// returns its path, hence isFile.
    /// </summary>
    private void Sprite(SKCanvas c, string collection, string name, float cx, float cy, float side)
    {
        var cut = SpritePreview.CutOut(paths, collection, name);
        Texture(c, cut, SKRect.Create(cx - side / 2, cy - side / 2, side, side), isFile: true);
    }

    /// <summary>A page of wide list buttons (one selected) with the page dots, as on the language screen.</summary>
    private void ChoiceList(SKCanvas c)
    {
        using (var sky = new SKPaint { Color = new SKColor(0xBF, 0xE6, 0xFA) })
            c.DrawRect(0, 0, W, H, sky);
        var names = new[] { "English", "Deutsch", "Français", "Español", "Italiano", "Nederlands" };
        for (int i = 0; i < names.Length; i++)
        {
            // Columns at 60 and 260, rows 60 apart, in GUI units: entry 3 sits at (260, 110),
            // which is pixel (520, 220).
            var rect = Gui(i % 2 == 0 ? 60 : 260, 50 + i / 2 * 60, 160, 40);
            // Entry 1 is shown selected and entry 4 pressed, so one page shows all three looks.
            Texture(c, i == 1 ? "gui/btn_4_1_selected" : i == 4 ? "gui/btn_4_1_pressed" : "gui/btn_4_1", rect);
            Text(c, names[i], rect, 16 * S, bold, SKColors.White, shade: true);
        }
        for (int i = 0; i < 3; i++)
        {
            // Three cells of 48 pixels make a row of 144, which starts at x = 408 to be centred.
            float size = 24 * S, x = (W - size * 3) / 2 + i * size, y = H - 32 * S;
            if (i == 0)
                Texture(c, "gui/dot_current", SKRect.Create(x, y, size, size));
            else
                Texture(c, "gui/dot_other", SKRect.Create(x + size * 0.125f, y + size * 0.125f, size * 0.75f, size * 0.75f));
        }
        Texture(c, "gui/cloud_close", Gui(0, 0, 52, 48));
        Texture(c, "gui/btn_close", Gui(0, 0, 44, 44));
    }

    private static SKRect Gui(float x, float y, float w, float h) => SKRect.Create(x * S, y * S, w * S, h * S);

    /// <summary>
    /// Takes a texture name, or a file path when isFile is set. An image that comes back null is
    /// left out without a message, so a gap in a mockup points to its file.
    /// </summary>
    private void Texture(SKCanvas c, string name, SKRect rect, bool isFile = false)
    {
        using var image = SKImage.FromEncodedData(isFile ? name : TextureWriter.TexturePath(paths, name));
        if (image is not null)
            c.DrawImage(image, rect, sampling);
    }

    /// <summary>
    /// Draws a single line without wrapping or clipping, so long text runs out of its box. DrawText
    /// expects the baseline, so y goes 0.35 of the font size below the middle to make the letters
    /// look centred.
    /// </summary>
    private static void Text(SKCanvas c, string text, SKRect rect, float size, SKTypeface face, SKColor colour, bool shade, bool left = false)
    {
        using var font = new SKFont(face, size);
        var x = left ? rect.Left + 8 * S : rect.MidX;
        var y = rect.MidY + size * 0.35f;
        var align = left ? SKTextAlign.Left : SKTextAlign.Center;
        // The shadow is drawn first, 2 pixels right and down, so the text lies over it.
        if (shade)
        {
            using var dark = new SKPaint { Color = new SKColor(0x24, 0x32, 0x4A, 140), IsAntialias = true };
            c.DrawText(text, x + S, y + 2, align, font, dark);
        }
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        c.DrawText(text, x, y, align, font, paint);
    }

    /// <summary>
    /// Falls back to the default typeface when the file is missing or cannot be read as a font, so
    /// the mockups still get their text.
    /// </summary>
    private static SKTypeface Typeface(BakePaths paths, string name)
    {
        var file = paths.Output("fonts", name + ".ttf");
        return (File.Exists(file) ? SKTypeface.FromFile(file) : null) ?? SKTypeface.Default;
    }

    public void Dispose()
    {
        bold.Dispose();
        regular.Dispose();
    }
}
