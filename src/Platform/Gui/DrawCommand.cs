using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Gui;

/// <summary>
/// One recorded GUI drawing operation. Rectangles are in window pixels with the origin at the
/// top-left. <see cref="TexCoords"/> are normalised with (0, 0) at the texture's top-left.
/// For nine-slice backgrounds <see cref="SourceBorder"/> is in texture pixels and
/// <see cref="TargetBorder"/> in screen pixels. For text, <see cref="Rect"/> is the content
/// rectangle (padding already removed) and a null <see cref="Font"/> means the backend's own
/// default font. <see cref="Color"/> already holds the GUI tint (times the text colour for text).
/// <see cref="Depth"/> is the drawing component's GUI depth; the list is already in drawing order.
/// </summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    Rect Rect,
    int Depth,
    Color Color,
    Texture? Texture = null,
    Rect TexCoords = default,
    RectOffset? SourceBorder = null,
    Edges TargetBorder = default,
    string? Text = null,
    FontAsset? Font = null,
    int FontSize = 0,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    bool WordWrap = false,
    bool Clip = false,
    GuiStyle? Style = null);
