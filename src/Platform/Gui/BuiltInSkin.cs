/*
 * Builds a complete skin from generated pixels, needing no asset files. Create assembles the box,
 * button and label styles, and Panel paints the small framed square behind each background. The
 * same border width is used for painting the frame and for the styles' nine-slice borders, so the
 * two stay in step when a panel is stretched.
 */
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Gui;

/// <summary>
/// The skin used while a component has set none: flat panels made in code, so testing buttons
/// are visible before any skin asset is loaded.
/// </summary>
internal static class BuiltInSkin
{
    /// <summary>
    /// With a border of 2, an 8-pixel panel keeps a 4 by 4 centre to stretch.
    /// </summary>
    private const int TextureSize = 8;
    private const int BorderPixels = 2;

    public static GuiSkin Create()
    {
        // Both offsets are only templates: each style takes its own clone, so changing one style's
        // border or padding leaves the others alone.
        var buttonBorder = new RectOffset(BorderPixels, BorderPixels, BorderPixels, BorderPixels);
        var padding = new RectOffset(4, 4, 2, 2);
        return new GuiSkin
        {
            Name = "plain",
            Box = new GuiStyle
            {
                Name = "box",
                Normal = new GuiStyleState { Background = Panel("plain-box", 0.1f, 0.3f, 0.75f), TextColor = Color.White },
                Border = buttonBorder.Clone(),
                Padding = padding.Clone(),
                Alignment = TextAnchor.UpperCenter,
            },
            Button = new GuiStyle
            {
                Name = "button",
                Normal = new GuiStyleState { Background = Panel("plain-button-normal", 0.3f, 0.6f, 1f), TextColor = Color.White },
                Hover = new GuiStyleState { Background = Panel("plain-button-hover", 0.4f, 0.7f, 1f), TextColor = Color.White },
                Active = new GuiStyleState { Background = Panel("plain-button-active", 0.2f, 0.6f, 1f), TextColor = Color.White },
                Border = buttonBorder.Clone(),
                Padding = padding.Clone(),
                Alignment = TextAnchor.MiddleCenter,
                Clipping = TextClipping.Clip,
            },
            Label = new GuiStyle
            {
                Name = "label",
                Normal = new GuiStyleState { TextColor = Color.White },
                Padding = padding.Clone(),
                WordWrap = true,
            },
        };
    }

    /// <summary>A square of one grey with a frame of another, both at one opacity.</summary>
    private static Texture Panel(string name, float fill, float frame, float alpha)
    {
        // Four bytes per pixel: 8 * 8 * 4 = 256.
        var pixels = new byte[TextureSize * TextureSize * 4];
        for (int y = 0; y < TextureSize; y++)
        {
            for (int x = 0; x < TextureSize; x++)
            {
                // Columns and rows 0, 1, 6 and 7 belong to the frame.
                bool edge = x < BorderPixels || y < BorderPixels || x >= TextureSize - BorderPixels || y >= TextureSize - BorderPixels;
                // Scales 0..1 to a byte, so 0.6 gives 153.
                byte grey = (byte)MathF.Round((edge ? frame : fill) * 255f);
                // Rows are stored one after another: x = 3, y = 1 starts at byte (8 + 3) * 4 = 44.
                int i = (y * TextureSize + x) * 4;
                pixels[i] = grey;
                pixels[i + 1] = grey;
                pixels[i + 2] = grey;
                pixels[i + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }
        return new Texture(name, TextureSize, TextureSize, filePath: null) { Pixels = pixels };
    }
}
