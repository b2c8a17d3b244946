using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Gui;

/// <summary>How a style looks in one state (normal, hover, active): background and text colour.</summary>
public sealed class GuiStyleState
{
    public Texture? Background { get; set; }
    public Color TextColor { get; set; } = Color.Black;

    public GuiStyleState Clone() => new() { Background = Background, TextColor = TextColor };
}
