using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Gui;

/// <summary>The look of one kind of control: backgrounds per state with nine-slice borders, and text settings.</summary>
public sealed class GuiStyle
{
    public string Name { get; set; } = "";
    public GuiStyleState Normal { get; set; } = new();
    public GuiStyleState Hover { get; set; } = new();
    public GuiStyleState Active { get; set; } = new();

    /// <summary>Nine-slice borders of the background textures, in texture pixels.</summary>
    public RectOffset Border { get; set; } = new();

    /// <summary>Space between the rectangle's edge and its text, in screen pixels.</summary>
    public RectOffset Padding { get; set; } = new();

    /// <summary>The font, or null for the skin's font.</summary>
    public FontAsset? Font { get; set; }

    /// <summary>Text size in pixels; 0 means the skin's default size.</summary>
    public int FontSize { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public bool WordWrap { get; set; }
    public TextClipping Clipping { get; set; } = TextClipping.Overflow;

    public GuiStyle Clone() => new()
    {
        Name = Name,
        Normal = Normal.Clone(),
        Hover = Hover.Clone(),
        Active = Active.Clone(),
        Border = Border.Clone(),
        Padding = Padding.Clone(),
        Font = Font,
        FontSize = FontSize,
        Alignment = Alignment,
        WordWrap = WordWrap,
        Clipping = Clipping,
    };

    public override string ToString() => $"GuiStyle {Name}";
}
