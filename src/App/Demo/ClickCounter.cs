using System.Globalization;
using LogicLands.Platform.Gui;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Scenes;

namespace LogicLands.App.Demo;

/// <summary>A GUI button that counts its clicks, shows the count and logs every click.</summary>
public sealed class ClickCounter : Component
{
    /// <summary>Where the button sits in the 960 x 640 layout (GUI pixels, origin top-left).</summary>
    public Rect area = new(24f, 24f, 240f, 72f);
    public string caption = "Clicks";
    public int fontSize = 24;

    /// <summary>The skin to draw with, or null for the plain built-in one.</summary>
    public GuiSkin? skin;

    private readonly ScaledStyle _style = new();
    private int _clicks;
    private string _label = "";

    protected override void Awake() => _label = LabelFor(0);

    protected override void OnGui()
    {
        float factor = DemoLayout.Factor(Engine);
        if (skin is not null)
            Engine.Gui.Skin = skin;
        var gui = Engine.Gui;
        if (!gui.Button(DemoLayout.Scale(area, factor), _label, _style.For(gui.Skin.Button, fontSize, factor)))
            return;
        _clicks++;
        _label = LabelFor(_clicks);
        Engine.Log.Info($"Demo button clicked ({_clicks})");
    }

    private string LabelFor(int clicks) => string.Create(CultureInfo.InvariantCulture, $"{caption}: {clicks}");
}
