using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Gui;

/// <summary>A set of GUI styles: the default ones and an ordered list of custom styles.</summary>
public sealed class GuiSkin
{
    public const int DefaultFontSize = 16;

    public string Name { get; set; } = "";
    public FontAsset? Font { get; set; }
    public GuiStyle Box { get; set; } = new() { Name = "box" };
    public GuiStyle Button { get; set; } = new() { Name = "button" };
    public GuiStyle Label { get; set; } = new() { Name = "label" };
    public List<GuiStyle> CustomStyles { get; set; } = [];

    /// <summary>A deep copy: changing the copy's styles never touches this skin.</summary>
    public GuiSkin Clone() => new()
    {
        Name = Name,
        Font = Font,
        Box = Box.Clone(),
        Button = Button.Clone(),
        Label = Label.Clone(),
        CustomStyles = CustomStyles.Select(s => s.Clone()).ToList(),
    };
}
