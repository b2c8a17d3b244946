using LogicLands.Platform.Gui;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Scenes;

namespace LogicLands.App.Demo;

/// <summary>A line of text in the demo's layout, in the skin's label style at a chosen size and alignment.</summary>
public sealed class DemoLabel : Component
{
    public Rect area = new(24f, 560f, 912f, 56f);
    public string text = "";
    public int fontSize = 28;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public Color textColor = Color.White;

    /// <summary>The skin to draw with, or null for the plain built-in one.</summary>
    public GuiSkin? skin;

    private readonly ScaledStyle _style = new();

    protected override void OnGui()
    {
        float factor = DemoLayout.Factor(Engine);
        if (skin is not null)
            Engine.Gui.Skin = skin;
        var style = _style.For(Engine.Gui.Skin.Label, fontSize, factor);
        style.Alignment = alignment;
        style.Normal.TextColor = textColor;
        Engine.Gui.Label(DemoLayout.Scale(area, factor), text, style);
    }
}
